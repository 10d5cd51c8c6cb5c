using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.Tweens;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>What lies over a card's front: the lock of a unit not owned, the Epic glow, and the plain and gold backs with their buttons.</summary>
public readonly record struct CardCovers(Node? Lock, Node EpicEffect, Node Back, Node BackGold, Button ButtonBack, Button ButtonBackGold)
{
    public static CardCovers Build(Node card, bool bHasLock)
    {
        Node? objectLock = null;
        if (bHasLock)
        {
            objectLock = UiKit.Picture(card, "Lock", 0f, 0f, CardFace.fWidth, CardFace.fHeight, (g, r, t) =>
                g.FillRoundedRect(r, PanelArt.Radius(r), Palette.Dim.MultiplyAlpha(t.Alpha))).Node;
            UiKit.Picture(objectLock, "Image_Lock", 65f, 90f, 80f, 80f, IconArt.Lock);
        }
        var epic = UiKit.Picture(card, "EpicEffect", 0f, 0f, CardFace.fWidth, CardFace.fHeight, CardArt.EpicEffect).Node;
        var back = BackButton(card, "Back", CardArt.Back);
        var backGold = BackButton(card, "Back_Gold", CardArt.BackGold);
        return new CardCovers(objectLock, epic, back.Node, backGold.Node, back, backGold);
    }

    /// <summary>Face down: the gold back for Epic and higher, the plain back below; full size, no glow.</summary>
    public static void ShowBack(Node back, Node backGold, Node epicEffect, Node card, Rating eRating)
    {
        back.SetActive(eRating < Rating.Epic);
        backGold.SetActive(eRating >= Rating.Epic);
        epicEffect.SetActive(false);
        card.LocalScale = Vector2.One;
    }

    /// <summary>Each back is a face down card still to turn.</summary>
    public static bool IsFaceDown(Node back, Node backGold) => back.ActiveSelf || backGold.ActiveSelf;

    /// <summary>
    /// The turn: the card narrows to nothing, the backs go and an Epic or higher front lights up, then it widens again;
    /// <paramref name="onTurned"/> runs when it is back at full width.
    /// </summary>
    public static void Turn(Node card, float fFlipDuration, Node back, Node backGold, Node epicEffect, Rating eRating, Action onTurned)
    {
        card.DoScaleX(0f, fFlipDuration).SetEase(Ease.InQuad).OnComplete(() =>
        {
            back.SetActive(false);
            backGold.SetActive(false);
            epicEffect.SetActive(eRating >= Rating.Epic);
            card.DoScaleX(1f, fFlipDuration).SetEase(Ease.OutQuad).OnComplete(onTurned);
        });
    }

    static Button BackButton(Node card, string name, Painter painter)
    {
        var image = UiKit.Picture(card, name, 0f, 0f, CardFace.fWidth, CardFace.fHeight, painter, raycast: true);
        var button = image.Node.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }
}
