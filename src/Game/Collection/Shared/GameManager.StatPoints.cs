namespace Tormhaven.Game;

// Where the stat rows meet the hero's stat points and the hero stat screen, which the hero's growth code fills in.
public sealed partial class GameManager
{
    /// <summary>The hero's unspent stat points; none until the hero's stat code answers.</summary>
    public int GetLeftStatPoint()
    {
        int nPoint = 0;
        CountLeftStatPoint(ref nPoint);
        return nPoint;
    }

    /// <summary>Spends points on a stat of the hero and queues the save.</summary>
    public void AddStat(StatType eType, int nValue) => AddHeroStat(eType, nValue);

    /// <summary>Draws the hero stat screen again after a change.</summary>
    public void RedrawPlayerStatUI() => UpdatePlayerStatUI();

    partial void CountLeftStatPoint(ref int nPoint);

    partial void AddHeroStat(StatType eType, int nValue);

    partial void UpdatePlayerStatUI();
}
