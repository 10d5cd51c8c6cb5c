/*
 * Builds the whole sign-in screen in code and stores its controls in the Login component's fields,
 * which the sign-in methods then read. Build is the entry: it adds the component, makes the title
 * and the three choices, then passes the component to one builder per window. Those builders share
 * Window, Field and Confirm, so the windows differ only in their fields, marks and names. Nothing
 * here handles a press; positions are fixed numbers relative to the parent node.
 */
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

// The sign-in screen's layout: the title over the start backdrop, the three named choices, and the three
// windows (e-mail sign-in, sign-up, nickname), each over a dimmed background of its own.
public sealed partial class Login
{
    /// <summary>
    /// Shared by the fields of the three windows: in a window 900 wide, a frame from 200 to 840
    /// leaves 60 at the right and room for the mark at the left.
    /// </summary>
    const float fFieldX = 200f;
    const float fFieldWidth = 640f;
    const float fFieldHeight = 110f;

    public static Login Build(Node parent)
    {
        var node = UiKit.Fill(parent, "Login");
        var ui = node.AddComponent<Login>();
        // The title gets no painter here, only its place; imageTitle keeps the reference.
        ui.imageTitle = UiKit.Picture(node, "Image_Title", 140f, 220f, 800f, 560f, null);
        // The choices step by 180 and are 140 high, which leaves 40 between them; a fourth would
        // start at 1700.
        ui.buttonGoogleLogin = Choice(node, "Button_GoogleLogin", 1160f, ButtonStyle.Primary, LoginMarks.Games);
        ui.buttonPellockLogin = Choice(node, "Button_PellockLogin", 1340f, ButtonStyle.Confirm, MenuGlyphs.Envelope);
        ui.buttonPellockSignIn = Choice(node, "Button_PellockSignIn", 1520f, ButtonStyle.Plain, LoginMarks.NewAccount);
        BuildPellockLogin(ui, node);
        BuildSignIn(ui, node);
        BuildNickName(ui, node);
        return ui;
    }

    static Button Choice(Node parent, string name, float y, ButtonStyle style, Painter mark)
    {
        var button = UiKit.Button(parent, name, 240f, y, 600f, 140f, style: style, size: UiKit.TitleSize);
        UiKit.Picture(button.Node, "Image_Mark", 40f, 15f, 140f, 110f, mark);
        // The name takes the button right of its mark.
        ButtonNames.Caption(button)!.RectTransform.OffsetMin = new System.Numerics.Vector2(190f, 0f);
        // The mark ends at 180 (40 + 140), so the left offset of 190 leaves a gap of 10; this one
        // keeps 30 free at the right edge.
        UiKit.Caption(button).RectTransform.OffsetMax = new System.Numerics.Vector2(-30f, 0f);
        return button;
    }

    static void BuildPellockLogin(Login ui, Node parent)
    {
        var window = Window(parent, "PellockLogin", out ui.objectPellockLogin, out ui.buttonPellockLoginClose, MenuGlyphs.Envelope);
        ui.inputLoginId = Field(window, "InputField_LoginId", 170f, MenuGlyphs.Envelope, "name@example.com");
        ui.inputLoginPassword = Field(window, "InputField_LoginPassword", 320f, LoginMarks.Lock, "******", InputContentType.Password);
        ui.buttonPLLogin = Confirm(window, "Button_PLLogin");
    }

    static void BuildSignIn(Login ui, Node parent)
    {
        var window = Window(parent, "SignIn", out ui.objectSignIn, out ui.buttonPellockSignInClose, LoginMarks.NewAccount);
        ui.inputSigninId = Field(window, "InputField_SigninId", 170f, MenuGlyphs.Envelope, "name@example.com");
        ui.inputSigninPassword = Field(window, "InputField_SigninPassword", 320f, LoginMarks.Lock, "******", InputContentType.Password);
        ui.buttonPellockSignInConfirm = Confirm(window, "Button_PellockSignInConfirm");
    }

    static void BuildNickName(Login ui, Node parent)
    {
        var window = Window(parent, "NickName", out ui.objectNickName, out ui.buttonNickNameClose, LoginMarks.Person);
        // A single field at 245 is centred on the span of the other windows' two fields, 170 to
        // 430. The placeholder repeats the limits of LoginRules as text and must be changed with
        // them.
        ui.inputNickName = Field(window, "InputField_NickName", 245f, LoginMarks.Person, "3 ~ 10");
        // Only the upper limit is held while typing; the minimum length is left to
        // LoginRules.NickNameError.
        ui.inputNickName.CharacterLimit = LoginRules.nMaxNickNameLength;
        ui.buttonSetNickName = Confirm(window, "Button_SetNickName");
    }

    /// <summary>
    /// Hands back two nodes: objectWindow is the root that holds dim and panel together, while the
    /// returned panel is the parent for fields and buttons.
    /// </summary>
    static Node Window(Node parent, string name, out Node objectWindow, out Button buttonClose, Painter mark)
    {
        objectWindow = UiKit.Fill(parent, name);
        UiKit.Dim(objectWindow, "Dim");
        var window = UiKit.Window(objectWindow, "Window", 90f, 560f, 900f, 700f).Node;
        UiKit.Picture(window, "Image_Mark", 390f, 30f, 120f, 110f, mark);
        buttonClose = UiKit.Button(window, "Button_Close", 770f, 20f, 110f, 110f, style: ButtonStyle.Danger);
        ShellMarks.Add(buttonClose, ShellMarks.Cross);
        // Renamed after creation, so the three close buttons differ by name, such as
        // "NickNameClose".
        buttonClose.Node.Name = name + "Close";
        return window;
    }

    static InputField Field(Node window, string name, float y, Painter mark, string placeholder, InputContentType type = InputContentType.Standard)
    {
        UiKit.Picture(window, name + "_Mark", 70f, y + 10f, 100f, 90f, mark);
        var frame = UiKit.Picture(window, name + "_Frame", fFieldX, y, fFieldWidth, fFieldHeight, PanelArt.Inset, raycast: true);
        // The input sits 10 inside its frame on each side, so 620 by 90 in a frame of 640 by 110.
        var field = UiKit.Box(frame.Node, name, 10f, 10f, fFieldWidth - 20f, fFieldHeight - 20f).AddComponent<InputField>();
        field.Color = Palette.Text;
        field.Placeholder = placeholder;
        field.PlaceholderColor = Palette.TextMuted;
        field.ContentType = type;
        return field;
    }

    static Button Confirm(Node window, string name)
    {
        var button = UiKit.Button(window, name, 220f, 520f, 460f, 130f, style: ButtonStyle.Confirm, size: UiKit.TitleSize);
        ButtonNames.Caption(button);
        return button;
    }
}
