/*
 * Supplies the skin side of the flow that SummonScreen runs: FillShowcase on opening, then Draw
 * and ShowResult once a summon is paid for, with listSummonTypes carrying the skins between them.
 * It leaves the base's tutorial hooks at false, so a summon here has to be paid for at every
 * tutorial step.
 */
using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>The skin summon screen, twin of the ally one.</summary>
public sealed class SkinSummonUI : SummonScreen
{
    public PlayerSkinSlot[] playerSkinSlots_Display = [];
    public List<PlayerSkinType> listSummonTypes = [];

    protected override EtcType eTicketType => EtcType.SummonSkinTicket;

    protected override string strQuestion => "형상 소환을 진행하시겠습니까?";

    protected override HelpCategory eHelpCategory => HelpCategory.SkinSummon;

    public static SkinSummonUI Build(Node parent, GameManager gm)
    {
        var node = UiKit.Fill(parent, "SkinSummonUI");
        var ui = node.AddComponent<SkinSummonUI>();
        var showcase = BuildLayout(node, ui, gm, "형상 소환");
        ui.playerSkinSlots_Display = BuildShowcase(showcase, holder => PlayerSkinSlot.Build(holder, "Skin Slot_Display", bIsListCard: false));
        return ui;
    }

    protected override void FillShowcase()
    {
        var listEpic = new List<PlayerSkinType>(PlayerSkinDatabase.instance.GetSkinListByRating(Rating.Epic));
        Shuffle(listEpic);
        // Takes the first entries of the shuffled copy, so the Epic list must hold at least one
        // skin per display card.
        for (int k = 0; k < playerSkinSlots_Display.Length; k++) playerSkinSlots_Display[k].SetData(listEpic[k]);
    }

    protected override void Draw(int n)
    {
        var gm = GameManager.instance;
        listSummonTypes.Clear();
        for (int i = 0; i < n; i++) listSummonTypes.Add(PlayerSkinDatabase.instance.GetRandomCharacterByRating(gm.GetSummonRandomRating()));
        // Comes before AddDailyMissionCount, which also refreshes the red dots, so that refresh
        // runs with the new skins already added.
        gm.AddSkin(listSummonTypes);
        gm.AddDailyMissionCount(DailyMissionType.SkinSummon_1, n);
        gm.UpdateQuestProgress(QuestType.TrySummonSkin, n);
        gm.AddAchievementProgress("form_summon", n);
    }

    protected override void ShowResult() => GameManager.instance.summonResultUI?.Show_Skin(listSummonTypes);

    /// <summary>The skin screen sounds the tap before the debounce.</summary>
    public override void PushOk()
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        // A tap inside the cooldown is still heard but leaves the screen open.
        if (GameManager.instance.PassTouchDebounce(fTouchCoolDown)) Hide();
    }
}
