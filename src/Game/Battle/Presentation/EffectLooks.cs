/*
 * Maps skill types to a drawn shape and colour, and lists the looks of plain hits.
 * BattlePresentation.Pools asks for each look while it builds the templates, and Effect copies the
 * pair into an EffectBurst, so a change here reaches only templates built afterwards. Both
 * switches end in a shadow-coloured burst, so a skill type without an arm still gets a look
 * instead of throwing.
 */
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game;

/// <summary>The shape and colour of each hit effect and skill object, by the element its name tells.</summary>
public static class EffectLooks
{
    /// <summary>
    /// Static fields initialise in the order they are written, so these colours have to stay above
    /// hitEffects, which reads steel while it is being built.
    /// </summary>
    static readonly Color fire = new(255, 120, 40);
    static readonly Color ice = new(120, 220, 255);
    static readonly Color lightning = new(255, 236, 90);
    static readonly Color earth = new(186, 132, 72);
    static readonly Color wind = new(120, 236, 150);
    static readonly Color steel = new(236, 240, 255);
    static readonly Color shadow = new(168, 84, 236);
    static readonly Color holy = new(255, 250, 210);
    static readonly Color heal = new(110, 240, 120);

    /// <summary>
    /// The length of this list sets how many hit templates are built, and
    /// PoolManager.GetAttackEffect picks one of them at random, so a new entry joins the draw
    /// without further wiring.
    /// </summary>
    public static readonly (EffectKind Kind, Color Color)[] hitEffects =
    [
        (EffectKind.Spark, new Color(255, 214, 96)),
        (EffectKind.Slash, steel),
        (EffectKind.Burst, new Color(255, 150, 80)),
    ];

    /// <summary>
    /// Pools calls this for each number from 0 up to SkillType.Count, named here or not, so the
    /// last arm must remain.
    /// </summary>
    public static (EffectKind Kind, Color Color) ForPlayerSkill(SkillType eType) => eType switch
    {
        SkillType.ClawSlash => (EffectKind.Slash, new Color(255, 90, 80)),
        SkillType.BladeDance => (EffectKind.Slash, ice),
        SkillType.LightningCut => (EffectKind.Pillar, lightning),
        SkillType.JudgeSword => (EffectKind.Pillar, holy),
        _ => (EffectKind.Burst, shadow),
    };

    /// <summary>
    /// This decides looks only. Whether a skill object carries a hit box is settled by
    /// BattlePresentation.IsSupport from the order of the enum, so a new support skill has to be
    /// considered there as well as given an aura here.
    /// </summary>
    public static (EffectKind Kind, Color Color) ForAllySkill(AllySkillType eType) => eType switch
    {
        AllySkillType.AttackBuff or AllySkillType.BossAttackUp => (EffectKind.Aura, new Color(255, 110, 90)),
        AllySkillType.DefenseBuff or AllySkillType.BossDefenseUp => (EffectKind.Aura, new Color(110, 170, 255)),
        AllySkillType.SpeedBuff or AllySkillType.BossSpeedUp => (EffectKind.Aura, wind),
        AllySkillType.Heal or AllySkillType.BossHeal => (EffectKind.Aura, heal),
        AllySkillType.EnhanceLightningArrow or AllySkillType.LightningArrow or AllySkillType.DestructionBeam => (EffectKind.Bolt, lightning),
        AllySkillType.Lightning or AllySkillType.LightningHammer or AllySkillType.Thunder or AllySkillType.RayBolt
            or AllySkillType.FlashBolt or AllySkillType.NormalAttackLightning => (EffectKind.Pillar, lightning),
        AllySkillType.BlazeWave or AllySkillType.FireBurst or AllySkillType.Inferno or AllySkillType.DarkFireSacrifice => (EffectKind.Burst, fire),
        AllySkillType.IceNeedle => (EffectKind.Spark, ice),
        AllySkillType.RockBlast or AllySkillType.RockSmash or AllySkillType.StoneNeedle or AllySkillType.BoulderSphere
            or AllySkillType.PlanetImpact => (EffectKind.Burst, earth),
        AllySkillType.WindCutter or AllySkillType.WindDance or AllySkillType.TempestFlow => (EffectKind.Slash, wind),
        AllySkillType.CrossSlash or AllySkillType.EnhanceCrossSlash or AllySkillType.SlashFrenzy or AllySkillType.TwinStrike => (EffectKind.Slash, steel),
        AllySkillType.Genesis or AllySkillType.WhiteFlare or AllySkillType.HeavensEclipse => (EffectKind.Pillar, holy),
        AllySkillType.BoneSwarm => (EffectKind.Spark, new Color(236, 226, 200)),
        _ => (EffectKind.Burst, shadow),
    };
}
