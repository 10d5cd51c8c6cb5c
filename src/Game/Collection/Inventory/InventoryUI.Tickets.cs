/*
 * Turns summon tickets into allies or hero skins. SelectSlot opens the count picker, OnCountChosen
 * asks for confirmation, and UseItem checks the balance, makes the draws, takes the tickets and
 * updates the game data. The id alone decides the kind of draw, and the rating comes from
 * GetRatingFromSummonTicket. The check has to precede the subtraction, because SubtractTicket
 * itself looks at no balance.
 */
namespace Tormhaven.Game;

// Using summon tickets: each ticket is one draw, exactly as a summon gives it, with the summon's result cards.
public sealed partial class InventoryUI
{
    const string UseQuestionKey = "아이템을 사용하시겠습니까?";

    /// <summary>
    /// Both lists are reused: a draw clears its list first, then hands the same list to the
    /// GameManager and to the result screen.
    /// </summary>
    readonly List<CharacterType> listAllyDraws = [];
    readonly List<PlayerSkinType> listSkinDraws = [];

    public void SelectSlot(int nIndex)
    {
        var gm = GameManager.instance;
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        if (!gm.PassTouchDebounce(fTouchCoolDown)) return;
        // The item is asked from the slot, since slots are filled without gaps and their index
        // says nothing about the id. A slot without an item, or a ticket whose balance is gone,
        // ends the tap here.
        if (itemSlots_Useable[nIndex].GetItemData() is not { } item || !IsItemUsable(item.nItemId, 1)) return;
        gm.itemSelectCountUI?.Show(item, nCount => OnCountChosen(item, nCount));
    }

    void OnCountChosen(ItemData item, int nCount)
    {
        // A count of zero or less ends the flow before any question is asked.
        if (nCount <= 0) return;
        var gm = GameManager.instance;
        string strQuestion = item.DisplayItemName() + "\n" + gm.GetLocaleString(UseQuestionKey);
        gm.popupPoolManager.Get().GetRequired<PopUpUI>().SetPopUp(strQuestion, bIsYes =>
        {
            if (!bIsYes) return;
            UseItem(item.nItemId, nCount);
            // Reads the balances again, so a ticket that has run out leaves its slot and the later
            // ones move up.
            SetData();
        });
    }

    /// <summary>
    /// The clamp matters because the comparison is unsigned: -1 cast directly would become
    /// 4294967295. A count of 0 or less is compared as 0, so only the kind of item decides then.
    /// </summary>
    public static bool IsItemUsable(int itemId, int nCount) => IsTicket(itemId) && GameManager.instance.GetBalance((EtcType)itemId) >= (uint)Math.Max(nCount, 0);

    /// <summary>
    /// A range test, so the ally ticket values in EtcType must stay together, with SummonTicket
    /// lowest and SummonTicket_Epic highest; the skin tickets below follow the same rule.
    /// </summary>
    static bool IsAllyTicket(int itemId) => itemId is >= (int)EtcType.SummonTicket and <= (int)EtcType.SummonTicket_Epic;

    static bool IsSkinTicket(int itemId) => itemId is >= (int)EtcType.SummonSkinTicket and <= (int)EtcType.SummonSkinTicket_Epic;

    static bool IsTicket(int itemId) => IsAllyTicket(itemId) || IsSkinTicket(itemId);

    public void UseItem(int itemId, int count)
    {
        // Checked again here because the count picker and the popup lie between the tap and this
        // call. If it fails, nothing is drawn or taken.
        if (!IsItemUsable(itemId, count)) return;
        var gm = GameManager.instance;
        if (IsAllyTicket(itemId)) DrawAllies(itemId, count);
        else DrawSkins(itemId, count);
        gm.mainUIController?.CheckRedDot();
        SubtractTicket(itemId, count);
        gm.UpdateData(true);
    }

    void DrawAllies(int itemId, int count)
    {
        var gm = GameManager.instance;
        listAllyDraws.Clear();
        for (int i = 0; i < count; i++)
        {
            // The rating is asked for inside the loop, so ten generic tickets make ten separate
            // rolls instead of sharing one.
            listAllyDraws.Add(AllyDatabase.instance.GetRandomCharacterByRating(GetRatingFromSummonTicket(itemId)));
            if (itemId == (int)EtcType.SummonTicket_Epic) gm.CountEpicGet();
        }
        gm.AddAlly(listAllyDraws);
        gm.summonResultUI?.Show_Ally(listAllyDraws);
        // Achievement, quest and daily mission advance by the number of tickets, so using ten at
        // once counts as ten summons.
        gm.AddAchievementProgress("ally_summon", count);
        gm.UpdateQuestProgress(QuestType.TrySummonAlly, count);
        gm.AddDailyMissionCount(DailyMissionType.AllySummon_1, count);
    }

    void DrawSkins(int itemId, int count)
    {
        var gm = GameManager.instance;
        listSkinDraws.Clear();
        for (int i = 0; i < count; i++)
        {
            listSkinDraws.Add(PlayerSkinDatabase.instance.GetRandomCharacterByRating(GetRatingFromSummonTicket(itemId)));
            if (itemId == (int)EtcType.SummonSkinTicket_Epic) gm.CountEpicGet();
        }
        gm.AddSkin(listSkinDraws);
        gm.summonResultUI?.Show_Skin(listSkinDraws);
        gm.AddAchievementProgress("form_summon", count);
        gm.UpdateQuestProgress(QuestType.TrySummonSkin, count);
        gm.AddDailyMissionCount(DailyMissionType.SkinSummon_1, count);
    }

    public static void SubtractTicket(int itemId, int count)
    {
        var gm = GameManager.instance;
        // A negative count becomes 0 and takes nothing, where a plain cast would wrap to a huge
        // amount. An id that is not a ticket matches no case and changes nothing.
        uint n = (uint)Math.Max(count, 0);
        switch ((EtcType)itemId)
        {
            case EtcType.SummonTicket: gm.SummonTicket -= n; break;
            case EtcType.SummonTicket_Normal: gm.SummonTicket_Normal -= n; break;
            case EtcType.SummonTicket_Rare: gm.SummonTicket_Rare -= n; break;
            case EtcType.SummonTicket_Unique: gm.SummonTicket_Unique -= n; break;
            case EtcType.SummonTicket_Epic: gm.SummonTicket_Epic -= n; break;
            case EtcType.SummonSkinTicket: gm.SummonSkinTicket -= n; break;
            case EtcType.SummonSkinTicket_Normal: gm.SummonSkinTicket_Normal -= n; break;
            case EtcType.SummonSkinTicket_Rare: gm.SummonSkinTicket_Rare -= n; break;
            case EtcType.SummonSkinTicket_Unique: gm.SummonSkinTicket_Unique -= n; break;
            case EtcType.SummonSkinTicket_Epic: gm.SummonSkinTicket_Epic -= n; break;
        }
    }

    /// <summary>A generic ticket rolls the summon's rating; a rated ticket gives its own; anything else Normal.</summary>
    public static Rating GetRatingFromSummonTicket(int itemId) => itemId switch
    {
        91000 or 92000 => GameManager.instance.GetSummonRandomRating(),
        91002 or 92002 => Rating.Rare,
        91003 or 92003 => Rating.Unique,
        91004 or 92004 => Rating.Epic,
        _ => Rating.Normal,
    };
}
