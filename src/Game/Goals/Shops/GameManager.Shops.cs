namespace Tormhaven.Game;

// The shop and the gold exchange behind the main screen's buttons.
public sealed partial class GameManager
{
    public ShopUI? shopUI;
    public CashShopUI? cashShopUI;

    void ShowShopUI() => shopUI?.Show();

    /// <summary>Shows the gold exchange.</summary>
    void ShowCashShopUI() => cashShopUI?.Show();
}
