using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The synthesis hub: a tab bar over the ally equipment, ally and skin synthesis screens, which sit inside it; only
/// the hub is on the back-button stack, and it always opens on the equipment tab.
/// </summary>
public sealed class SynthesisSelectUI : UIScreen
{
    public enum TabType
    {
        AllyEquip = 0,
        Ally = 1,
        Skin = 2,
    }

    public Node transformContents = null!;
    public Button[] buttonTabs = [];
    public Button buttonHelp = null!;

    public static SynthesisSelectUI Build(Node parent, GameManager gm)
    {
        var node = UiKit.Fill(parent, "SynthesisSelectUI");
        var ui = node.AddComponent<SynthesisSelectUI>();
        UiKit.Dim(node);
        // The tab screens lie inside the hub, under its bar, so the bar stays tappable over their dimmed backgrounds.
        gm.allyEquipSynthesisUI = AllyEquipSynthesisUI.Build(node);
        gm.allySynthesisUI = AllySynthesisUI.Build(node);
        gm.skinSynthesisUI = SkinSynthesisUI.Build(node);
        ui.transformContents = UiKit.Box(node, "Tabs", 40f, 170f, 1000f, 120f);
        string[] captions = ["동료 장비 합성", "동료 합성", "형상 합성"];
        for (int i = 0; i < captions.Length; i++)
            LocalizedText.Bind(UiKit.Caption(UiKit.Button(ui.transformContents, "Button_Tab_" + (TabType)i, i * 280f, 0f, 270f, 110f, "", ButtonStyle.Plain, 32f)), captions[i]);
        ui.buttonHelp = UiKit.Button(ui.transformContents, "Button_Help", 880f, 0f, 120f, 110f, "?", ButtonStyle.Plain);
        // In the bottom-right corner of the tabs' window, which all three tabs share.
        ui.buttonOk = UiKit.Button(node, "Button_Close", 900f, 1480f, 110f, 110f, style: ButtonStyle.Danger);
        ShellMarks.Add(ui.buttonOk, ShellMarks.Cross);
        return ui;
    }

    protected override bool bIsCloseSounded => false;

    protected override void Start()
    {
        var tabs = new List<Button>();
        foreach (var child in transformContents.Children)
            if (child != buttonHelp.Node && child.GetComponent<Button>() is { } button) tabs.Add(button);
        buttonTabs = [.. tabs];
        for (int i = 0; i < buttonTabs.Length; i++)
        {
            var eTab = (TabType)i;
            buttonTabs[i].OnClick.AddListener(() => PushTab(eTab));
        }
        buttonHelp.OnClick.AddListener(PushHelp);
        base.Start();
    }

    public override void Show()
    {
        base.Show();
        PushTab(TabType.AllyEquip);
    }

    public void PushTab(TabType eTab)
    {
        var gm = GameManager.instance;
        gm.allyEquipSynthesisUI?.Hide();
        gm.allySynthesisUI?.Hide();
        gm.skinSynthesisUI?.Hide();
        for (int i = 0; i < buttonTabs.Length; i++) buttonTabs[i].Interactable = i != (int)eTab;
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        switch (eTab)
        {
            case TabType.AllyEquip: gm.allyEquipSynthesisUI?.Show(); break;
            case TabType.Ally: gm.allySynthesisUI?.Show(); break;
            default: gm.skinSynthesisUI?.Show(); break;
        }
    }

    public void PushHelp() => GameManager.instance.helpUI.ShowHelp(HelpCategory.Synthesis);

    public override void Hide()
    {
        BackButtonManager.Instance?.UnregisterUI(this);
        Node.SetActive(false);
    }
}
