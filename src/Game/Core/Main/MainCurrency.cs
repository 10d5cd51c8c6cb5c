using System.Globalization;
using Tormhaven.Game.Art;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The gold and ruby balances of the main screen's currency bar: the currency's icon and the balance in "N0".</summary>
public sealed class MainCurrency : Tormhaven.Platform.Component
{
    public Image imageCurrencyIcon = null!;
    public Text textCurCurrency = null!;

    public void ShowCurrency(EtcType eType)
    {
        var gm = GameManager.instance;
        uint unBalance = eType == EtcType.Ruby ? gm.unPlayerRuby : gm.unPlayerGold;
        imageCurrencyIcon.Painter = eType == EtcType.Ruby ? IconArt.Ruby : IconArt.Gold;
        textCurCurrency.Value = unBalance.ToString("N0", CultureInfo.CurrentCulture);
    }
}
