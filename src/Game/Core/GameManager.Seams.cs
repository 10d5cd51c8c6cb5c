namespace Tormhaven.Game;

// Where the player state meets the screens, sound, locale and backend client that other parts of the game own.
// Tests and the popup, audio and backend code subscribe to the events; the partial methods are filled by the
// shell's own part of this class and do nothing until then.
public sealed partial class GameManager
{
    /// <summary>A message box with this localization key must show.</summary>
    public event Action<string>? MessageShown;

    /// <summary>A sound effect, by its name, must play.</summary>
    public event Action<string>? SfxRequested;

    /// <summary>A player statistic ("UseRuby", "EpicCount") must be sent to the backend.</summary>
    public event Action<string>? StatisticSent;

    public void ShowMessage(string strKey) => MessageShown?.Invoke(strKey);

    public void PlaySfx(string strSfx)
    {
        SfxRequested?.Invoke(strSfx);
        if (Enum.TryParse(strSfx, out Sfx sfx)) AudioManager.instance?.PlaySfx(sfx);
    }

    void SendStatistic(string strName) => StatisticSent?.Invoke(strName);

    /// <summary>The text of a Korean key in the current language; the key itself while no table answers.</summary>
    public string GetLocaleString(string strKey)
    {
        string strText = strKey;
        LookUpLocale(strKey, ref strText);
        return strText;
    }

    /// <summary>Refreshes the gold and ruby balances of the main screen.</summary>
    public void UpdateCurrencyUI() => UpdateMainCurrency();

    partial void LookUpLocale(string strKey, ref string strText);

    partial void SetLocaleFromSystem();

    partial void WireMainButtons();

    partial void CountMemoryShardMaps(ref int nCount);

    partial void PrepareListScreens();

    partial void UpdateMainCurrency();

    partial void HideTargeting();

    partial void CheckRedDot();
}
