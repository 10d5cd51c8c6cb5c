/*
 * Shows one daily mission and its progress. MissionUI builds the rows, attaches the claim handlers
 * and calls SetData after each change; the row itself only reads the counts and claimed flags,
 * which live in the game manager. Both are looked up by the number of the mission's type, as is
 * the title.
 */
using System.Globalization;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>One daily mission row: reward, title, points, the counter against the target, and the cover once claimed.</summary>
public sealed class MissionDataSlot : Component
{
    public const float fWidth = 900f;
    public const float fHeight = 180f;

    /// <summary>
    /// Indexed by the number of DailyMissionType, so the order must follow that enum, and a new
    /// type needs a title at its place. The strings are the keys handed to GetLocaleString.
    /// </summary>
    public static readonly string[] strMissionTitle =
    [
        "모험 도전 1회", "기억의 편린 클리어 5회", "미지의 계층 도전 1회", "시련 클리어 1회", "던전 클리어 1회", "형상 소환 1회",
        "동료 소환 1회", "500 루비 소모", "1000 골드 소모", "동료 장비 승급 1회", "동료 장비 합성 1회", "동료 합성 1회", "형상 합성 1회",
    ];

    public ItemSlot itemSlot = null!;
    public Text textMissionTitle = null!;
    public Text textMissionPoint = null!;
    public Text textAchieveCount = null!;
    public Button buttonClear = null!;
    public Slider sliderTarget = null!;
    public Node objectBlindPanel = null!;
    /// <summary>
    /// Null until the first SetData; CheckClear answers false until then.
    /// </summary>
    public MissionData? missionData;

    public static MissionDataSlot Build(Node parent, string name)
    {
        var row = UiKit.Picture(parent, name, 0f, 0f, fWidth, fHeight, PanelArt.Inset).Node;
        // The list's layout group sets the height of its children, so the row states the height it
        // wants here.
        row.AddComponent<LayoutElement>().PreferredHeight = fHeight;
        var slot = row.AddComponent<MissionDataSlot>();
        slot.itemSlot = ItemSlot.Build(row, "ItemSlot", 20f, 20f, 140f);
        slot.textMissionTitle = UiKit.Label(row, "Text_MissionTitle", 185f, 16f, 380f, 70f, "", UiKit.BodySize, TextAnchor.MiddleLeft);
        slot.textMissionPoint = UiKit.Label(row, "Text_MissionPoint", 565f, 16f, 110f, 70f, "", UiKit.BodySize, TextAnchor.MiddleRight, Palette.Gold);
        slot.sliderTarget = MainWidgets.WaveBar(row, "Slider_Target", 185f, 104f, 490f, 44f);
        slot.textAchieveCount = UiKit.Label(slot.sliderTarget.Node, "Text_AchieveCount", 0f, 0f, 490f, 44f, "", UiKit.SmallSize);
        slot.buttonClear = UiKit.Button(row, "Button_Clear", 700f, 30f, 175f, 120f, style: ButtonStyle.Confirm);
        ShellMarks.Add(slot.buttonClear, ShellMarks.Check);
        slot.objectBlindPanel = BlindPanel(row);
        return slot;
    }

    // The cover of a claimed row catches taps, so its claim button can no longer be pressed.
    static Node BlindPanel(Node row)
    {
        var blind = UiKit.Picture(row, "BlindPanel", 0f, 0f, fWidth, fHeight, MissionArt.Blind, raycast: true).Node;
        // Spans 730 to 850 across and so lies over the claim button, which spans 700 to 875.
        UiKit.Picture(blind, "Image_Check", 730f, 30f, 120f, 120f, MissionArt.ClaimedMark);
        blind.SetActive(false);
        return blind;
    }

    public void SetData(MissionData missionData)
    {
        this.missionData = missionData;
        var gm = GameManager.instance;
        int nIndex = (int)missionData.eMissionType;
        int nCount = gm.nCurDailyMissionCount[nIndex];
        objectBlindPanel.SetActive(false);
        itemSlot.SetSlot(missionData.itemData);
        objectBlindPanel.SetActive(gm.bIsClearDailyMission[nIndex]);
        // Claiming needs the target reached and the mission not yet claimed. With a target of 5, a
        // count of 3 keeps the button off and a count of 5 turns it on until the claim.
        buttonClear.Interactable = !gm.bIsClearDailyMission[nIndex] && nCount >= missionData.nMissionTargetCount;
        textMissionTitle.Value = gm.GetLocaleString(strMissionTitle[nIndex]);
        textMissionPoint.Value = "+" + missionData.nMissionClearPoint.ToString(CultureInfo.InvariantCulture);
        textAchieveCount.Value = nCount.ToString(CultureInfo.InvariantCulture) + " / " + missionData.nMissionTargetCount.ToString(CultureInfo.InvariantCulture);
        sliderTarget.MaxValue = missionData.nMissionTargetCount;
        // Only the bar is capped: a count of 7 against 5 fills it to 5 while the text reads 7 / 5.
        sliderTarget.Value = Math.Min(nCount, missionData.nMissionTargetCount);
    }

    /// <summary>
    /// Ignores whether the mission was claimed, so it stays true afterwards; MissionUI therefore
    /// tests the claimed flag first when it sorts the rows.
    /// </summary>
    public bool CheckClear() => missionData != null
        && GameManager.instance.nCurDailyMissionCount[(int)missionData.eMissionType] >= missionData.nMissionTargetCount;
}
