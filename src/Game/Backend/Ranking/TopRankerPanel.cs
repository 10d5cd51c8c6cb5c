/*
 * Builds a panel with one hidden aura per rating behind the skin's picture, then lets SetData load
 * the skin's icon, light the aura of its rating and write the name. The panel's own visibility is
 * left to RankingUI, which hides it before a read and shows it after SetData.
 */
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>A large panel of one of the top three: the player's skin inside its rating's aura, and the name.</summary>
public sealed class TopRankerPanel : Component
{
    public Image imageCharaterSkin = null!;
    public Node[] objectRatingAura = [];
    public Text textPlayerName = null!;

    public static TopRankerPanel Build(Node parent, string name, float x, float y, float w)
    {
        var frame = UiKit.Picture(parent, name, x, y, w, w + 70f, PanelArt.Inset).Node;
        var panel = frame.AddComponent<TopRankerPanel>();
        var holder = UiKit.Fill(frame, "RatingAura");
        panel.objectRatingAura = new Node[(int)Rating.Count];
        for (int r = 0; r < panel.objectRatingAura.Length; r++)
        {
            // The index is the rating's number; SetData relies on that to find the aura.
            panel.objectRatingAura[r] = UiKit.Picture(holder, "Aura_" + (Rating)r, 10f, 10f, w - 20f, w - 20f, RatingArt.AuraOf(r)).Node;
            panel.objectRatingAura[r].SetActive(false);
        }
        panel.imageCharaterSkin = UiKit.Picture(frame, "Image_CharaterSkin", 25f, 25f, w - 50f, w - 50f, null);
        panel.textPlayerName = UiKit.Label(frame, "Text_PlayerName", 10f, w, w - 20f, 60f, "", UiKit.SmallSize);
        return panel;
    }

    public void SetData(string strPlayerName, PlayerSkinType eSkinType)
    {
        if (eSkinType == PlayerSkinType.Count) return;
        var skin = PlayerSkinDatabase.instance.GetSkinData(eSkinType);
        imageCharaterSkin.Painter = GameSprites.Load(Scene, skin.strSkinIconPath);
        // Going through the whole array also turns off the aura of the skin shown before.
        for (int i = 0; i < objectRatingAura.Length; i++) objectRatingAura[i].SetActive(i == (int)skin.eSkinRating);
        textPlayerName.Value = strPlayerName;
    }
}
