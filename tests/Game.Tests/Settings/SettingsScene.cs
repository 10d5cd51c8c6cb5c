using Tormhaven.Game.Testing;
using Tormhaven.Platform;
using Tormhaven.Platform.Localization;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Settings;

/// <summary>
/// A test host with the locale table, a device speaking the given language, the game manager, the locale manager and
/// the audio manager on the silent output; records the saves and messages the game manager asked for.
/// </summary>
internal sealed class SettingsScene : IDisposable
{
    static readonly Lazy<LocaleTable> table = new(() => LocaleTable.Load(LocaleTable.DefaultPath));

    public SettingsScene(string systemLanguage = "en-US", bool withScreens = false)
    {
        Host.Scene.Services.Set<IDevice>(new Platform.Device(Host.Data, systemLanguage));
        Host.Scene.Services.Set(Locale);
        Host.Scene.Services.Set<IAudioService>(new SilentAudio(Host.Scene.Clock));
        Host.Scene.Build(root =>
        {
            var managers = root.AddChild("Managers");
            Gm = CoreManagers.Build(managers);
            Lm = managers.AddChild("LocaleManager").AddComponent<LocaleManager>();
            Audio = managers.AddChild("AudioManager").AddComponent<AudioManager>();
            if (withScreens) BuildScreens(managers);
        });
        Gm.SaveRequested += Saves.Add;
        Gm.QuestTextRedrawRequested += () => QuestRedraws++;
        Gm.MessageShown += Messages.Add;
        // Past the first back debounce window, as a player is by the time a screen opens.
        Host.StepSeconds(0.5f);
    }

    void BuildScreens(Node managers)
    {
        ShellPanels.Build(managers, Host.Canvas, Gm);
        var screens = Host.Layer(UILayer.Screens);
        Gm.settingUI = SettingUI.Build(screens);
        Gm.gamePause = GamePause.Build(screens);
    }

    public TestHost Host { get; } = new();
    public LocaleService Locale { get; } = new(table.Value);
    public GameManager Gm { get; private set; } = null!;
    public LocaleManager Lm { get; private set; } = null!;
    public AudioManager Audio { get; private set; } = null!;
    public List<bool> Saves { get; } = [];
    public List<string> Messages { get; } = [];
    public int QuestRedraws { get; private set; }

    /// <summary>A back press, then enough real time for the next one to count.</summary>
    public void PressBack()
    {
        Host.Back();
        Host.StepSeconds(0.2f);
    }

    public void Dispose()
    {
        if (AudioManager.instance == Audio) AudioManager.instance = null;
        Host.Dispose();
    }
}
