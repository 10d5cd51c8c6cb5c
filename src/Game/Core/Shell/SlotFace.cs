using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The square face that item and equipment slots share: a button, one frame per rating, the icon and a text in the lower right.</summary>
public readonly record struct SlotFace(Node Node, Button Button, Node[] Auras, Image Icon, Text Text)
{
    public static SlotFace Build(Node parent, string name, float x, float y, float size, string strIconName, string strTextName)
    {
        var face = UiKit.Picture(parent, name, x, y, size, size, PanelArt.Inset, raycast: true);
        var button = face.Node.AddComponent<Button>();
        button.TargetGraphic = face;
        var holder = UiKit.Fill(face.Node, "Auras");
        var auras = new Node[(int)Rating.Count];
        for (int r = 0; r < auras.Length; r++)
            auras[r] = UiKit.Picture(holder, "Aura_" + (Rating)r, 0f, 0f, size, size, RatingArt.FrameOf(r)).Node;
        float inset = size * 0.12f;
        var icon = UiKit.Picture(face.Node, strIconName, inset, inset, size - 2f * inset, size - 2f * inset, null);
        var text = UiKit.Label(face.Node, strTextName, 8f, size * 0.62f, size - 20f, size * 0.34f, "", UiKit.SmallSize, TextAnchor.LowerRight);
        return new SlotFace(face.Node, button, auras, icon, text);
    }

    /// <summary>Shows the frame of one rating only.</summary>
    public static void ShowAura(Node[] auras, Rating eRating)
    {
        for (int i = 0; i < auras.Length; i++) auras[i].SetActive(false);
        if ((uint)eRating < (uint)auras.Length) auras[(int)eRating].SetActive(true);
    }
}
