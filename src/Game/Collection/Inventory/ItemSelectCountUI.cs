/*
 * Lets the player choose a count from 1 to the number of items owned and hands it to a callback.
 * Show fills the window and adds the listeners, Hide removes them, and the two must alternate, or
 * a button would act twice per click. The slider, the buttons and the hold timer in FixedUpdate
 * all change nCurCount, and the text is redrawn after each change. OK and Cancel both end in
 * Close, which hides the window before it reports the answer.
 */
using System.Globalization;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The count picker: how many of an item to use, by slider or by the minus and plus buttons, which repeat faster and
/// faster while held. It is not on the back-button stack; every closing removes its listeners.
/// </summary>
public sealed class ItemSelectCountUI : Component, IPointerClickHandler, IBackButtonHandler
{
    const float fStartHoldInterval = 0.3f;

    public ItemSlot itemSlot = null!;
    public Text textItemCount = null!;
    public Slider sliderItemCount = null!;
    public Button buttonMinus = null!;
    public Button buttonPlus = null!;
    public Button buttonOk = null!;
    public Button buttonCancel = null!;
    /// <summary>
    /// The chosen count. While the window is open it stays between 1 and nMaxCount, because
    /// AddCount and SubtractCount stop at the ends and the slider's range is set to the same
    /// limits.
    /// </summary>
    public int nCurCount;
    public int nMaxCount;
    public Action<int>? callback;
    public bool isHoldingPlus;
    public bool isHoldingMinus;
    public float holdTimer;
    /// <summary>
    /// Seconds to wait before the next repeat. It starts at 0.3, shrinks by a tenth with each
    /// repeat and never falls below minHoldInterval as FixedUpdate sets it.
    /// </summary>
    public float holdInterval = fStartHoldInterval;
    public float minHoldInterval = 0.05f;

