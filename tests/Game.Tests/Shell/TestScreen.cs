/*
 * A minimal UIScreen with a window and an OK button, which lets UIScreenTests exercise the base
 * class; those tests find "Window" and "Button_OK" by these names.
 */
using Tormhaven.Platform;

namespace Tormhaven.Game.Tests.Shell;

/// <summary>A plain screen of the shared pattern that counts its back presses.</summary>
internal sealed class TestScreen : UIScreen
{
    public int nBackPressed;

    public static TestScreen Build(Node parent, string name)
    {
        var node = UiKit.Fill(parent, name);
        var screen = node.AddComponent<TestScreen>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 140f, 560f, 800f, 800f).Node;
        screen.buttonOk = UiKit.Button(window, "Button_OK", 250f, 640f, 300f, 120f);
        return screen;
    }

    public override void OnBackPressed()
    {
        // Counts first, then leaves the closing to the base class.
        nBackPressed++;
        base.OnBackPressed();
    }
}
