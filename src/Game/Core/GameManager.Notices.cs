namespace Tormhaven.Game;

// The message boxes, sound effects and statistics the player state asks for; the popup, audio and backend code
// answer them.
public sealed partial class GameManager
{
    /// <summary>A message box with this localization key must show.</summary>
    public event Action<string>? MessageShown;

    /// <summary>A player statistic ("UseRuby", "EpicCount") must be sent to the backend.</summary>
    public event Action<string>? StatisticSent;

    public void ShowMessage(string strKey) => MessageShown?.Invoke(strKey);

    /// <summary>Plays a sound effect by its name.</summary>
    public void PlaySfx(string strSfx)
    {
        if (Enum.TryParse(strSfx, out Sfx sfx)) AudioManager.instance?.PlaySfx(sfx);
    }

    void SendStatistic(string strName) => StatisticSent?.Invoke(strName);
}
