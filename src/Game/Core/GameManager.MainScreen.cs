namespace Tormhaven.Game;

// The player state's hooks into the main screen.
public sealed partial class GameManager
{
    /// <summary>Refreshes the gold and ruby balances of the main screen.</summary>
    public void UpdateCurrencyUI() => mainUIController?.UpdateCurrency();

    void HideTargeting() => mainUIController?.HideTargeting();

    void CheckRedDot() => mainUIController?.CheckRedDot();
}
