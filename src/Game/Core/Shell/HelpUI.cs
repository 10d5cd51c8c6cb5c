/*
 * Shows help pages in a scrolled popup that is built once and refilled on each opening. ShowHelp
 * looks up the category's pages, registers the popup for the back key and passes them to
 * SetHelpContents, which activates it, grows the page pool as needed and fills it. Closing is
 * inherited from UIScreen.
 */
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game;

/// <summary>The help popup of the screens' help buttons: one page per entry of the category, pages reused and only ever added.</summary>
public sealed class HelpUI : UIScreen
{
    const float fPageWidth = 820f;

    public HelpTextPanel pageTemplate = null!;
    public Node contentParent = null!;
    public List<HelpTextPanel> spawnedPanels = [];

    public static HelpUI Build(Node parent)
    {
        var node = UiKit.Fill(parent, "HelpUI");
        var help = node.AddComponent<HelpUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 70f, 300f, 940f, 1320f).Node;
        help.contentParent = ScrollList.Rows(window, new RectF(60f, 60f, fPageWidth, 1060f), 0f);
        // The template sits in the window, outside the scrolled rows, and stays inactive; only its
        // copies become pages.
        help.pageTemplate = HelpTextPanel.Build(window, "HelpTextPanel_Template", fPageWidth);
        help.pageTemplate.Node.SetActive(false);
        help.buttonOk = UiKit.Button(window, "Button_OK", 320f, 1160f, 300f, 110f);
        ShellMarks.Add(help.buttonOk, ShellMarks.Check);
        return help;
    }

    /// <summary>Opens the help of a screen; opening does not wait out the tap debounce.</summary>
    public void ShowHelp(HelpCategory category)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        var list = GetHelpContent(category);
        // Registered here because SetHelpContents opens through Activate, which, unlike Show, does
        // not register.
        BackButtonManager.Instance?.RegisterUI(this);
        SetHelpContents(list);
    }

    public static IReadOnlyList<(string strTitle, string strBody)> GetHelpContent(HelpCategory category) => HelpPages.Of(category);

    public void SetHelpContents(IReadOnlyList<(string strTitle, string strBody)> list)
    {
        Activate();
        while (spawnedPanels.Count < list.Count)
        {
            var page = Scene.Instantiate(pageTemplate.Node, contentParent);
            page.Name = "HelpTextPanel";
            spawnedPanels.Add(page.GetRequired<HelpTextPanel>());
        }
        // Runs over the whole pool, not just the list, so leftover pages are hidden: with 5
        // spawned and 2 entries, indices 2 to 4 go inactive.
        for (int i = 0; i < spawnedPanels.Count; i++)
        {
            bool bIsUsed = i < list.Count;
            spawnedPanels[i].Node.SetActive(bIsUsed);
            if (bIsUsed) spawnedPanels[i].SetHelpContent(list[i].strTitle, list[i].strBody);
        }
        UiKit.ScrollToTop(contentParent);
    }
}
