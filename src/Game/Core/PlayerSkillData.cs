/*
 * Derives a hero skill's battle values, damage and upgrade price from its type and level. The
 * constructor sets up level 0; after that SetSkillLevel stores a level and UpdateSkillData must
 * follow to refresh cool-down, energy, uses and targeting. Damage and cost are computed from the
 * level on each call and need no refresh.
 */
namespace Tormhaven.Game;

/// <summary>One hero skill: its level-dependent damage, cool-down, energy, uses and reach, and the cost of the next level.</summary>
public sealed class PlayerSkillData
{
    /// <summary>
    /// Rows follow SkillType order, and the five texts belong to levels 5, 10, 15, 20 and 25. The
    /// numbers are repeated in UpdateSkillData and GetSkillDamagePer, so change text and formula
    /// together.
    /// </summary>
    static readonly string[][] milestoneTexts =
    [
        ["10% 대미지 추가 증가", "방어력 감소 디버프 추가", "10% 대미지 추가 증가", "사용 횟수 + 1", "쿨타임 - 1"],
        ["5% 대미지 추가 증가", "10% 대미지 추가 증가", "필요 기력 - 1", "10% 대미지 추가 증가", "쿨타임 - 1"],
        ["10% 대미지 추가 증가", "공격력 감소 디버프 추가", "필요 기력 - 1", "쿨타임 - 1", "20% 대미지 추가 증가"],
        ["10% 대미지 추가 증가", "기절 디버프 추가 (보스 미적용)", "쿨타임 - 1", "사용 횟수 + 1", "쿨타임 - 1"],
        ["15% 대미지 추가 증가", "필요 기력 - 1", "15% 대미지 추가 증가", "필요 기력 - 1", "30% 대미지 추가 증가"],
    ];

    public SkillType eSkillType;
    public string strSkillName;
    public int nSkillLevel;
    public string strSkillIconPath;
    public int nSkillCoolDown;
    public int nNeedEnergyCount;
    public int nCurCoolDown;
    public int nUseCount;
    public int nAttackCount;
    public bool bIsAllTarget;
    public string[] strSkillLevelEffectDescripts = [];

    public PlayerSkillData(SkillType eSkillType)
    {
        this.eSkillType = eSkillType;
        strSkillName = GlobalStrings.strSkillName_Kor[(int)eSkillType];
        // The enum member's name becomes part of the path, so renaming it changes which icon is
        // looked up.
        strSkillIconPath = "SkillIcon/" + eSkillType;
        SetSkillLevelEffectDescripts();
        UpdateSkillData();
    }

    /// <summary>
    /// Points at the shared static row; writing to an element would alter the text for every skill
    /// of this type.
    /// </summary>
    void SetSkillLevelEffectDescripts() => strSkillLevelEffectDescripts = milestoneTexts[(int)eSkillType];

    public void SetSkillLevel(int nSkillLevel) => this.nSkillLevel = nSkillLevel;

    public int GetSkillLevel() => nSkillLevel;

    // Kept in this class's interface, though no flow of the game calls it.
    public SkillType GetSkillType() => eSkillType;

    /// <summary>
    /// Higher thresholds are tested first: JudgeSword's cool-down is 6, then 5 from level 15 and 4
    /// from level 25. The last arm serves CurseBrand. The running nCurCoolDown is left alone.
    /// </summary>
    public void UpdateSkillData()
    {
        int L = nSkillLevel;
        (nSkillCoolDown, nNeedEnergyCount, nUseCount, nAttackCount, bIsAllTarget) = eSkillType switch
        {
            SkillType.ClawSlash => (L >= 25 ? 2 : 3, 2, L >= 20 ? 2 : 1, 1, false),
            SkillType.BladeDance => (L >= 25 ? 3 : 4, L >= 15 ? 2 : 3, 1, 4, false),
            SkillType.LightningCut => (L >= 20 ? 4 : 5, L >= 15 ? 2 : 3, 1, 1, true),
            SkillType.JudgeSword => (L >= 25 ? 4 : L >= 15 ? 5 : 6, 4, L >= 20 ? 3 : 2, 1, false),
            _ => (4, L >= 20 ? 3 : L >= 10 ? 4 : 5, 1, 1, true),
        };
    }

    /// <summary>The damage percent at the current level; integer terms, then one float.</summary>
    public float GetSkillDamagePer()
    {
        // Milestone bonuses add up: ClawSlash at level 15 gives 130 + 45 + 10 + 10 = 195.
        int L = nSkillLevel;
        int n = eSkillType switch
        {
            SkillType.ClawSlash => 130 + 3 * L + (L >= 5 ? 10 : 0) + (L >= 15 ? 10 : 0),
            SkillType.BladeDance => 55 + 2 * L + (L >= 5 ? 5 : 0) + (L >= 10 ? 10 : 0) + (L >= 20 ? 10 : 0),
            SkillType.LightningCut => 75 + 3 * L + (L >= 5 ? 10 : 0) + (L >= 25 ? 20 : 0),
            SkillType.JudgeSword => 150 + 4 * L + (L >= 5 ? 10 : 0),
            SkillType.CurseBrand => 120 + 5 * L + (L >= 5 ? 15 : 0) + (L >= 15 ? 15 : 0) + (L >= 25 ? 30 : 0),
            _ => 0,
        };
        return n;
    }

    public string GetDisplayName() => GameManager.instance.GetLocaleString(strSkillName);

    /// <summary>Gold and skill scrolls from the current level to the next; each product rounded up on its own.</summary>
    public void CalculateUpgradeCost(out int gold, out int scroll)
    {
        // Level 1 costs 20 + 30 + 100 = 150 gold and 1 + 2 + 1 = 4 scrolls. No level cap is
        // checked here.
        float L = nSkillLevel;
        gold = (int)MathF.Ceiling(20f * MathF.Pow(L, 1.5f)) + (int)MathF.Ceiling(30f * MathF.Pow(L, 2.5f)) + 100;
        scroll = (int)MathF.Ceiling(MathF.Pow(L, 1.2f)) + (int)MathF.Ceiling(1.5f * MathF.Pow(L, 1.5f)) + 1;
    }

    /// <summary>
    /// Level and cool-downs become independent, while the description array stays shared.
    /// </summary>
    public PlayerSkillData ShallowCopy() => (PlayerSkillData)MemberwiseClone();
}
