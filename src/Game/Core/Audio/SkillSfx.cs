using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>
/// The effect of each skill, found by the skill's name among the effects' names once, so a skill in battle plays its
/// sound without a lookup; a skill without an effect keeps its warning ready instead.
/// </summary>
internal sealed class SkillSfx<TSkill> where TSkill : struct, Enum
{
    readonly Sfx[] sfxOf;
    readonly string?[] warningOf;

    public SkillSfx(Func<string, string> renamed)
    {
        var names = Enum.GetNames<TSkill>();
        sfxOf = new Sfx[names.Length];
        warningOf = new string?[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            if (!Enum.TryParse(renamed(names[i]), out sfxOf[i]))
                warningOf[i] = "[AudioManager] 효과음 Enum에 '" + names[i] + "'이(가) 존재하지 않습니다.";
        }
    }

    /// <summary>The skill's effect; false, with the warning logged, when it has none.</summary>
    public bool TryGet(int nSkill, out Sfx sfx)
    {
        sfx = default;
        if (nSkill < 0 || nSkill >= sfxOf.Length) return false;
        if (warningOf[nSkill] is { } warning)
        {
            DevLog.Warning(warning);
            return false;
        }
        sfx = sfxOf[nSkill];
        return true;
    }
}
