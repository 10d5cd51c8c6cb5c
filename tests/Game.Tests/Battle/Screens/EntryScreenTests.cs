/*
 * Drives the entry screens of the dungeon, memory shard, ordeal and tower modes with taps in the
 * full game scene. Each test opens a host with all mode buttons unlocked, sets the player's
 * progress on GameManager, and only then taps the mode button, so the screen opens on those
 * values. The checks read the shown text and the mode that was started. Progress counters are
 * zero-based, while the labels show them plus one.
 */
using Tormhaven.Game.Tests.Battle.Modes;

namespace Tormhaven.Game.Tests.Battle.Screens;

[Collection("Scene")]
public sealed class EntryScreenTests
{
    // The mode buttons of the adventure screen open with the stage ladder.
    static ModeHost OpenHost()
    {
        var host = new ModeHost();
        host.Gm.nCurStage = 100;
        // Runs after the stage is set, because the unlocks are worked out from it.
        host.Gm.mainUIController!.UpdateAllUnlocks();
        return host;
    }

    /// <summary>
    /// Builds the expected label through the game's own locale lookup, so it follows the current
    /// language.
    /// </summary>
    static string LevelText(GameManager gm, int nShown) => gm.GetLocaleString("도전 레벨") + " : " + nShown;

    [Fact]
    public void A_new_player_sees_level_one_for_every_boss_and_level_up_opens_after_the_first_clear()
    {
        using var host = OpenHost();
        var gm = host.Gm;
        host.Tap("Button_Dungeon");
        var ui = gm.dungeonUI!;
        for (int b = 0; b < 3; b++)
        {
            ui.PushTab(b);
            host.Tap("Button_LevelUp");
            Assert.Equal(LevelText(gm, 1), ui.textDungeonLevel.Value);
        }
        // The loop leaves tab 2 selected, so the clear is recorded for boss 2. One cleared level
        // opens one step up, from 1 to 2.
        gm.nDungeonClearLevel[2] = 1;
        host.Tap("Button_LevelUp");
        Assert.Equal(LevelText(gm, 2), ui.textDungeonLevel.Value);
    }

    [Fact]
    public void Buying_entries_after_three_purchases_costs_350_and_the_sixth_is_refused()
    {
        using var host = OpenHost();
        var gm = host.Gm;
        gm.PlayerRuby = 10000;
        gm.nBuyChallengeCount_Dungeon = 3;
        host.Tap("Button_Dungeon");
        Assert.Equal("350", host.Host.TextOf("DungeonUI/Window/CurrencyPanel_Ruby/Text_Currency"));
        host.Tap("DungeonUI/Window/Button_BuyMoreChallenge");
        host.Tap("Button_Yes");
        // 10000 - 350 leaves 9650 ruby, the purchase count goes from 3 to 4, and exactly one save
        // was made, with the flag true.
        Assert.Equal((9650u, 6, 4, true), (gm.GetBalance(EtcType.Ruby), gm.nDailyDungeonChallengeCount, gm.nBuyChallengeCount_Dungeon, host.Saves.SequenceEqual([true])));
        host.Host.Back();
        // This is the fifth purchase. The next tap would be the sixth and brings the message
        // instead.
        host.Tap("DungeonUI/Window/Button_BuyMoreChallenge");
        host.Tap("Button_Yes");
        host.Host.Back();
        host.Tap("DungeonUI/Window/Button_BuyMoreChallenge");
        Assert.Equal(ChallengeTries.strNoMorePurchase, host.Messages[^1]);
    }

    [Fact]
    public void The_memory_shard_screen_opens_on_the_current_level_and_a_locked_page_refuses_the_challenge()
    {
        using var host = OpenHost();
        var gm = host.Gm;
        gm.nCurMemoryShardLevel = 3;
        gm.nOpenMemoryShardLevel = 3;
        host.Tap("Button_MemoryShard");
        var ui = gm.memoryShardUI!;
        Assert.Equal(gm.GetLocaleString("모험 기록") + "4", ui.textMemoryLevel.Value);
        // Two taps in quick succession turn only one page, from 3 to 4, and 0.6 s is enough for it
        // to settle.
        host.Host.TapAt(Center(host, "Button_Right"));
        host.Host.TapAt(Center(host, "Button_Right"));
        host.Host.StepSeconds(0.6f);
        // The current level follows the page even when that page is locked, so PushChallange
        // itself has to refuse level 4 while only 3 is open.
        Assert.Equal((4, 4), (ui.currentIndex, gm.nCurMemoryShardLevel));
        Assert.True(ui.objectLockPanel.ActiveSelf);
        Assert.Equal("200 Stage\n" + gm.GetLocaleString("클리어 이후 해금"), ui.textUnLockCondition.Value);
        host.Main.Rest();
        ui.PushChallange();
        Assert.True(ui.Node.ActiveSelf);
        Assert.Equal(DungeonType.None, gm.eCurTryDungeonType);
    }

    static System.Numerics.Vector2 Center(ModeHost host, string name) =>
        Platform.UI.UIGeometry.VisibleScreenRect(host.Host.Find(name)).Center;

    [Fact]
    public void Ordeal_row_five_asks_with_title_five_but_fights_the_highest_open_level()
    {
        using var host = OpenHost();
        var gm = host.Gm;
        gm.nClearOrdealLevel = 2;
        host.Tap("Button_Ordeal");
        var ui = gm.ordealUI!;
        ui.PushChallenge(5);
        var box = host.Host.Find("PopUpUI").GetRequired<PopUpUI>();
        // The question takes its title from the row that was pushed, while the fight below takes
        // its level from the progress, 2.
        Assert.StartsWith(gm.GetLocaleString(GlobalStrings.strOrdealTitle_Kor[5]) + "\n", box.textSentence.Value);
        host.Tap("Button_Yes");
        Assert.Equal((2, DungeonType.Ordeal), (gm.nCurOrdealLevel, gm.eCurTryDungeonType));
        // With a clear level of 2, rows 0, 1 and 2 are open and the rest are locked.
        Assert.Equal([true, true, true, false, false], ui.ordealDataSlots.Take(5).Select(s => !s.objectLockPanel.ActiveSelf));
    }

    [Fact]
    public void The_tower_after_its_last_floor_shows_the_message_and_no_screen()
    {
        using var host = OpenHost();
        var gm = host.Gm;
        // Floors count from 0, so 100 means that the last one, 99, is already behind the player.
        gm.nCurMysteriousHierarchyFloor = 100;
        host.Tap("Button_MysteriousHierachy");
        Assert.Equal([MysteriousHierachyUI.strTowerFinished], host.Messages);
        Assert.False(gm.mysteriousHierachyUI!.Node.ActiveSelf);
    }

    [Fact]
    public void The_tower_screen_shows_the_floor_and_starts_it()
    {
        using var host = OpenHost();
        var gm = host.Gm;
        gm.nCurMysteriousHierarchyFloor = 4;
        host.Tap("Button_MysteriousHierachy");
        Assert.Equal("5 " + gm.GetLocaleString("계층"), gm.mysteriousHierachyUI!.textCurFloor.Value);
        host.Tap("MysteriousHierachyUI/Window/Button_Challenge");
        Assert.Equal(DungeonType.MysteriousHierachy, gm.eCurTryDungeonType);
        Assert.False(gm.mysteriousHierachyUI.Node.ActiveSelf);
    }
}
