namespace Tormhaven.Game;

// The hero growth screens as their openers reach them, and the hero's stat points as the stat rows ask for them.
public sealed partial class GameManager
{
    public PlayerStatUI? playerStatUI;
    public PlayerEquipUI? playerEquipUI;
    public PlayerSkillUI? playerSkillUI;

    partial void ShowPlayerStatUI() => playerStatUI?.Show();

    partial void ShowPlayerEquipUI() => playerEquipUI?.Show();

    partial void ShowPlayerSkillUI() => playerSkillUI?.Show();

    partial void CountLeftStatPoint(ref int nPoint) => nPoint = player?.PlayerLeftStatPoint ?? 0;

    partial void AddHeroStat(StatType eType, int nValue) => player?.AddStat(eType, nValue);

    partial void UpdatePlayerStatUI() => playerStatUI?.SetData();
}
