/*
 * Shows one step of an achievement and pays its reward. AchievementUI clones a built row and fills
 * it through SetSlot, which also ties the claim button to ClaimReward. A claim marks the progress,
 * pays, and asks AchievementManager for the next step; the manager then has the screen call
 * SetSlot again on the same row.
 */
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Localization;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>One achievement row: the step's text, the progress bar and count, the ruby reward and the claim button.</summary>
public sealed class AchievementSlot : Component
{
    public const float fWidth = 900f;
    public const float fHeight = 190f;

    public Text textDescription = null!;
    public Button buttonClaim = null!;
    public Slider sliderProgress = null!;
    public Text textProgressCount = null!;
    public ItemSlot itemSlotReward = null!;
    public AchievementData? currentData;
    /// <summary>
    /// The manager's own object when the key has been reported, so marking it here changes the
    /// player's progress.
    /// </summary>
    public AchievementProgress? currentProgress;

    LocaleService? locale;

    public static AchievementSlot Build(Node parent, string name)
    {
        var row = UiKit.Picture(parent, name, 0f, 0f, fWidth, fHeight, PanelArt.Inset).Node;
        row.AddComponent<LayoutElement>().PreferredHeight = fHeight;
        var slot = row.AddComponent<AchievementSlot>();
        slot.itemSlotReward = ItemSlot.Build(row, "ItemSlot_Reward", 20f, 20f, 150f);
        slot.textDescription = UiKit.Label(row, "Text_Description", 195f, 18f, 480f, 80f, "", UiKit.BodySize, TextAnchor.MiddleLeft);
        slot.sliderProgress = MainWidgets.WaveBar(row, "Slider_Progress", 195f, 112f, 480f, 44f);
        slot.textProgressCount = UiKit.Label(slot.sliderProgress.Node, "Text_ProgressCount", 0f, 0f, 480f, 44f, "", UiKit.SmallSize, TextAnchor.MiddleCenter);
        slot.buttonClaim = UiKit.Button(row, "Button_Claim", 700f, 35f, 175f, 120f, style: ButtonStyle.Confirm);
        ShellMarks.Add(slot.buttonClaim, ShellMarks.Check);
        return slot;
    }

    protected override void Awake()
    {
        locale = Scene.Services.Find<LocaleService>();
        // Without a locale service the row still works, but its description stays blank.
        if (locale != null) locale.LocaleChanged += OnLocaleChanged;
    }

    protected override void OnDestroy()
    {
        // The service can outlive the row and would otherwise go on calling it after it is
        // destroyed.
        if (locale != null) locale.LocaleChanged -= OnLocaleChanged;
    }

    void OnLocaleChanged(string strLocale) => ShowDescription();

    public void SetSlot(AchievementData data, AchievementProgress progress)
    {
        currentData = data;
        currentProgress = progress;
        ShowDescription();
        // The maximum goes in before the value, so the new count is measured against the new
        // step's range and not the last one's.
        sliderProgress.MaxValue = data.nTargetCount;
        sliderProgress.Value = progress.nCurrentCount;
        textProgressCount.Value = CurrencyPanel.FormatCount(progress.nCurrentCount) + "/" + CurrencyPanel.FormatCount(data.nTargetCount);
        itemSlotReward.SetSlot(new ItemData((int)EtcType.Ruby, data.nRewardAmount));
        buttonClaim.Interactable = IsClaimable;
        // The same row is filled many times; without this, each refill would add another listener
        // and one press would call ClaimReward repeatedly.
        buttonClaim.OnClick.RemoveAllListeners();
        buttonClaim.OnClick.AddListener(ClaimReward);
    }

    /// <summary>
    /// A count of 12 against a target of 10 can be claimed. Once claimed, the flag blocks a second
    /// payment until UnlockNextStep clears it.
    /// </summary>
    bool IsClaimable => currentData != null && currentProgress != null
        && currentProgress.nCurrentCount >= currentData.nTargetCount && !currentProgress.bIsRewardClaimed;

    void ShowDescription()
    {
        if (currentData != null && locale != null) textDescription.Value = currentData.GetLocalizedDisplayText(locale);
    }

    public void ClaimReward()
    {
        var gm = GameManager.instance;
        // The button's state dates from the last SetSlot, so the claim is tested again against the
        // present progress.
        if (!gm.CheckCanTouch(UIScreen.fTouchCoolDown) || !IsClaimable) return;
        var data = currentData!;
        currentProgress!.bIsRewardClaimed = true;
        var reward = new ItemData((int)EtcType.Ruby, data.nRewardAmount);
        gm.AddItem(reward);
        gm.itemResultUI.Show([reward]);
        gm.UpdateData(true);
        // Carries the surplus on, 12 against 10 leaving 2 for the next step, except on the stage
        // ladder, which takes the current stage again.
        AchievementManager.instance.UnlockNextStep(data.strAchievementId);
    }
}
