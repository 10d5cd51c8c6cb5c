using System.Numerics;
using Tormhaven.Game.Testing;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Shell;

/// <summary>A test host with the player state, the back-button stack and the message box pool, started.</summary>
internal sealed class ShellHost : IDisposable
{
    public ShellHost()
    {
        Host.Scene.Build(root =>
        {
            var managers = root.AddChild("Managers");
            Gm = CoreManagers.Build(managers);
            ShellPanels.Build(managers, Host.Canvas, Gm);
        });
        // Past the first back debounce window, as a player is by the time a screen opens.
        Host.StepSeconds(0.5f);
    }

    public TestHost Host { get; } = new();
    public GameManager Gm { get; private set; } = null!;
    public BackButtonManager Back => BackButtonManager.Instance!;

    /// <summary>Builds widgets under the screens layer as part of the scene, and lets them start.</summary>
    public T Add<T>(Func<Node, T> build)
    {
        T made = default!;
        Host.Scene.Build(_ => made = build(Host.Layer(UILayer.Screens)));
        Host.StepFrames(1);
        return made;
    }

    public PopUpUI Notice(string text)
    {
        var box = Gm.popupPoolManager.Get().GetRequired<PopUpUI>();
        box.SetPopUp(text);
        return box;
    }

    public PopUpUI Question(string text, Action<bool> onComplete)
    {
        var box = Gm.popupPoolManager.Get().GetRequired<PopUpUI>();
        box.SetPopUp(text, onComplete);
        return box;
    }

    /// <summary>A back press, then enough real time for the next one to count.</summary>
    /// <summary>A back press once the tap debounce of the last button has run out, as a player's would come.</summary>
    public void PressBack()
    {
        Host.StepSeconds(GameManager.fDefaultTouchCoolDown + 0.05f);
        Host.Back();
        Host.StepSeconds(0.2f);
    }

    /// <summary>Taps the first pixels of a node's own rectangle, where nothing of its children lies.</summary>
    public void TapCorner(Node node)
    {
        var rect = UIGeometry.VisibleScreenRect(node);
        Host.TapAt(new Vector2(rect.X + 5f, rect.Y + 5f));
    }

    public void TapCentre(Node node) => Host.TapAt(UIGeometry.VisibleScreenRect(node).Center);

    public void Dispose() => Host.Dispose();
}
