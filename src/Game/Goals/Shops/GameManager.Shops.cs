namespace Tormhaven.Game;

// The shop and the gold exchange behind the main screen's buttons.
public sealed partial class GameManager
{
    public ShopUI? shopUI;
    public CashShopUI? cashShopUI;

    partial void ShowShopUI() => shopUI?.Show();

    partial void ShowCashShopUI() => cashShopUI?.Show();
}
