namespace Tormhaven.Game;

// The hero growth screens as their openers reach them, and the hero's stat points as the stat rows ask for them.
public sealed partial class GameManager
{
    public PlayerStatUI? playerStatUI;
    public PlayerEquipUI? playerEquipUI;
    public PlayerSkillUI? playerSkillUI;

    void ShowPlayerStatUI() => playerStatUI?.Show();

    void ShowPlayerEquipUI() => playerEquipUI?.Show();

    void ShowPlayerSkillUI() => playerSkillUI?.Show();

    /// <summary>The hero's unspent stat points; none in a scene without a hero.</summary>
    public int GetLeftStatPoint() => player?.PlayerLeftStatPoint ?? 0;

    /// <summary>Spends points on a stat of the hero and queues the save.</summary>
    public void AddStat(StatType eType, int nValue) => player?.AddStat(eType, nValue);

    /// <summary>Draws the hero stat screen again after a change.</summary>
    public void RedrawPlayerStatUI() => playerStatUI?.SetData();
}
