using static Raylib_cs.Raylib;

namespace Tormhaven.Platform.Raylib;

/// <summary>The sound device, opened when the machine has one; without it the game plays on in silence.</summary>
public sealed class RaylibAudio : IDisposable
{
    public bool IsReady { get; private set; }

    public void Open()
    {
        if (IsReady) return;
        InitAudioDevice();
        IsReady = IsAudioDeviceReady();
        if (!IsReady) DevLog.Warning("No audio device could be opened; the game runs silent.");
    }

    public void Dispose()
    {
        if (!IsReady) return;
        CloseAudioDevice();
        IsReady = false;
    }
}
