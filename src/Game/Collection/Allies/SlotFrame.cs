using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// What the three slot frames share: the frame itself is the button over the whole frame, and the card inside only
/// shows, so a tap anywhere on it reaches the frame; the release button sits on the card's corner and goes with it.
/// </summary>
public readonly record struct SlotFrame(Node Node, Button ButtonSlot)
{
    const float fReleaseSize = 72f;

    public static SlotFrame Build(Node parent, string name, float x, float y, float w, float h)
    {
        var face = UiKit.Picture(parent, name, x, y, w, h, AllyMarks.EmptyFrame, raycast: true);
        var button = face.Node.AddComponent<Button>();
        button.TargetGraphic = face;
        return new SlotFrame(face.Node, button);
    }

    /// <summary>Makes the card a picture only and puts the release button on its top-right corner.</summary>
    public static Button AddRelease(Node card, float fCardWidth)
    {
        var graphics = new List<Graphic>();
        card.GetComponentsInChildren(graphics, includeInactive: true);
        foreach (var graphic in graphics) graphic.RaycastTarget = false;
        var release = UiKit.Button(card, "Button_Release", fCardWidth - fReleaseSize + 12f, -12f, fReleaseSize, fReleaseSize, "", ButtonStyle.Danger);
        ShellMarks.Add(release, ShellMarks.Cross);
        return release;
    }
}
