using Tormhaven.Game.Testing;
using Tormhaven.Platform;
using Tormhaven.Platform.Localization;

namespace Tormhaven.Game.Tests.Settings;

/// <summary>A test host with the locale table, a device speaking the given language, the game manager and the locale manager; records the seams it raised.</summary>
internal sealed class SettingsScene : IDisposable
{
    static readonly Lazy<LocaleTable> table = new(() => LocaleTable.Load(LocaleTable.DefaultPath));

    public SettingsScene(string systemLanguage = "en-US", Action<SettingsScene, Node>? build = null)
    {
        Host.Scene.Services.Set<IDevice>(new Platform.Device(Host.Data, systemLanguage));
        Host.Scene.Services.Set(Locale);
        Host.Scene.Build(root =>
        {
            var managers = root.AddChild("Managers");
            Gm = CoreManagers.Build(managers);
            Lm = managers.AddChild("LocaleManager").AddComponent<LocaleManager>();
            build?.Invoke(this, root);
        });
        Gm.SaveRequested += Saves.Add;
        Gm.QuestTextRedrawRequested += () => QuestRedraws++;
        Gm.LogoutRequested += () => Logouts++;
        Gm.MessageShown += Messages.Add;
        Host.StepFrames(1);
    }

    public TestHost Host { get; } = new();
    public LocaleService Locale { get; } = new(table.Value);
    public GameManager Gm { get; private set; } = null!;
    public LocaleManager Lm { get; private set; } = null!;
    public List<bool> Saves { get; } = [];
    public List<string> Messages { get; } = [];
    public int QuestRedraws { get; private set; }
    public int Logouts { get; private set; }

    public void Dispose() => Host.Dispose();
}
