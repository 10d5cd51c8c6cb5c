/*
 * Brings the hero into a fresh battle state from the saved skill levels, the equipped skin and the
 * current stats. The order matters: buffs are cleared before UpdatePlayerStat, which folds them
 * into the totals, and HP and the hit box are filled only after it, because they read those
 * totals. Start must have run before, as it finds the slots and the hit box used here. The auto
 * order is kept, and only its labels are written again.
 */
using Tormhaven.Game.Art;

namespace Tormhaven.Game;

// The hero's set-up once per battle: skills of the saved levels, full HP, the worn skin and the basic hit box.
public sealed partial class Player
{
    public void BattleSetting()
    {
        Node.SetActive(true);
        nAutoSkillLastUsedIndex = nNoSkill;
        bIsDead = false;
        bIsStun = false;
        playerBuffUI.SetHideAll();
        listBuffDatas.Clear();
        SetUpSkills();
        UpdatePlayerStat();
        LogBattleStats();
        fCurHp = fTotalHp;
        UpdateHpBar(bIsShake: true);
        enemyTarget = null;
        SetLook();
        attack.SetData(fTotalAttack, fTotalCriticalPer, fTotalCriticalDamgePer, fTotalDefensePenetration, Node, true);
        Node.Position = transformStartPosition.Position;
        nCurEnergyCount = 0;
        // Guarded because the release uses the index to reach a slot.
        if (nSkillStandbyIndex != nNoSkill) SetReleaseSkillStandby(nSkillStandbyIndex);
        UpdateEnergy(false);
    }

    // Skills unlock in catalogue order, so list position i holds skill i.
    void SetUpSkills()
    {
        var gm = GameManager.instance;
        listPlayerSkill.Clear();
        var catalogue = PlayerSkillDatabase.instance.listPlayerSkillData;
        // Each learned skill is a copy, so setting its level does not write to the catalogue
        // entry.
        for (int i = 0; i < catalogue.Count; i++)
            if (gm.nPlayerSkillLevel[i] > 0) listPlayerSkill.Add(catalogue[i].ShallowCopy());
        for (int i = 0; i < listPlayerSkill.Count && i < playerSkillSlots.Length; i++)
        {
            // List position and saved level share the index, which relies on the unlock order:
            // levels 3, 1, 0 give two skills with levels 3 and 1.
            listPlayerSkill[i].SetSkillLevel(gm.nPlayerSkillLevel[i]);
            listPlayerSkill[i].UpdateSkillData();
            playerSkillSlots[i].Node.SetActive(true);
            playerSkillSlots[i].SetData(listPlayerSkill[i]);
            playerSkillSlots[i].SetSkillUseText();
            playerSkillSlots[i].SetSkillStandbyAutoText();
        }
        for (int k = 0; k < listAutoSkillIndices.Count; k++)
        {
            int nSkill = listAutoSkillIndices[k];
            if (nSkill < playerSkillSlots.Length) playerSkillSlots[nSkill].SetSkillAutoUseText(k);
        }
    }

    void SetLook()
    {
        var gm = GameManager.instance;
        var skin = PlayerSkinDatabase.instance.listPlayerSkinData[(int)gm.ePlayerSkinType_CurEquip];
        changeBody.SetLibrary(skin.strSpriteLibraryPath, FigureLooks.ForSkin((int)skin.eSkinType, (int)skin.eSkinRating));
        for (int i = 0; i < objectRatingAura.Length; i++) objectRatingAura[i].SetActive(false);
        // Auras begin at rating 2: rating 3 lights aura 1, while ratings 0 and 1 give a negative
        // index and light none.
        int nAura = (int)skin.eSkinRating - 2;
        if (nAura >= 0 && nAura < objectRatingAura.Length) objectRatingAura[nAura].SetActive(true);
    }
}
