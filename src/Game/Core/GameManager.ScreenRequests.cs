namespace Tormhaven.Game;

// What the settings and pause screens ask of the game: a save through the save gate, the quest panel's text, the
// audio channels' volumes, the battle's clock and the way back to the main screen.
public sealed partial class GameManager
{
    /// <summary>A save was asked for: at once (true) or queued behind the save gate (false). The tests watch it: the
    /// gate may hold or drop a request, and writes nothing before sign-in, so the stored document cannot show each one.</summary>
    public event Action<bool>? SaveRequested;

    /// <summary>The quest panel of the main screen must draw its text again.</summary>
    public event Action? QuestTextRedrawRequested;

    /// <summary>Asks for a save; the save gate decides whether and how it writes.</summary>
    public void UpdateData(bool bIsImmediately)
    {
        SaveRequested?.Invoke(bIsImmediately);
        RunSaveGate(bIsImmediately);
    }

    public void UpdateQuestUI() => QuestTextRedrawRequested?.Invoke();

    /// <summary>The audio manager's volume fields changed: they reach its channels.</summary>
    public void ApplyAudioVolumes() => AudioManager.instance?.UpdateData();

    /// <summary>The battle stops (true), or runs again at the chosen game speed (false).</summary>
    public void PauseBattle(bool bIsPaused)
    {
        if (bIsPaused) SetTimeScale(0f);
        else UpdateGameSpeed();
    }

    /// <summary>The battle is left for the main screen.</summary>
    public void ReturnToMain() => mainUIController?.ReturnToMain();
}
