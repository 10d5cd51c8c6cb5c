/*
 * Maps each help category to a fixed array of (title, body) pairs, which Of hands out for the help
 * popup to turn into pages. Both strings of a pair are locale keys written as the Korean text
 * itself, and HelpTextPanel looks them up when a page is filled. The two summon categories use
 * SummonOdds.strHelpKey as their body, which HelpTextPanel recognizes and expands into the odds
 * text. The arrays are built once and returned without copying, so callers share them and get them
 * as read-only lists.
 */
namespace Tormhaven.Game;

/// <summary>The help pages of each category, as (title, body) locale keys, in the order they are shown.</summary>
public static class HelpPages
{
    /// <summary>
    /// An introduction, then one page for each stat. Since the text is the key, editing even one
    /// character changes which entry is looked up, so the locale table has to be edited with it.
    /// </summary>
    static readonly (string strTitle, string strBody)[] playerStat =
    [
        ("플레이어 스탯에 대해",
            "플레이어 스탯은 전투를 유리하게 가져갈 수 있는 능력치입니다. 스테이지를 클리어 할수록 투자할 수 있는 능력치가 증가하며, 플레이어는 공격력, 방어력, HP에 투자할 수 있습니다."),
        ("공격력",
            "공격력은 적에게 입히는 대미지의 기반입니다."),
        ("방어력",
            "방어력은 적에게 입는 대미지를 경감시켜줍니다."),
        ("HP",
            "HP는 수치만큼 적의 공격을 버텨낼 수 있습니다. 0이 되면 패배합니다."),
        ("속도",
            "속도는 공격 게이지의 상승 속도를 결정합니다. 높을수록 빠르게 공격할 수 있습니다."),
        ("치명타율",
            "치명타율은 공격의 치명타를 결정하는 수치입니다. 높을수록 발생할 확률이 높아집니다."),
        ("치명타 대미지",
            "치명타 대미지는 발생한 치명타의 대미지 증가율을 나타냅니다."),
        ("스킬 대미지",
            "스킬 대미지는 사용하는 스킬의 대미지를 적용된 %만큼 증가시킵니다."),
        ("방어 무시",
            "방어 무시는 상대방의 방어력을 적용된 %만큼 무시하고 대미지를 가합니다."),
    ];

    static readonly (string strTitle, string strBody)[] mysteriousHierarchy =
    [
        ("미지의 계층",
            "미지의 계층은 계층마다 특수한 보상이 구성되어 있습니다. 계층을 클리어 할수록 획득할 수 있는 보상이 증가합니다."),
    ];

    static readonly (string strTitle, string strBody)[] memoryShard =
    [
        ("기억의 편린",
            "기억의 편린은 클리어된 스테이지를 재 클리어할 수 있는 컨텐츠입니다. 클리어한 스테이지가 높아질 수록 더 높은 모험 기록에 도전할 수 있으며 보상 또한 증가합니다."),
    ];

    static readonly (string strTitle, string strBody)[] dungeon =
    [
        ("던전",
            "던전은 세 종류의 보스에 도전하는 컨텐츠이며 클리어 시 난이도에 맞는 동료 장비를 획득할 수 있습니다. 각 보스는 보상하는 동료의 장비가 다르며 도전 레벨이 오를 수록 보상 동료 장비의 레벨이 증가합니다."),
    ];

    static readonly (string strTitle, string strBody)[] ordeal =
    [
        ("시련",
            "시련은 강력한 적을 상대로 시험을 받는 컨텐츠입니다. 시련을 클리어하면 받는 '시련의 증명' 아이템은 상점의 시련 상점에서 재화로 사용할 수 있으며 다양한 아이템과 교환할 수 있습니다."),
    ];

    /// <summary>
    /// The body is the shared odds key rather than a sentence. It must stay exactly
    /// SummonOdds.strHelpKey, because HelpTextPanel compares the body with that key to decide
    /// whether to run SummonOdds.HelpText.
    /// </summary>
    static readonly (string strTitle, string strBody)[] allySummon =
    [
        ("동료 소환",
            SummonOdds.strHelpKey),
    ];

    /// <summary>
    /// Differs from allySummon only in its title; both bodies go through the same odds text.
    /// </summary>
    static readonly (string strTitle, string strBody)[] skinSummon =
    [
        ("형상 소환",
            SummonOdds.strHelpKey),
    ];

