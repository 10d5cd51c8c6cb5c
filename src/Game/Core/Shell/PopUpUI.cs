using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// One message box: a notice with OK, or a question with Yes and No. The callback always runs after the box has hidden,
/// so it may show another box, even this one again.
/// </summary>
public sealed class PopUpUI : Component, IPointerClickHandler, IBackButtonHandler
{
    public Text textSentence = null!;
    public Node objectOkButton = null!;
    public Button buttonOk = null!;
    public Node objectYesOrNoButton = null!;
    public Button buttonYes = null!;
    public Button buttonNo = null!;
    public bool bIsActivated;
    public bool bIsNotice;
    public Action<bool>? callback;

    /// <summary>The message box template: background, window, text and the two button groups.</summary>
    public static PopUpUI Build(Node parent, string name = "PopUpUI")
    {
        var node = UiKit.Fill(parent, name);
        var ui = node.AddComponent<PopUpUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 90f, 640f, 900f, 560f).Node;
        ui.textSentence = UiKit.Label(window, "Text_Sentence", 50f, 50f, 800f, 300f, "");
        ui.objectOkButton = UiKit.Box(window, "OkButton", 0f, 390f, 900f, 130f);
        ui.buttonOk = UiKit.Button(ui.objectOkButton, "Button_OK", 300f, 0f, 300f, 120f, style: ButtonStyle.Confirm);
        ShellMarks.Add(ui.buttonOk, ShellMarks.Check);
        ui.objectYesOrNoButton = UiKit.Box(window, "YesOrNoButton", 0f, 390f, 900f, 130f);
        ui.buttonYes = UiKit.Button(ui.objectYesOrNoButton, "Button_Yes", 120f, 0f, 300f, 120f, style: ButtonStyle.Confirm);
        ShellMarks.Add(ui.buttonYes, ShellMarks.Check);
        ui.buttonNo = UiKit.Button(ui.objectYesOrNoButton, "Button_No", 480f, 0f, 300f, 120f, style: ButtonStyle.Danger);
        ShellMarks.Add(ui.buttonNo, ShellMarks.Cross);
        return ui;
    }

    protected override void Awake()
    {
        buttonOk.OnClick.AddListener(() => PushNoOrOk(false));
        buttonYes.OnClick.AddListener(PushYes);
        buttonNo.OnClick.AddListener(() => PushNoOrOk(false));
    }

    /// <summary>Shows a notice: OK only, no callback.</summary>
    public void SetPopUp(string strText) => Open(strText, null, true);

    /// <summary>Shows a question; <paramref name="onComplete"/> gets true for Yes and false for No.</summary>
    public void SetPopUp(string strText, Action<bool>? onComplete) => Open(strText, onComplete, false);

    void Open(string strText, Action<bool>? onComplete, bool bIsNoticeBox)
    {
        bIsActivated = true;
        textSentence.Value = strText;
        objectOkButton.SetActive(bIsNoticeBox);
        objectYesOrNoButton.SetActive(!bIsNoticeBox);
        callback = onComplete;
        Node.SetActive(true);
        // The newest box draws and catches taps above the other open ones.
        Node.SetAsLastSibling();
        BackButtonManager.Instance?.RegisterUI(this);
        bIsNotice = bIsNoticeBox;
    }

    public void PushYes() => Answer(true);

    public void PushNoOrOk(bool result) => Answer(result);

    void Answer(bool result)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        var onComplete = callback;
        Hide();
        onComplete?.Invoke(result);
    }

    public void Hide()
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ClosePopUp);
        bIsActivated = false;
        BackButtonManager.Instance?.UnregisterUI(this);
        Node.SetActive(false);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!bIsActivated || eventData.FirstHit?.Name != "Panel") return;
        Close();
    }

    public void OnBackPressed() => Close();

    // A notice just hides; a question left without an answer is a No.
    void Close()
    {
        if (bIsNotice) Hide();
        else PushNoOrOk(false);
    }
}