    public static ItemSelectCountUI Build(Node parent)
    {
        var node = UiKit.Fill(parent, "ItemSelectCountUI");
        var ui = node.AddComponent<ItemSelectCountUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 110f, 560f, 860f, 800f).Node;
        ui.itemSlot = ItemSlot.Build(window, "ItemSlot", 320f, 50f, 220f);
        ui.itemSlot.bIsCanShowTooltip = false;
        ui.textItemCount = UiKit.Label(window, "Text_ItemCount", 60f, 300f, 740f, 80f, "", UiKit.TitleSize);
        ui.buttonMinus = UiKit.Button(window, "Button_Minus", 50f, 410f, 120f, 120f, "-", ButtonStyle.Plain, UiKit.TitleSize);
        ui.sliderItemCount = VolumeSlider.Build(window, "Slider_ItemCount", 200f, 445f, 460f, 50f);
        ui.buttonPlus = UiKit.Button(window, "Button_Plus", 690f, 410f, 120f, 120f, "+", ButtonStyle.Plain, UiKit.TitleSize);
        ui.buttonOk = UiKit.Button(window, "Button_Ok", 110f, 620f, 300f, 120f, style: ButtonStyle.Confirm);
        ShellMarks.Add(ui.buttonOk, ShellMarks.Check);
        ui.buttonCancel = UiKit.Button(window, "Button_Cancel", 450f, 620f, 300f, 120f, style: ButtonStyle.Danger);
        ShellMarks.Add(ui.buttonCancel, ShellMarks.Cross);
        return ui;
    }

    protected override void Start() => Hide();

    /// <summary>
    /// With a count of zero or less the window stays closed and onComplete is not called, so a
    /// caller must not wait for an answer in that case.
    /// </summary>
    public void Show(ItemData itemData, Action<int> onComplete)
    {
        if (itemData.nItemCount <= 0) return;
        Node.SetActive(true);
        Node.SetAsLastSibling();
        callback = onComplete;
        nCurCount = 1;
        nMaxCount = itemData.nItemCount;
        itemSlot.SetSlot(itemData);
        sliderItemCount.MinValue = 1f;
        sliderItemCount.MaxValue = nMaxCount;
        sliderItemCount.SetValueWithoutNotify(1f);
        // Added only after the range and the start value are set, so that preparing the slider
        // does not run OnSliderChanged.
        sliderItemCount.OnValueChanged.AddListener(OnSliderChanged);
        UpdateCountText();
        SetupButtons();
    }

    void OnSliderChanged(float fValue)
    {
        // Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4. The slider itself is not
        // moved to the whole number.
        nCurCount = (int)MathF.Round(fValue, MidpointRounding.ToEven);
        UpdateCountText();
    }

    public void SetupButtons()
    {
        buttonPlus.OnClick.AddListener(AddCount);
        buttonMinus.OnClick.AddListener(SubtractCount);
        buttonOk.OnClick.AddListener(PushOk);
        buttonCancel.OnClick.AddListener(PushCancel);
        // These handlers are lambdas with no kept reference, so they cannot be removed one by one;
        // Hide clears the whole list instead.
        buttonPlus.OnPress.AddListener(() => StartHolding(true));
        buttonMinus.OnPress.AddListener(() => StartHolding(false));
        buttonPlus.OnRelease.AddListener(StopHolding);
        buttonMinus.OnRelease.AddListener(StopHolding);
    }

    /// <summary>
    /// Sets both flags together, so only one direction is held at a time, and restarts the timing,
    /// so that a new press does not inherit the speed of the last one.
    /// </summary>
    void StartHolding(bool bIsPlus)
    {
        isHoldingPlus = bIsPlus;
        isHoldingMinus = !bIsPlus;
        holdTimer = 0f;
        holdInterval = fStartHoldInterval;
    }

    void StopHolding()
    {
        isHoldingPlus = isHoldingMinus = false;
        holdTimer = 0f;
        holdInterval = fStartHoldInterval;
    }

    public void AddCount()
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        if (nCurCount >= nMaxCount) return;
        nCurCount++;
        FollowCount();
    }

    public void SubtractCount()
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        if (nCurCount <= 1) return;
        nCurCount--;
        FollowCount();
    }

    /// <summary>
    /// Moves the slider without raising its event, since OnSliderChanged would otherwise set the
    /// count and the text a second time.
    /// </summary>
    void FollowCount()
    {
        sliderItemCount.SetValueWithoutNotify(nCurCount);
        UpdateCountText();
    }

    public void UpdateCountText() =>
        textItemCount.Value = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", nCurCount, nMaxCount);

    /// <summary>
    /// Repeats the held button's step. With the default values the waits run 0.3, 0.27, 0.243
    /// seconds and so on down to 0.05. The timer restarts from zero after each step, so time beyond
    /// the interval is dropped and one call makes at most one step.
    /// </summary>
    protected override void FixedUpdate()
    {
        if (!isHoldingPlus && !isHoldingMinus) return;
        holdTimer += Clock.UnscaledDeltaTime;
        if (holdTimer < holdInterval) return;
        holdTimer = 0f;
        if (isHoldingPlus) AddCount();
        else SubtractCount();
        holdInterval = MathF.Max(minHoldInterval, holdInterval * 0.9f);
    }

    public void PushOk() => Close(() => nCurCount);

    public void PushCancel() => Close(() => 0);

    /// <summary>
    /// The order matters: Hide clears callback, so it is copied first, and the answer is taken
    /// while the window's state still stands. The callback runs last, so if it opens this window
    /// again, the new listeners are not wiped by this closing.
    /// </summary>
    void Close(Func<int> answer)
    {
        if (!GameManager.instance.PassTouchDebounce(UIScreen.fTouchCoolDown)) return;
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        var onComplete = callback;
        int nAnswer = answer();
        Hide();
        onComplete?.Invoke(nAnswer);
    }

    public void OnBackPressed() => PushOk();

    public void OnPointerClick(PointerEventData eventData)
    {
        // Closes without running the callback, unlike Cancel, which reports 0. It depends on the
        // node name "Panel", so renaming that node would stop it from working.
        if (Node.ActiveInHierarchy && eventData.FirstHit?.Name == "Panel") Hide();
    }

    public void Hide()
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ClosePopUp);
        sliderItemCount.OnValueChanged.RemoveAllListeners();
        buttonPlus.OnClick.RemoveAllListeners();
        buttonMinus.OnClick.RemoveAllListeners();
        buttonOk.OnClick.RemoveAllListeners();
        buttonCancel.OnClick.RemoveAllListeners();
        buttonPlus.OnPress.RemoveAllListeners();
        buttonMinus.OnPress.RemoveAllListeners();
        buttonPlus.OnRelease.RemoveAllListeners();
        buttonMinus.OnRelease.RemoveAllListeners();
        // Ends a hold whose release will not be heard any more, as its listener has just been
        // removed; otherwise the count would go on stepping when the window is next shown.
        StopHolding();
        callback = null;
        Node.SetActive(false);
    }
}
