using Tormhaven.Platform;

namespace Tormhaven.Game;

// What the sign-in screen keeps on the game manager: itself, the sign-in's entity, and the player's name.
public sealed partial class GameManager
{
    public Login? loginUI;
    public string strLoginId = "";
    public string strEntityId = "";
    public string strEntityType = "";

    /// <summary>An account name: the Unix seconds of now and <paramref name="numLength"/> random letters or digits.</summary>
    public string CreateRandomCode(int numLength) => LoginRules.CreateRandomCode(numLength, DateTimeOffset.UtcNow, GameRandom.Shared);

    /// <summary>Lets the language follow the device again, as it did when the game manager was made.</summary>
    public void ApplySystemLocale() => SetLocaleFromSystem();

    /// <summary>The player's display name, also on the main screen's name plate.</summary>
    public void SetUserName(string strName)
    {
        strUserName = strName;
        if (mainUIController != null) mainUIController.textPlayerName.Value = strName;
    }
}