    /// <summary>
    /// The inheritance percentages are plain words inside the keys, not computed from game values,
    /// so a change to the rates in code does not reach these pages. The six stat pages after them
    /// repeat the keys of playerStat character for character and so share its translations; edit
    /// both places together.
    /// </summary>
    static readonly (string strTitle, string strBody)[] allyInfo =
    [
        ("동료 정보",
            "동료는 등급에 따라 플레이어 스탯을 %로 계승받습니다. 각각 보유 효과, 출전 시 효과를 지니며 유니크 이상 등급의 동료부터는 고유 스킬을 갖습니다. Epic 등급 이상의 동료부터 일정 강화 시 추가 패시브 효과가 부여됩니다."),
        ("플레이어의 스탯 계승치",
            "Normal : 10% / Rare : 15% / Unique : 20% / Epic : 25% / Legendary : 35%"),
        ("업그레이드 당 계승치 증가량",
            "Normal : 0.2% / Rare : 0.45% / Unique : 0.7% / Epic : 1% / Legendary : 1.5%"),
        ("공격력",
            "공격력은 적에게 입히는 대미지의 기반입니다."),
        ("속도",
            "속도는 공격 게이지의 상승 속도를 결정합니다. 높을수록 빠르게 공격할 수 있습니다."),
        ("치명타율",
            "치명타율은 공격의 치명타를 결정하는 수치입니다. 높을수록 발생할 확률이 높아집니다."),
        ("치명타 대미지",
            "치명타 대미지는 발생한 치명타의 대미지 증가율을 나타냅니다."),
        ("방어 무시",
            "방어 무시는 상대방의 방어력을 적용된 %만큼 무시하고 대미지를 가합니다."),
        ("스킬 대미지",
            "스킬 대미지는 사용하는 스킬의 대미지를 적용된 %만큼 증가시킵니다."),
    ];

    static readonly (string strTitle, string strBody)[] synthesis =
    [
        ("동료 장비 합성",
            "동료 장비 합성은 동일한 레벨의 다른 등급의 장비를 합성하여 등록된 장비들의 등급에 알맞게 배분된 확률로 다음 레벨의 장비를 획득할 수 있습니다."),
        ("동료 합성",
            "동료 합성은 동일한 등급의 동료를 합성하여 일정 확률로 다음 등급의 동료를 획득합니다."),
        ("형상 합성",
            "형상 합성은 동일한 등급의 형상을 합성하여 일정 확률로 다음 등급의 형상을 획득합니다."),
    ];

    static readonly (string strTitle, string strBody)[] playerEquipment =
    [
        ("플레이어 장비에 대해",
            "플레이어 장비는 강화할수록 캐릭터의 능력치를 향상시킵니다. 각 장비마다 상승하는 능력치가 다르며 장비의 레벨이 오를수록 더욱 큰 폭의 스탯 상승량을 보입니다."),
        ("확정 강화",
            "장비 강화에 실패할 때마다 확정 강화 수치가 상승합니다. 이 수치가 가득찬 경우 다음 강화 시 확정적으로 강화할 수 있게됩니다. 이 수치는 강화 성공 시 초기화됩니다."),
    ];

    static readonly (string strTitle, string strBody)[] allyEquipPromote =
    [
        ("동료 장비 승급",
            "동료 장비 승급은 등급석을 사용하여 해당 장비의 등급을 상승시킵니다. ex) Normal - Rare"),
        ("등급석",
            "등급석은 동료 장비를 분해하여 획득할 수 있습니다. 분해는 인벤토리에서 진행할 수 있습니다."),
    ];

    /// <summary>
    /// The fallback is a page like the others, so the popup needs no special case for a category
    /// without help.
    /// </summary>
    static readonly (string strTitle, string strBody)[] unknown = [("알 수 없는 카테고리", "데이터가 없습니다.")];

    /// <summary>
    /// A value outside the enum, such as (HelpCategory)11, falls to the last arm and gets the
    /// single "unknown category" page, so the result is never null and has at least one entry. A
    /// new enum member shows that page too until it has an arm here.
    /// </summary>
    public static IReadOnlyList<(string strTitle, string strBody)> Of(HelpCategory category) => category switch
    {
        HelpCategory.PlayerStat => playerStat,
        HelpCategory.MysteriousHierarchy => mysteriousHierarchy,
        HelpCategory.MemoryShard => memoryShard,
        HelpCategory.Dungeon => dungeon,
        HelpCategory.Ordeal => ordeal,
        HelpCategory.AllySummon => allySummon,
        HelpCategory.SkinSummon => skinSummon,
        HelpCategory.AllyInfo => allyInfo,
        HelpCategory.Synthesis => synthesis,
        HelpCategory.PlayerEquipment => playerEquipment,
        HelpCategory.AllyEquipPromote => allyEquipPromote,
        _ => unknown,
    };
}
