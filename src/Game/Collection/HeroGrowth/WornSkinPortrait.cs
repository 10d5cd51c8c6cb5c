using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The worn skin's icon inside one frame aura per rating, as the hero growth screens head themselves.</summary>
public static class WornSkinPortrait
{
    /// <summary>The inset, the auras (one per rating, all hidden) and the icon; the auras come back in <paramref name="auras"/>.</summary>
    public static Image Build(Node parent, string name, float x, float y, float size, out Node[] auras)
    {
        var frame = UiKit.Picture(parent, name, x, y, size, size, PanelArt.Inset).Node;
        var holder = UiKit.Fill(frame, "RatingAura");
        auras = new Node[(int)Rating.Count];
        for (int r = 0; r < auras.Length; r++)
        {
            auras[r] = UiKit.Picture(holder, "Aura_" + (Rating)r, 0f, 0f, size, size, RatingArt.FrameOf(r)).Node;
            auras[r].SetActive(false);
        }
        float inset = size * 0.1f;
        return UiKit.Picture(frame, "Image_PlayerSkin", inset, inset, size - 2f * inset, size - 2f * inset, null);
    }

    /// <summary>Shows the worn skin's icon and only its rating's aura.</summary>
    public static void Show(Image icon, Node[] auras)
    {
        var skin = PlayerSkinDatabase.instance.listPlayerSkinData[(int)GameManager.instance.ePlayerSkinType_CurEquip];
        for (int i = 0; i < auras.Length; i++) auras[i].SetActive(false);
        if ((uint)skin.eSkinRating < (uint)auras.Length) auras[(int)skin.eSkinRating].SetActive(true);
        icon.Painter = GameSprites.Load(icon.Scene, skin.strSkinIconPath);
    }
}
