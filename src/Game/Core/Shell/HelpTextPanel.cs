/*
 * Builds and fills one page of the help popup, a title label above a body label. HelpUI builds one
 * page as a template, clones it, and calls SetHelpContent each time a page is shown.
 */
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>One help page: a title and its body, as tall as its text.</summary>
public sealed class HelpTextPanel : Component
{
    public Text titleText = null!;
    public Text bodyText = null!;

    public static HelpTextPanel Build(Node parent, string name, float width)
    {
        var node = UiKit.Box(parent, name, 0f, 0f, width, 200f);
        var page = node.AddComponent<HelpTextPanel>();
        var layout = node.AddComponent<VerticalLayoutGroup>();
        // The layout sizes both labels, so the heights of 60 given below are only starting values.
        layout.ControlChildWidth = layout.ControlChildHeight = true;
        layout.Spacing = 12f;
        layout.Padding = new Padding(0f, 0f, 8f, 24f);
        page.titleText = UiKit.Label(node, "Text_Title", 0f, 0f, width, 60f, "", UiKit.BodySize, TextAnchor.UpperLeft, Palette.Gold);
        page.bodyText = UiKit.Label(node, "Text_Body", 0f, 0f, width, 60f, "", UiKit.SmallSize, TextAnchor.UpperLeft);
        return page;
    }

    public void SetHelpContent(string title, string body)
    {
        var gm = GameManager.instance;
        titleText.Value = gm.GetLocaleString(title);
        string strBody = gm.GetLocaleString(body);
        // The test is on the key, not on the translated text, so it holds in every language. The
        // translated text is then passed to SummonOdds.HelpText, which returns the body to show.
        bodyText.Value = body == SummonOdds.strHelpKey ? SummonOdds.HelpText(strBody) : strBody;
    }
}
