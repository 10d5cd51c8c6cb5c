namespace Tormhaven.Game;

// Where the settings and pause screens meet flows that other parts of the game own: the save queue, the quest
// panel and the session end subscribe to these events until they join; the audio channels, the battle's clock and
// the way back to the main screen are reached directly.
public sealed partial class GameManager
{
    /// <summary>A save must be made: at once (true) or queued behind the save gate (false).</summary>
    public event Action<bool>? SaveRequested;

    /// <summary>The quest panel of the main screen must draw its text again.</summary>
    public event Action? QuestTextRedrawRequested;

    /// <summary>The audio manager's volume fields changed and must reach its channels.</summary>
    public event Action? AudioVolumesChanged;

    /// <summary>The player asked to log out.</summary>
    public event Action? LogoutRequested;

    /// <summary>The battle must stop (true), or run again at the chosen game speed (false).</summary>
    public event Action<bool>? BattlePauseRequested;

    /// <summary>The battle must be left for the main screen.</summary>
    public event Action? ReturnToMainRequested;

    /// <summary>The save request: the event tells listeners, the save gate decides whether and how it writes.</summary>
    public void UpdateData(bool bIsImmediately)
    {
        SaveRequested?.Invoke(bIsImmediately);
        RunSaveGate(bIsImmediately);
    }

    public void UpdateQuestUI() => QuestTextRedrawRequested?.Invoke();

    public void ApplyAudioVolumes()
    {
        AudioManager.instance?.UpdateData();
        AudioVolumesChanged?.Invoke();
    }

    public void PauseBattle(bool bIsPaused)
    {
        if (bIsPaused) SetTimeScale(0f);
        else UpdateGameSpeed();
        BattlePauseRequested?.Invoke(bIsPaused);
    }

    public void ReturnToMain()
    {
        mainUIController?.ReturnToMain();
        ReturnToMainRequested?.Invoke();
    }
}
