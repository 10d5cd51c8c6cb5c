/*
 * Readies an ally for battle: SetAlly binds its record and database row, dresses the body, lets
 * BattleSetting derive stats, hit box and energy, then stands it on its slot. An entry that is not
 * open only hides the node. Attack and skill code read the stored row unchecked, so SetAlly comes
 * first.
 */
using Tormhaven.Game.Art;
using Tormhaven.Platform;

namespace Tormhaven.Game;

// The set-up at battle start, and what the wave transitions do to the ally.
public sealed partial class Ally
{
    public void SetAlly(AllyInfo allyInfo, int nAllyType, int nEntryIndex)
    {
        if (!allyInfo.bIsOpen)
        {
            Node.SetActive(false);
            return;
        }
        bIsAttacking = false;
        Node.SetActive(true);
        var row = AllyDatabase.instance.GetAllyData(nAllyType);
        allyData = row;
        this.allyInfo = allyInfo;
        changeBody.SetLibrary(row.strSpriteLibraryPath, FigureLooks.ForUnit(row.eCharacterType.ToString(), (int)row.eAllyRating));
        for (int i = 0; i < objectRatingAura.Length; i++) objectRatingAura[i].SetActive(false);
        // Ratings numbered 0 and 1 give a negative index and light no aura; 2 lights the first.
        int nAura = (int)row.eAllyRating - 2;
        if (nAura >= 0 && nAura < objectRatingAura.Length) objectRatingAura[nAura].SetActive(true);
        BattleSetting();
        transformStartPosition = GameManager.instance.transformAllyPosition[nEntryIndex];
        Node.Position = transformStartPosition.Position;
    }

    public void BattleSetting()
    {
        if (allyData == null || allyInfo == null) return;
        enemyTarget = null;
        // Must precede RefillHitBox, which copies the totals.
        allyData.UpdateAllyStat(allyInfo, false);
        RefillHitBox();
        var skill = allyData.allySkillData;
        bIsCanUseSkill = skill.eType != AllySkillType.Count;
        if (!bIsCanUseSkill) textAllyEnergyCount.Value = "";
        // From Epic up the ally starts with its skill's full cost, so its first full gauge can
        // already spend it.
        nCurEnergyCount = allyData.eAllyRating >= Rating.Epic ? skill.nNeedEnergy : 0;
        UpdateEnergy(false);
        DevLog.Info("Ally " + allyData.eCharacterType + " SPD : " + allyData.fTotalAttackSpeed);
    }

    /// <summary>
    /// Also restores the normal damage after the passive extra strike has overwritten it.
    /// </summary>
    void RefillHitBox()
    {
        var row = allyData!;
        attack.SetData(row.fTotalAttack, row.fTotalCriticalPer, row.fTotalCriticalDamgePer, row.fTotalDefensePenetrationPer, Node, false);
    }

    public void ResetAttackGauge()
    {
        fAttackGauge = 0f;
        sliderPlayerSpeedGauge.Value = 0f;
    }

    public void CharacterPushRightAnim() => PartyMoves.PushRight(Node, anim);

    public void ResetPosition() => PartyMoves.ResetPosition(Node, anim, transformStartPosition);
}
