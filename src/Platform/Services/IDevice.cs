namespace Tormhaven.Platform;

/// <summary>What the game asks of the device.</summary>
public interface IDevice
{
    /// <summary>A random id made once per install and kept in the data folder.</summary>
    string DeviceId { get; }

    /// <summary>The system language as a culture name ("ko-KR", "pt-BR", "en").</summary>
    string SystemLanguage { get; }

    string AppVersion { get; }

    bool IsInternetReachable { get; }

    bool QuitRequested { get; }

    void Quit();

    /// <summary>Opens an https address in the user's browser.</summary>
    void OpenUrl(string url);
}
