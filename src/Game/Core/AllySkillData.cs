/*
 * Works out a unit's skill from its family and rating. SetSkillData looks the family up by type
 * and passes its numbers to SetSkill, which fills the common values, lets SetBuffOrHeal replace
 * the texts and turns for special skills, and then adds the rating bonus where one applies. An
 * eType of Count means the unit has no skill, which is the result for families without one and for
 * ratings below Unique.
 */
namespace Tormhaven.Game;

/// <summary>The skill of one unit type: damage per hit, hits, energy, buff and its turns.</summary>
public sealed class AllySkillData
{
    public AllySkillType eType = AllySkillType.Count;
    /// <summary>Resource path of the icon.</summary>
    public string strSkillIconPath = "";
    public string strSkillDescript = "";
    public string strAttackCountOrBuffTurn = "";
    public float fSkillPercent;
    public int nUseCount;
    public int nAttackCount;
    public int nBuffTurnCount;
    public int nNeedEnergy;
    public bool bIsBuff;
    public bool bIsAllTargetSkill;

    public void SetSkillData(CharacterType type, Rating rating)
    {
        // Cleared first because both early exits, here and in SetSkill, leave these values as the
        // final answer.
        eType = AllySkillType.Count;
        bIsBuff = false;
        var family = AllySkillFamilies.ByType[(int)type];
        if (family.eSkill == AllySkillType.Count) return;
        SetSkill(family.eSkill, rating, family.fBasePercent, family.fEpicBonus, family.fLegendaryBonus, 1, family.nNeedEnergy, family.bIsAllTarget);
    }

    public void SetSkill(AllySkillType skillType, Rating rating, float basePercent, float epicBonus, float legendaryBonus,
        int baseUseCount, int baseNeedEnergy, bool bIsAllTarget)
    {
        // Depends on the order of the Rating enum; Normal and Rare units leave with eType still
        // Count.
        if (rating < Rating.Unique) return;
        eType = skillType;
        bIsAllTargetSkill = bIsAllTarget;
        strSkillIconPath = "SkillIcon/AllySkillIcon/" + skillType;
        nBuffTurnCount = 0;
        nAttackCount = HitsOf(skillType);
        strAttackCountOrBuffTurn = "공격 횟수";
        // The base percent is shared out over the hits, but the rating bonus is added later to
        // each hit. A base of 150 on a three-hit skill gives 50 per hit, and an epic bonus of 20
        // makes it 70, or 210 in all.
        fSkillPercent = basePercent / nAttackCount;
        nUseCount = baseUseCount;
        nNeedEnergy = baseNeedEnergy;
        // A default text by target; buffs and healing overwrite it in the next step.
        strSkillDescript = bIsAllTarget ? "고유 스킬을 사용하여 모든 적에게 대미지" : "고유 스킬을 사용하여 랜덤한 하나의 적에게 대미지";
        // Attack and speed buffs end here, so their percent and three turns are the same at each
        // rating that has a skill.
        if (SetBuffOrHeal(skillType)) return;
        AddRatingBonus(rating, epicBonus, legendaryBonus);
    }

    /// <summary>Describes buffs and healing; true for the attack and speed buffs, which take no rating bonus.</summary>
    bool SetBuffOrHeal(AllySkillType skillType)
    {
        switch (skillType)
        {
            case AllySkillType.AttackBuff:
                SetTurnBuff("일정 턴 동안 플레이어 공격력 증가");
                return true;
            case AllySkillType.SpeedBuff:
                SetTurnBuff("일정 턴 동안 플레이어 속도 증가");
                return true;
            case AllySkillType.DefenseBuff:
                strSkillDescript = "일정 피격 횟수동안 플레이어 방어력 증가";
                nBuffTurnCount = 3;
                strAttackCountOrBuffTurn = "버프 유지 횟수";
                bIsBuff = true;
                // False lets the rating bonus follow, which raises the percent and, for Legendary,
                // the number of hits the buff lasts.
                return false;
            case AllySkillType.Heal:
                strSkillDescript = "플레이어의 HP를 동료 공격력의 일정량 만큼 회복";
                return false;
            default:
                return false;
        }
    }

    void SetTurnBuff(string strDescript)
    {
        strSkillDescript = strDescript;
        nBuffTurnCount = 3;
        strAttackCountOrBuffTurn = "버프 유지 턴";
        bIsBuff = true;
    }

    void AddRatingBonus(Rating rating, float epicBonus, float legendaryBonus)
    {
        if (rating == Rating.Legendary)
        {
            // Legendary takes the epic bonus as well as its own: bonuses of 20 and 20 add 40.
            fSkillPercent += epicBonus + legendaryBonus;
            if (eType == AllySkillType.DefenseBuff) nBuffTurnCount = 4;
        }
        else if (rating == Rating.Epic)
        {
            fSkillPercent += epicBonus;
            // Only Epic changes the type. The icon path was already built from LightningArrow and
            // keeps that name.
            if (eType == AllySkillType.LightningArrow) eType = AllySkillType.EnhanceLightningArrow;
        }
    }

    /// <summary>
    /// The result divides the base percent in SetSkill, so it must never be 0; unlisted skills
    /// count as one hit.
    /// </summary>
    static int HitsOf(AllySkillType skillType) => skillType switch
    {
        AllySkillType.RockBlast or AllySkillType.Genesis or AllySkillType.DestructionBeam or AllySkillType.TempestFlow => 3,
        AllySkillType.StoneNeedle or AllySkillType.VoidPulse or AllySkillType.WindCutter or AllySkillType.CrossSlash
            or AllySkillType.EnhanceCrossSlash or AllySkillType.SlashFrenzy or AllySkillType.ManaRift => 2,
        AllySkillType.WindDance => 5,
        AllySkillType.BoneSwarm => 6,
        _ => 1,
    };

    /// <summary>
    /// The fields are plain values and immutable strings, so a memberwise copy shares nothing that
    /// can change.
    /// </summary>
    public AllySkillData ShallowCopy() => (AllySkillData)MemberwiseClone();
}
