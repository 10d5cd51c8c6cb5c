/*
 * Derives an effect's voice from its enum value alone, with no stored state. Of asks FamilyOf for
 * the family, takes that family's base pitch from BaseHz and raises it by an amount worked out
 * from the effect's number. SfxSynth then uses the family to choose length, peak and recipe, and
 * the pitch as the recipe's starting point.
 */
namespace Tormhaven.Game;

/// <summary>The voice of every effect: hits and strikes are noise and thumps, skills tonal sweeps, UI sounds clicks, chimes and jingles.</summary>
internal static class SfxVoices
{
    // Effects step by fifths round two octaves, and each round sits a little higher, so no two effects share a pitch.
    const int SemitoneStride = 7;
    /// <summary>
    /// Also the number of effects in a round. It shares no factor with the stride, so a round
    /// visits each of the 24 semitones once; a stride of 6 would reach only four.
    /// </summary>
    const int SemitoneSpan = 24;
    /// <summary>
    /// About half a semitone, so the second round falls between the first round's pitches.
    /// </summary>
    const float RoundRaise = 0.03f;

    public static SfxVoice Of(Sfx sfx)
    {
        var family = FamilyOf(sfx);
        int nSemitones = (int)sfx * SemitoneStride % SemitoneSpan;
        // Integer division counts full rounds: effect 4 gets 28 % 24 = 4 semitones and factor 1,
        // while effect 24 is back at 0 semitones with factor 1.03.
        float fRound = 1f + RoundRaise * ((int)sfx / SemitoneSpan);
        return new SfxVoice(family, BaseHz(family) * fRound * MathF.Pow(2f, nSemitones / 12f));
    }

    /// <summary>
    /// An effect not listed here becomes a Spell without any error, UI ones included, and so also
    /// gets the louder battle peak.
    /// </summary>
    static SfxFamily FamilyOf(Sfx sfx) => sfx switch
    {
        Sfx.Hit or Sfx.Hit2 or Sfx.Hit3 => SfxFamily.Hit,
        Sfx.Critical => SfxFamily.Critical,
        Sfx.Attack or Sfx.Attack2 or Sfx.Attack3 or Sfx.MeleeAttack or Sfx.MeleeAttack2 or Sfx.MeleeAttack3 or Sfx.MeleeAttack4
            or Sfx.RockSmash => SfxFamily.Strike,
        Sfx.ArrowShot or Sfx.ArrowShot2 => SfxFamily.Arrow,
        Sfx.CrossSlash or Sfx.EnhanceCorssSlash or Sfx.SlashFrenzy or Sfx.TwinStrike or Sfx.WindCutter or Sfx.BladeDance
            or Sfx.ClawSlash or Sfx.JudgeSword or Sfx.LightningCut or Sfx.ShadowHand or Sfx.SoulReaping => SfxFamily.Slash,
        Sfx.Inferno or Sfx.PlanetImpact or Sfx.BoulderSphere or Sfx.Genesis or Sfx.DestructionBeam or Sfx.HeavensEclipse
            or Sfx.Thunder or Sfx.RockBlast or Sfx.FireBurst or Sfx.BlazeWave => SfxFamily.Blast,
        Sfx.AttackBuff or Sfx.DefenseBuff or Sfx.SpeedBuff or Sfx.BuffSound => SfxFamily.Buff,
        Sfx.BossAttackUp or Sfx.BossDefenseUp or Sfx.BossSpeedUp => SfxFamily.BossBuff,
        Sfx.Heal or Sfx.BossHeal or Sfx.Recovery => SfxFamily.Heal,
        Sfx.PerfectGuard => SfxFamily.Guard,
        Sfx.UI_ButtonTouch or Sfx.UI_ClosePopUp or Sfx.UI_AllyItemEquip or Sfx.UI_AllyItemRemove or Sfx.UI_CardTurn or Sfx.UI_AddStat
            or Sfx.UI_CurrncyUse or Sfx.UI_UIPopUp or Sfx.UI_TutorialPanel => SfxFamily.Click,
        Sfx.UI_SceneChangeSound => SfxFamily.Whoosh,
        Sfx.UI_RelicStatInfoEffectSound or Sfx.UI_Attendance or Sfx.UI_PlayerEquipUpgrading => SfxFamily.Chime,
        Sfx.UI_UpgradeSuccess or Sfx.UI_SkillLevelUp or Sfx.UI_AllyEquipPromote or Sfx.UI_AllyEquipSynthesis or Sfx.UI_SynthesisAndSummon
            or Sfx.UI_StageResult or Sfx.UI_SynthesisEquipEncounter => SfxFamily.Rise,
        Sfx.UI_UpgradeFail or Sfx.UI_StageFailed => SfxFamily.Fall,
        Sfx.UI_ItemReward or Sfx.UI_RelicGet or Sfx.UI_RelicBoxOpen => SfxFamily.Sparkle,
        Sfx.UI_RelicFragmentsBang or Sfx.UI_RelicUpgradeFinishBang => SfxFamily.Bang,
        Sfx.BattleStart => SfxFamily.Fanfare,
        _ => SfxFamily.Spell,
    };

    /// <summary>
    /// Recipes multiply this further. Sparkle reaches highest: 880 Hz, up 23 semitones, times 2.52
    /// is about 8.4 kHz, and tones must stay below 11025 Hz, half the sample rate, or they fold
    /// back as false pitches.
    /// </summary>
    static float BaseHz(SfxFamily family) => family switch
    {
        SfxFamily.Hit or SfxFamily.Strike or SfxFamily.Blast or SfxFamily.BossBuff => 55f,
        SfxFamily.Critical or SfxFamily.Arrow or SfxFamily.Slash or SfxFamily.Guard or SfxFamily.Whoosh => 220f,
        SfxFamily.Click => 660f,
        SfxFamily.Chime or SfxFamily.Sparkle => 880f,
        _ => 262f,
    };
}
