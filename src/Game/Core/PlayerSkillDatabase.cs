using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>The catalogue of the hero's five skills, each at level 0; the player's levels live in <see cref="GameManager"/>.</summary>
public sealed class PlayerSkillDatabase : Component
{
    public static PlayerSkillDatabase instance = null!;

    public readonly List<PlayerSkillData> listPlayerSkillData = new((int)SkillType.Count);

    protected override void Awake()
    {
        instance = this;
        listPlayerSkillData.Clear();
        for (int i = 0; i < (int)SkillType.Count; i++) listPlayerSkillData.Add(new PlayerSkillData((SkillType)i));
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null!;
    }
}
