namespace Tormhaven.Game;

/// <summary>The hero's five skills.</summary>
public enum SkillType
{
    ClawSlash = 0,
    BladeDance = 1,
    LightningCut = 2,
    JudgeSword = 3,
    CurseBrand = 4,
    Count = 5,
}

/// <summary>The hero's eight equipment slots.</summary>
public enum PlayerEquipType
{
    Weapon = 0,
    Ring = 1,
    Necklace = 2,
    Glove = 3,
    Helmet = 4,
    Armor = 5,
    Leggings = 6,
    Boots = 7,
    Count = 8,
}

/// <summary>The hero's stats as the stat screens show them.</summary>
public enum StatType
{
    HP = 0,
    ATK = 1,
    DEF = 2,
    SPD = 3,
    CRI = 4,
    CRI_DMG = 5,
    SKILL_DMG = 6,
    DEF_PEN = 7,
    LEFT_STATPOINT = 8,

    /// <summary>No stat: a labelled row that shows some other value.</summary>
    Count = 9,
}

/// <summary>Buffs and debuffs in battle.</summary>
public enum BuffType
{
    AttackBuff = 0,
    DefenseBuff = 1,
    SpeedBuff = 2,
    AttackDown = 3,
    DefenseDown = 4,
    SpeedDown = 5,
    Stun = 6,
    Count = 7,
}
