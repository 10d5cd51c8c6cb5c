/*
 * Builds a page of working widgets whose reactions can be seen on the page itself. Create fills
 * the parent with the page, puts the backdrop in first so later siblings draw over it, then adds
 * the component and lets Build place the controls and the list. From then on callbacks do the
 * work: presses, slider moves and typing rewrite their labels, and the grid calls BindRow to fill
 * cells. Only the progress bar is driven from Update. GalleryPager looks for this component on a
 * page and, finding it, ignores edge taps there.
 */
using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Gallery;

/// <summary>
/// A gallery page of every widget: buttons that count their presses, a locked button, sliders, toggles and tabs,
/// text fields (plain and password), rich text, and a recycling list of 5,000 rows.
/// </summary>
public sealed class WidgetSheet : Component
{
    public const int RowCount = 5000;

    Text textPresses = null!;
    Text textSlider = null!;
    Text textTyped = null!;
    Slider sliderProgress = null!;
    int nPresses;

    public RecyclingGrid Grid { get; private set; } = null!;
    public InputField FieldName { get; private set; } = null!;

    public static WidgetSheet Create(Node parent)
    {
        var page = UiKit.Fill(parent, "Page_Widgets");
        UiKit.Picture(page, "Backdrop", 0, 0, 1080, 1920, (g, r, _) => g.FillGradient(r, Palette.Backdrop, Palette.Darker(Palette.Panel, 0.2f)));
        var sheet = page.AddComponent<WidgetSheet>();
        sheet.Build(page);
        return sheet;
    }

    void Build(Node page)
    {
        UiKit.Window(page, "Window_Controls", 30, 30, 1020, 1010);
        UiKit.Label(page, "Text_Title", 60, 50, 960, 70, "Widgets", UiKit.TitleSize);
        var styles = Enum.GetValues<ButtonStyle>();
        for (int i = 0; i < styles.Length; i++)
        {
            // Three buttons to a row, 320 apart across and 120 down: index 4 lands at x 380, y
            // 260. Two rows fit, since a third would start at y 380, where the press count stands.
            var b = UiKit.Button(page, $"Button_{styles[i]}", 60 + i % 3 * 320, 140 + i / 3 * 120, 300, 100, styles[i].ToString(), styles[i]);
            if (styles[i] == ButtonStyle.Locked) b.Interactable = false;
            else b.OnClick.AddListener(Pressed);
        }
        textPresses = UiKit.Label(page, "Text_Presses", 60, 380, 960, 50, "Pressed 0 times", UiKit.SmallSize, color: Palette.TextMuted);

        var slider = MakeSlider(page, "Slider_Volume", 60, 460, 640, interactive: true);
        textSlider = UiKit.Label(page, "Text_Slider", 730, 450, 290, 80, "50 %", UiKit.BodySize, TextAnchor.MiddleLeft);
        // The listener is attached before the starting value is set, and the label is created with
        // the matching "50 %", so the two agree from the start.
        slider.OnValueChanged.AddListener(v => textSlider.Value = $"{v * 100f:0} %");
        slider.Value = 0.5f;
        sliderProgress = MakeSlider(page, "Slider_Progress", 60, 560, 960, interactive: false);

        var group = page.AddChild("Tabs").AddComponent<ToggleGroup>();
        for (int i = 0; i < 3; i++)
        {
            var t = MakeToggle(page, $"Toggle_Tab{i + 1}", 60 + i * 320, 640, $"Tab {i + 1}");
            t.Group = group;
            // The group is assigned before the state, and only the first tab is switched on.
            t.IsOn = i == 0;
        }

        FieldName = MakeField(page, "InputField_Name", 60, 780, "Type or paste a name");
        FieldName.CharacterLimit = 24;
        textTyped = UiKit.Label(page, "Text_Typed", 60, 880, 960, 50, "", UiKit.SmallSize, TextAnchor.MiddleLeft, Palette.TextMuted);
        // Length counts UTF-16 units, so an emoji outside the basic plane adds two.
        FieldName.OnValueChanged.AddListener(v => textTyped.Value = $"{v.Length} characters");
        var password = MakeField(page, "InputField_Password", 60, 940, "Password");
        password.ContentType = InputContentType.Password;

        var rich = UiKit.Label(page, "Text_Rich", 60, 1060, 960, 60,
            "Normal <color=cyan>Rare</color> <color=magenta>Unique</color> <color=lime>Epic</color> <color=red>Legendary</color>", UiKit.BodySize);
        rich.RichText = true;
        BuildList(page);
    }

    void Pressed() => textPresses.Value = $"Pressed {++nPresses} times";

    /// <summary>
    /// Sweeps from 0 up to 1 every four seconds and starts again: at 5 seconds the remainder is 1,
    /// which gives 0.25.
    /// </summary>
    protected override void Update() => sliderProgress.Value = Clock.UnscaledTime % 4f / 4f;

