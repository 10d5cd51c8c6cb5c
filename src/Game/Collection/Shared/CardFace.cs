using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The front that ally and skin cards share: the card's own button, one frame and one rating caption per rating,
/// and the portrait. The card is centred on its position so it turns about its middle.
/// </summary>
public readonly record struct CardFace(Node Node, Button ButtonSelect, Node[] Auras, Node[] RatingTexts, Image Portrait)
{
    public const float fWidth = 210f;
    public const float fHeight = 290f;

    public static CardFace Build(Node parent, string name, string strPortraitName)
    {
        var node = UiKit.Box(parent, name, 0f, 0f, fWidth, fHeight);
        node.GetRequired<RectTransform>().Place(new Vector2(0.5f), new Vector2(fWidth, fHeight));
        var face = node.AddComponent<Image>();
        face.Painter = PanelArt.Inset;
        var button = node.AddComponent<Button>();
        button.TargetGraphic = face;
        var auras = new Node[(int)Rating.Count];
        var texts = new Node[(int)Rating.Count];
        var auraHolder = UiKit.Fill(node, "RatingAura");
        for (int r = 0; r < auras.Length; r++)
            auras[r] = UiKit.Picture(auraHolder, "Aura_" + (Rating)r, 0f, 0f, fWidth, fHeight, RatingArt.FrameOf(r)).Node;
        var portrait = UiKit.Picture(node, strPortraitName, 15f, 14f, 180f, 190f, null);
        var textHolder = UiKit.Fill(node, "RatingText");
        for (int r = 0; r < texts.Length; r++)
            texts[r] = LocalizedText.Bind(UiKit.Label(textHolder, "Text_" + (Rating)r, 8f, 200f, fWidth - 16f, 38f, "", 30f,
                color: Palette.Lighter(Palette.Rating(r), 0.2f)), ((Rating)r).ToString()).Node;
        return new CardFace(node, button, auras, texts, portrait);
    }

    /// <summary>Shows the frame and caption of one rating only.</summary>
    public static void ShowRating(Node[] auras, Node[] texts, Rating eRating)
    {
        HideRatings(auras, texts);
        if ((uint)eRating < (uint)auras.Length) auras[(int)eRating].SetActive(true);
        if ((uint)eRating < (uint)texts.Length) texts[(int)eRating].SetActive(true);
    }

    public static void HideRatings(Node[] auras, Node[] texts)
    {
        foreach (var aura in auras) aura.SetActive(false);
        foreach (var text in texts) text.SetActive(false);
    }
}
