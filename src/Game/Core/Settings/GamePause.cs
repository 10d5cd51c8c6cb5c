/*
 * Builds the pause window and connects its buttons to the battle. Build creates the nodes and
 * assigns the buttons, and Awake then attaches the listeners and hides the screen. Show turns the
 * node on and pauses the battle, and PushResume undoes both. Returning home first goes through a
 * yes/no pop-up.
 */
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The pause screen of a battle: the battle stands still while it is open. It is not on the back-button stack,
/// so only its own buttons leave it.
/// </summary>
public sealed class GamePause : Component
{
    /// <summary>
    /// The Korean sentence itself is the key for the locale lookup, so changing its wording here
    /// breaks the match with the table.
    /// </summary>
    const string ReturnHomeKey = "메인으로 돌아가시겠습니까?";

    public Button buttonResume = null!;
    public Button buttonSetting = null!;
    public Button buttonReturnHome = null!;

    public static GamePause Build(Node parent)
    {
        var node = UiKit.Fill(parent, "GamePause");
        var ui = node.AddComponent<GamePause>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 240f, 660f, 600f, 600f).Node;
        ui.buttonResume = UiKit.Button(window, "Button_Resume", 100f, 60f, 400f, 140f, style: ButtonStyle.Confirm);
        ShellMarks.Add(ui.buttonResume, SettingsMarks.Resume);
        ui.buttonSetting = UiKit.Button(window, "Button_Setting", 100f, 230f, 400f, 140f);
        ShellMarks.Add(ui.buttonSetting, SettingsMarks.Gear);
        ui.buttonReturnHome = UiKit.Button(window, "Button_ReturnHome", 100f, 400f, 400f, 140f, style: ButtonStyle.Danger);
        ShellMarks.Add(ui.buttonReturnHome, SettingsMarks.Home);
        return ui;
    }

    /// <summary>
    /// Reads the button fields, so it has to run after Build has assigned them.
    /// </summary>
    protected override void Awake()
    {
        buttonResume.OnClick.AddListener(PushResume);
        buttonSetting.OnClick.AddListener(PushSetting);
        buttonReturnHome.OnClick.AddListener(PushReturnHome);
        Hide();
    }

    public void Show()
    {
        Node.SetActive(true);
        GameManager.instance.PauseBattle(true);
    }

    public void PushResume()
    {
        GameManager.instance.PauseBattle(false);
        Hide();
    }

    // Wired to nothing: the settings are opened from the main screen.
    public void PushSetting() { }

    public void PushReturnHome()
    {
        var gm = GameManager.instance;
        // Nothing changes until the answer arrives: the pause screen stays open and the battle
        // stays paused meanwhile.
        gm.popupPoolManager.Get().GetRequired<PopUpUI>().SetPopUp(gm.GetLocaleString(ReturnHomeKey), OnReturnHomeAnswered);
    }

    void OnReturnHomeAnswered(bool bIsYes)
    {
        // A "no" leaves the player on the pause screen.
        if (!bIsYes) return;
        GameManager.instance.ReturnToMain();
        Hide();
    }

    /// <summary>
    /// Only turns the node off and does not release the pause; PushResume does that itself
    /// beforehand.
    /// </summary>
    public void Hide() => Node.SetActive(false);
}