    /// <summary>
    /// A non-interactive slider is a plain progress bar: it gets no handle, its track takes no
    /// raycasts and its fill uses the other colour.
    /// </summary>
    static Slider MakeSlider(Node parent, string name, float x, float y, float w, bool interactive)
    {
        var track = UiKit.Picture(parent, name, x, y, w, 60, (g, r, t) => g.FillRoundedRect(Bar(r), 12, Palette.Darker(Palette.PanelLight, 0.3f)), raycast: interactive);
        var bar = interactive ? Palette.Primary : Palette.Confirm;
        // the slider stretches the fill and the handle to the track's height; the painters draw them thinner
        var fill = UiKit.Picture(track.Node, "Fill", 0, 0, 0, 0, (g, r, t) => { if (r.Width > 1f) g.FillRoundedRect(Bar(r), 12, bar); });
        var slider = track.Node.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        if (interactive)
        {
            var handle = UiKit.Picture(track.Node, "Handle", 0, 0, 56, 0, (g, r, t) => { g.FillCircle(r.Center, 28, Palette.Text); g.FillCircle(r.Center, 18, Palette.Primary); });
            // Pivoting on the horizontal middle centres the knob on the slider's position; its 56
            // width matches the outer circle's radius of 28.
            handle.RectTransform.Pivot = new Vector2(0.5f, 0f);
            slider.HandleRect = handle.RectTransform;
        }
        slider.Interactable = interactive;
        return slider;
    }

    /// <summary>
    /// A strip 24 high through the middle of the rectangle; on a 60-high track it covers 18 to 42
    /// from the top.
    /// </summary>
    static RectF Bar(RectF r) => new(r.X, r.Center.Y - 12, r.Width, 24);

    static Toggle MakeToggle(Node parent, string name, float x, float y, string caption)
    {
        var box = UiKit.Picture(parent, name, x, y, 300, 100, PanelArt.Button(ButtonStyle.Plain), raycast: true);
        var on = UiKit.Picture(box.Node, "On", 0, 0, 300, 100, PanelArt.Button(ButtonStyle.Gold));
        // Added after the gold "On" face, so the caption stays readable above both faces.
        UiKit.Label(box.Node, "Text", 0, 0, 300, 92, caption);
        var toggle = box.Node.AddComponent<Toggle>();
        toggle.OnLook = on.Node;
        return toggle;
    }

    static InputField MakeField(Node parent, string name, float x, float y, string placeholder)
    {
        var frame = UiKit.Picture(parent, name + "_Frame", x, y, 960, 90, PanelArt.Inset);
        // The field sits 8 units inside its frame on each side, hence 944 by 74 within 960 by 90.
        // The field keeps the plain name and the frame takes the suffix.
        var field = UiKit.Box(frame.Node, name, 8, 8, 944, 74).AddComponent<InputField>();
        field.Color = Palette.Text;
        field.Placeholder = placeholder;
        field.PlaceholderColor = Palette.TextMuted;
        return field;
    }

    void BuildList(Node page)
    {
        UiKit.Window(page, "Window_List", 30, 1150, 1020, 740);
        var view = ScrollList.View(page, "Scroll View_Rows", new RectF(50, 1170, 980, 700)).Node;
        var row = UiKit.Box(view, "Row", 0, 0, 1, 1);
        UiKit.Picture(row, "Background", 0, 0, 980, 100, PanelArt.Inset);
        UiKit.Picture(row, "Icon", 14, 10, 80, 80, null);
        UiKit.Label(row, "Text_Name", 110, 0, 600, 100, "", UiKit.BodySize, TextAnchor.MiddleLeft);
        UiKit.Label(row, "Text_Count", 700, 0, 250, 100, "", UiKit.SmallSize, TextAnchor.MiddleRight, Palette.TextMuted);
        // The row serves only as the pattern for the grid's cells, so it is hidden itself.
        row.SetActive(false);
        Grid = view.AddComponent<RecyclingGrid>();
        Grid.Template = row;
        Grid.CellSize = new Vector2(980, 100);
        Grid.Spacing = new Vector2(0, 12);
        Grid.OnBind = BindRow;
        // The count comes last, once the template, sizes and binder are set. Rows repeat every 112
        // units, so the 700-high view has room for about six of the 5,000.
        Grid.SetItemCount(RowCount);
    }

    static readonly string[] rowIcons = ["Icon/90000", "Icon/90001", "Icon/90002", "Icon/90003", "Icon/90005", "Icon/91000", "Icon/92000", "Ally Equip/80004"];
    /// <summary>
    /// A field initializer, so the library is filled before Build can cause any row to be bound.
    /// </summary>
    readonly AssetLibrary art = MakeArt();

    static AssetLibrary MakeArt()
    {
        var lib = new AssetLibrary();
        GameArt.Register(lib);
        return lib;
    }

    /// <summary>
    /// Cells are reused for different rows, so all the varying parts are written on each call and
    /// depend on the index alone. The child names must match those given in BuildList, or the
    /// lookups fail.
    /// </summary>
    void BindRow(Node cell, int index)
    {
        cell.Find("Icon")!.GetRequired<Image>().Painter = art.Get(rowIcons[index % rowIcons.Length]);
        cell.Find("Text_Name")!.GetRequired<Text>().Value = $"Row {index + 1:N0}";
        // Gives varied but repeatable counts: index 1 shows x38, and index 27 is back at x1
        // because 27 * 37 is exactly 999.
        cell.Find("Text_Count")!.GetRequired<Text>().Value = $"x{(index * 37 % 999) + 1}";
    }
}
