using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The short names of the buttons a player meets first (the town's tiles, the adventure and battle views, the sign-in
/// screen), by button name. The button builders look them up, so a button keeps its name wherever it is placed.
/// The names that the tutorial's sentences use ("장비", "유물", "형상", "동료", "출전 동료", "동료 소환", "모험") are
/// the same words here.
/// </summary>
public static class ButtonNames
{
    public const float fTagHeight = 46f;
    const float fTagFont = 28f;
    const float fTagMinFont = 16f;
    const float fMinTagWidth = 150f;
    const float fMaxTagWidth = 164f;

    static readonly Dictionary<string, string> keys = new(StringComparer.Ordinal)
    {
        ["Button_PlayerStat"] = "스탯",
        ["Button_PlayerEquip"] = "장비",
        ["Button_PlayerSkill"] = "스킬",
        ["Button_RelicList"] = "유물",
        ["Button_SkinList"] = "형상",
        ["Button_Inventory"] = "인벤토리",
        ["Button_AllyList"] = "동료",
        ["Button_EntrySetting"] = "출전 동료",
        ["Button_AllySummon"] = "동료 소환",
        ["Button_SkinSummon"] = "형상 소환",
        ["Button_SynthesisSelect"] = "합성",
        ["Button_AllyEquipPromote"] = "승급",
        ["Button_Attendance"] = "출석",
        ["Button_Mission"] = "미션",
        ["Button_Achievement"] = "업적",
        ["Button_MailBox"] = "우편",
        ["Button_Ranking"] = "랭킹",
        ["Button_Shop"] = "상점",
        ["Button_CashShop"] = "루비 상점",
        ["Button_Setting"] = "설정",
        ["Button_ChangeAdventure"] = "모험 지도",
        ["Button_ChangeMain"] = "메인",
        ["Button_Stage"] = "모험",
        ["Button_GamePause"] = "일시정지",
        ["GameSpeed Button"] = "속도",
        ["Button_GoogleLogin"] = "빠른 시작",
        ["Button_PellockLogin"] = "로그인",
        ["Button_PLLogin"] = "로그인",
        ["Button_PellockSignIn"] = "회원가입",
        ["Button_PellockSignInConfirm"] = "회원가입",
        ["Button_SetNickName"] = "확인",
    };

    /// <summary>The locale key of a button's name, or null for a button that has none here.</summary>
    public static string? KeyOf(string strButton) => keys.GetValueOrDefault(strButton);

    /// <summary>
    /// A name plate across the lower edge of a round tile of the given size, in the current language from now on;
    /// a small tile wears it below itself. Long names wrap onto a second, smaller line.
    /// </summary>
    public static Text? Tag(Node tile, float fSize)
    {
        if (KeyOf(tile.Name) is not { } strKey) return null;
        float w = Math.Clamp(fSize + 24f, fMinTagWidth, fMaxTagWidth);
        float y = fSize >= 100f ? fSize * 0.8f : fSize + 2f;
        var plate = UiKit.Picture(tile, "NameTag", (fSize - w) / 2f, y, w, fTagHeight,
            (g, r, t) => g.FillRoundedRect(r, r.Height / 2f, Palette.Backdrop.MultiplyAlpha(0.82f * t.Alpha))).Node;
        var label = UiKit.Label(plate, "Text_Name", 6f, 0f, w - 12f, fTagHeight, "", fTagFont);
        label.MinFontSize = fTagMinFont;
        label.LineSpacing = 0.9f;
        return LocalizedText.Bind(label, strKey);
    }

    /// <summary>Binds the caption of a button made by <see cref="UiKit.Button"/> to its name, when it has one here.</summary>
    public static Text? Caption(Button button) =>
        KeyOf(button.Node.Name) is { } strKey ? LocalizedText.Bind(UiKit.Caption(button), strKey) : null;
}
