/*
 * Supplies the ally side of the flow that SummonScreen runs. A tap goes first to
 * TryTutorialSummon; if that declines and the player pays, Draw fills listSummonTypes and adds the
 * allies, then ShowResult hands the same list to the result grid. Opening the screen runs
 * FillShowcase, which only changes the display cards.
 */
using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>The ally summon screen; at tutorial step 13 its first summon is free and gives the weakest demon.</summary>
public sealed class AllySummonUI : SummonScreen
{
    public const int nTutorialFreeSummon = 13;
    public const int nTutorialAfterSummon = 14;

    public AllySlot[] allySlots_Display = [];
    public List<CharacterType> listSummonTypes = [];

    protected override EtcType eTicketType => EtcType.SummonTicket;

    protected override string strQuestion => "동료 소환을 진행하시겠습니까?";

    protected override HelpCategory eHelpCategory => HelpCategory.AllySummon;

    public static AllySummonUI Build(Node parent, GameManager gm)
    {
        var node = UiKit.Fill(parent, "AllySummonUI");
        var ui = node.AddComponent<AllySummonUI>();
        var showcase = BuildLayout(node, ui, gm, "동료 소환");
        ui.allySlots_Display = BuildShowcase(showcase, holder => AllySlot.Build(holder, "Ally Slot_Display", bIsListCard: false));
        return ui;
    }

    protected override void FillShowcase()
    {
        // Copied so that the shuffle leaves the database's list in order; with fewer Epic allies
        // than display cards, the index below throws.
        var listEpic = new List<CharacterType>(AllyDatabase.instance.GetCharacterListByRating(Rating.Epic));
        Shuffle(listEpic);
        for (int k = 0; k < allySlots_Display.Length; k++)
        {
            allySlots_Display[k].eCharacterType = listEpic[k];
            allySlots_Display[k].UpdateData(false);
        }
    }

    protected override bool IsTutorialSummonFree()
    {
        var gm = GameManager.instance;
        return gm.nTutorialIndex == nTutorialFreeSummon && !gm.allyInfoList[(int)CharacterType.WeakDemon].GetOpen();
    }

    /// <summary>
    /// True ends PushSummon before any price is checked, so at step 13 even a tap on x10 gives one
    /// WeakDemon, and Draw's goal counters are skipped.
    /// </summary>
    protected override bool TryTutorialSummon()
    {
        var gm = GameManager.instance;
        if (gm.nTutorialIndex != nTutorialFreeSummon) return false;
        if (gm.allyInfoList[(int)CharacterType.WeakDemon].GetOpen())
        {
            gm.ShowTutorial();
            return true;
        }
        // Free and unsaved: the new ally rides with the next save.
        listSummonTypes = [CharacterType.WeakDemon];
        gm.AddAlly(listSummonTypes);
        // Follows AddAlly because the price shown depends on whether WeakDemon is open.
        UpdatePrice();
        gm.summonResultUI?.Show_Ally(listSummonTypes);
        return true;
    }

    protected override void Draw(int n)
    {
        var gm = GameManager.instance;
        listSummonTypes.Clear();
        // Each draw rolls its own rating and repeats stay in the list; the counters below move by
        // n, so x10 adds 10.
        for (int i = 0; i < n; i++) listSummonTypes.Add(AllyDatabase.instance.GetRandomCharacterByRating(gm.GetSummonRandomRating()));
        gm.AddDailyMissionCount(DailyMissionType.AllySummon_1, n);
        gm.AddAlly(listSummonTypes);
        gm.UpdateQuestProgress(QuestType.TrySummonAlly, n);
        gm.AddAchievementProgress("ally_summon", n);
    }

    protected override void ShowResult() => GameManager.instance.summonResultUI?.Show_Ally(listSummonTypes);

    public override void Hide()
    {
        if (GameManager.instance.nTutorialIndex == nTutorialAfterSummon) GameManager.instance.ShowTutorial();
        base.Hide();
    }
}
