using System.Numerics;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// Places figures at fixed shares of the view when the scene starts, so a group of characters keeps its shape on any
/// window: each figure's centre goes to its viewport point (0..1, y down) of the rectangle it stands in.
/// </summary>
public sealed class MultiCharacterViewportPositioner : Component
{
    public List<CharacterData> characters = [];

    protected override void Start()
    {
        foreach (var character in characters)
        {
            if (character.characterTransform is not { IsDestroyed: false } figure) continue;
            var rt = figure.GetRequired<RectTransform>();
            var original = rt.AnchoredPosition;
            var area = figure.Parent!.GetRequired<RectTransform>().Size;
            // Anchored at the parent's top-left: the centre lands on the point, whatever the figure's pivot.
            rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
            var placed = character.viewportPosition * area - (new Vector2(0.5f) - rt.Pivot) * rt.Size;
            rt.AnchoredPosition = placed;
            DevLog.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Original: {0}, Viewport: {1}, New: {2}", original, character.viewportPosition, placed));
        }
    }
}

/// <summary>One figure of a <see cref="MultiCharacterViewportPositioner"/> and where in the view it stands.</summary>
public sealed class CharacterData
{
    public Node? characterTransform;
    public Vector2 viewportPosition;
}
