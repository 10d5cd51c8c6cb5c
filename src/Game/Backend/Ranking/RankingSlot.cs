/*
 * Builds a row's nodes once, with empty texts, and refills them from a RankingData at each SetData
 * call. The ranking screen uses it for the list's rows and for the player's own row, and decides
 * itself when a row is visible.
 */
using System.Globalization;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>One leaderboard row: a trophy for the first three ranks, else the rank's number; the name; the stage cleared.</summary>
public sealed class RankingSlot : Component
{
    public const float fWidth = 900f;
    public const float fHeight = 120f;

    public Image imageTrophy = null!;
    public Text textRanking = null!;
    public Text textPlayerName = null!;
    public Text textClearStage = null!;

    public static RankingSlot Build(Node parent, string name, float x = 0f, float y = 0f)
    {
        var row = UiKit.Picture(parent, name, x, y, fWidth, fHeight, PanelArt.Inset).Node;
        // The list's layout group sets its children's heights, so the row has to state the height
        // it wants.
        row.AddComponent<LayoutElement>().PreferredHeight = fHeight;
        var slot = row.AddComponent<RankingSlot>();
        slot.imageTrophy = UiKit.Picture(row, "Image_Trophy", 20f, 10f, 100f, 100f, null);
        // Shares the trophy's rectangle, so SetData leaves only one of the two visible.
        slot.textRanking = UiKit.Label(row, "Text_Ranking", 20f, 10f, 100f, 100f, "", UiKit.BodySize);
        slot.textPlayerName = UiKit.Label(row, "Text_PlayerName", 150f, 10f, 500f, 100f, "", UiKit.BodySize, TextAnchor.MiddleLeft);
        slot.textClearStage = UiKit.Label(row, "Text_ClearStage", 660f, 10f, 220f, 100f, "", UiKit.BodySize, TextAnchor.MiddleRight);
        return slot;
    }

    public void SetData(RankingData row)
    {
        textRanking.Value = row.nRank.ToString(CultureInfo.InvariantCulture);
        // Ranks count from 1: rank 3 loads "Icon/Rank3" and blanks the number, rank 4 hides the
        // trophy and keeps "4".
        bool bIsTrophy = row.nRank < 4;
        imageTrophy.Node.SetActive(bIsTrophy);
        if (bIsTrophy)
        {
            imageTrophy.Painter = GameSprites.Load(Scene, "Icon/Rank" + row.nRank.ToString(CultureInfo.InvariantCulture));
            textRanking.Value = "";
        }
        textPlayerName.Value = row.strPlayerName;
        textClearStage.Value = row.nClearStage.ToString(CultureInfo.InvariantCulture);
    }
}
