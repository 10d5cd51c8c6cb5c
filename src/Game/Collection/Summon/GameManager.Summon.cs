namespace Tormhaven.Game;

// The summon screens and the result grid, as the openers and the synthesis and inventory screens reach them.
public sealed partial class GameManager
{
    public AllySummonUI? allySummonUI;
    public SkinSummonUI? skinSummonUI;
    public SummonResultUI? summonResultUI;

    void ShowAllySummonUI() => allySummonUI?.Show();

    void ShowSkinSummonUI() => skinSummonUI?.Show();
}
