/*
 * Keeps the hero's buff records, icon row and stats in step: whoever changes listBuffDatas here
 * also redraws the icons and calls UpdatePlayerStat. DecreaseBuff counts down all but DefenseBuff,
 * whose turns go through DecreaseDefenseBuffTurn, called by Hit. Heal raises HP and is also
 * reached from AddEnergy.
 */
using Tormhaven.Platform;

namespace Tormhaven.Game;

// The hero's buffs and heals. Buffs count down per basic attack or lost turn; a DefenseBuff per hit taken.
public sealed partial class Player
{
    public void ApplyBuff(BuffType eType, float fBuffEffect, int nBuffTurn)
    {
        BuffList.Stack(listBuffDatas, eType, fBuffEffect, nBuffTurn);
        if ((int)eType < particleBuffEffect.Length) Restart(particleBuffEffect[(int)eType]);
        AudioManager.instance?.PlaySfx(Sfx.BuffSound);
        playerBuffUI.UpdateSlots(listBuffDatas);
        UpdatePlayerStat();
    }

    public void DecreaseBuff()
    {
        for (int i = 0; i < listBuffDatas.Count; i++)
            if (listBuffDatas[i].eBuffType != BuffType.DefenseBuff) listBuffDatas[i].DecreaseBuffTurns();
        BuffList.RemoveExpired(listBuffDatas);
        playerBuffUI.UpdateSlots(listBuffDatas);
        UpdatePlayerStat();
    }

    public void DecreaseDefenseBuffTurn()
    {
        for (int i = 0; i < listBuffDatas.Count; i++)
        {
            if (listBuffDatas[i].eBuffType != BuffType.DefenseBuff) continue;
            listBuffDatas[i].DecreaseBuffTurns();
            // Removal can shift the records under the loop index, so the loop has to end after it.
            BuffList.RemoveExpired(listBuffDatas);
            UpdatePlayerStat();
            break;
        }
        playerBuffUI.UpdateSlots(listBuffDatas);
    }

    public void Heal(int nHeal)
    {
        var cookie = GameManager.instance.relicDatas[(int)RelicType.EmergencyCookie];
        if (cookie.bIsRelicOpened)
        {
            int nBefore = nHeal;
            // With an effect of 25, a heal of 10 becomes 12.5, cut to 12.
            nHeal = (int)((1f + cookie.fRelicCurEffect / 100f) * nHeal);
            DevLog.Info("Heal " + nBefore + " -> " + nHeal);
        }
        ShowHealNumber(nHeal);
        // The number shown is the full heal; HP takes only what fits under fTotalHp.
        fCurHp = Math.Clamp(fCurHp + nHeal, 0f, fTotalHp);
        UpdateHpBar(bIsShake: false);
        Restart(particleHeal);
    }

    // Kept in this class's interface, though no flow of the game calls it.
    public void ResetAutoSkillState() => nAutoSkillLastUsedIndex = nNoSkill;

    static void Restart(Node effect)
    {
        // Off first, because an effect that is still active would see no change and not start
        // over.
        effect.SetActive(false);
        effect.SetActive(true);
    }
}
