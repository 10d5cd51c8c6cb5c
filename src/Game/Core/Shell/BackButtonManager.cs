using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The stack of open screens; the back key closes the top one. Screens register when shown and remove themselves when
/// they hide, so the back key never pops a live screen itself.
/// </summary>
public sealed partial class BackButtonManager : Component
{
    static BackButtonManager? _instance;

    public static BackButtonManager? Instance => _instance;

    public readonly List<IBackButtonHandler> uiStack = [];
    public float backDebounceSeconds = 0.15f;
    float _lastBackTime;
    UISystem? uiSystem;

    public static BackButtonManager Build(Node parent) => parent.AddChild("BackButtonManager").AddComponent<BackButtonManager>();

    /// <summary>The screen that the back key closes next, or null.</summary>
    public IBackButtonHandler? Top => uiStack.Count > 0 ? uiStack[^1] : null;

    protected override void Awake()
    {
        // A manager left behind by an earlier scene does not hold the place; a second one in the same scene does not take it.
        if (_instance == null || _instance.IsDestroyed || _instance.Scene != Scene) _instance = this;
        uiSystem = Scene.Services.Find<UISystem>();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    protected override void Update()
    {
        if (IsTutorialBlocking() || uiSystem is not { BackPressedThisFrame: true }) return;
        float now = Clock.UnscaledTime;
        if (now - _lastBackTime < backDebounceSeconds) return;
        _lastBackTime = now;
        while (uiStack.Count > 0 && !IsLive(uiStack[^1])) uiStack.RemoveAt(uiStack.Count - 1);
        Top?.OnBackPressed();
    }

    static bool IsLive(IBackButtonHandler ui) => ui is Component { IsDestroyed: false } c && c.Node.ActiveInHierarchy;

    public void RegisterUI(IBackButtonHandler ui)
    {
        if (uiStack.Contains(ui))
        {
            DevLog.Info("Contain ui");
            return;
        }
        uiStack.Add(ui);
    }

    public void UnregisterUI(IBackButtonHandler ui) => uiStack.Remove(ui);

    // The back key does nothing while the tutorial's blocker is up: the step must be read to its end.
    bool IsTutorialBlocking() => TutorialManager.instance is { IsDestroyed: false, IsBlocking: true } tutorial && tutorial.Scene == Scene;
}
