using System.Globalization;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The parts the ally and skin synthesis tabs share: the window, a bulk button per rating that has a next rating,
/// the expected-result panel with one aura and one name per rating, the chance text and the reset and synthesize buttons.
/// There is no close button of their own: closing a tab alone would leave the hub empty, so the hub's button closes both.
/// </summary>
public sealed class SynthesisLayout
{
    /// <summary>Legendary has no rating above it, so the bulk buttons stop at Epic.</summary>
    public const int nBulkButtonCount = (int)Rating.Legendary;
    public const float fSlotY = 150f;

    public Node window = null!;
    public Button[] buttonRatingBulkSynthesis = [];
    public Button buttonSynthsis = null!;
    public Button buttonReset = null!;
    public Node objectExpectResultPanel = null!;
    public Node[] objectRatingAura_Expect = [];
    public Node[] objectRatingText_Expect = [];
    public Text textSuccessPer = null!;
    public Text textTitle = null!;

    public static SynthesisLayout Build(Node node)
    {
        UiKit.Dim(node);
        var layout = new SynthesisLayout { window = UiKit.Window(node, "Window", 40f, 300f, 1000f, 1320f).Node };
        var window = layout.window;
        layout.textTitle = UiKit.Label(window, "Text_Title", 0f, 30f, 1000f, 80f, "", UiKit.TitleSize, color: Palette.Gold);
        layout.objectExpectResultPanel = UiKit.Picture(window, "ExpectResultPanel", 290f, 500f, 420f, 400f, PanelArt.Inset).Node;
        int nRatings = (int)Rating.Count;
        layout.objectRatingAura_Expect = new Node[nRatings];
        layout.objectRatingText_Expect = new Node[nRatings];
        for (int k = 0; k < nRatings; k++)
        {
            layout.objectRatingAura_Expect[k] = UiKit.Picture(layout.objectExpectResultPanel, "Aura_" + (Rating)k, 110f, 30f, 200f, 200f, RatingArt.AuraOf(k)).Node;
            layout.objectRatingText_Expect[k] = LocalizedText.Bind(UiKit.Label(layout.objectExpectResultPanel, "Text_Rating_" + (Rating)k, 0f, 240f, 420f, 60f,
                "", UiKit.BodySize, color: Palette.Lighter(Palette.Rating(k), 0.25f)), ((Rating)k).ToString()).Node;
        }
        layout.textSuccessPer = UiKit.Label(layout.objectExpectResultPanel, "Text_SuccessPer", 0f, 320f, 420f, 60f, "", UiKit.BodySize);
        layout.buttonRatingBulkSynthesis = new Button[nBulkButtonCount];
        for (int i = 0; i < nBulkButtonCount; i++)
        {
            var button = UiKit.Button(window, "Button_BulkSynthesis_" + (Rating)i, 60f + i * 225f, 940f, 205f, 90f, "", ButtonStyle.Plain, 26f);
            LocalizedText.Bind(UiKit.Caption(button), ((Rating)i).ToString());
            UiKit.Caption(button).Color = Palette.Lighter(Palette.Rating(i), 0.25f);
            layout.buttonRatingBulkSynthesis[i] = button;
        }
        layout.buttonReset = UiKit.Button(window, "Button_Reset", 130f, 1060f, 300f, 110f, "", ButtonStyle.Danger);
        ShellMarks.Add(layout.buttonReset, ShellMarks.Cross);
        layout.buttonSynthsis = UiKit.Button(window, "Button_Synthesis", 570f, 1060f, 300f, 110f, "", ButtonStyle.Gold);
        ShellMarks.Add(layout.buttonSynthsis, AllyMarks.ArrowUp);
        return layout;
    }

    public static float SlotX(int nIndex) => 110f + nIndex * 300f;

    /// <summary>The empty state: no preview, no reset or synthesize button.</summary>
    public void Clear()
    {
        objectExpectResultPanel.SetActive(false);
        buttonReset.Node.SetActive(false);
        buttonSynthsis.Node.SetActive(false);
        HideExpected();
    }

    /// <summary>The preview of a trio of one rating: the next rating and the chance of reaching it.</summary>
    public void ShowExpect(Rating eMaterial)
    {
        objectExpectResultPanel.SetActive(true);
        HideExpected();
        int nNext = Math.Min((int)eMaterial + 1, (int)Rating.Legendary);
        objectRatingAura_Expect[nNext].SetActive(true);
        objectRatingText_Expect[nNext].SetActive(true);
        textSuccessPer.Value = GameManager.instance.GetLocaleString("성공 확률") + " : "
            + SynthesisRules.GetChance(eMaterial).ToString("N0", CultureInfo.InvariantCulture) + " %";
        buttonSynthsis.Node.SetActive(true);
    }

    void HideExpected()
    {
        foreach (var aura in objectRatingAura_Expect) aura.SetActive(false);
        foreach (var text in objectRatingText_Expect) text.SetActive(false);
    }
}
