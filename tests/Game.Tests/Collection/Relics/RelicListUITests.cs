/*
 * Exercises the relic list screen on a running game scene: what a slot shows, when an upgrade is
 * offered, what it costs and how its fragments fly. Opened builds the host and lets a test change
 * the GameManager before the screen is shown. The tests then act mostly through named taps and
 * read the result from both the screen and the GameManager. Effects are checked only after the
 * test has stepped the host's time itself.
 */
using Tormhaven.Game.Tests.MainUI;

namespace Tormhaven.Game.Tests.Collection.Relics;

[Collection("Scene")]
public class RelicListUITests
{
    /// <summary>
    /// Runs prepare before the screen is pushed, so the first thing drawn already reflects the
    /// prepared relics and fragments. The caller owns the returned host and must dispose it.
    /// </summary>
    static MainHost Opened(Action<GameManager>? prepare = null)
    {
        var main = new MainHost();
        prepare?.Invoke(main.Gm);
        main.Rest();
        main.Gm.PushRelicList();
        main.Rest();
        return main;
    }

    static RelicListUI Ui(MainHost main) => main.Gm.relicListUI!;

    /// <summary>
    /// UpdateEffect comes last so that it works from the new level; called earlier, it would leave
    /// the current effect matching the old one.
    /// </summary>
    static void Open(RelicData relic, int nLevel)
    {
        relic.OpenRelic();
        relic.nRelicLevel = nLevel;
        relic.UpdateEffect();
    }

    [Fact]
    public void A_closed_relic_shows_its_lock_level_one_its_per_level_effect_and_no_upgrade()
    {
        using var main = Opened();
        var ui = Ui(main);
        Assert.Equal(0, ui.nSelectedSlot);
        Assert.True(ui.relicSlots[0].objectLockPanel.ActiveSelf);
        Assert.Equal("Lv1", ui.relicSlots[0].textRelicLevel.Value);
        var relic = main.Gm.relicDatas[0];
        // Only the end of the description is compared. An effect of 2.5 with bIsPer set must end
        // in " + 2.5%", and the invariant culture keeps the decimal point independent of the
        // machine.
        Assert.EndsWith(" + " + relic.fRelicEffect.ToString(System.Globalization.CultureInfo.InvariantCulture) + (relic.bIsPer ? "%" : ""),
            ui.textRelicDescripts.Value);
        Assert.Equal(main.Gm.GetLocaleString(GlobalStrings.strRelicName_Kor[0]), ui.textRelicName.Value);
        Assert.False(ui.buttonUpgrade.Node.ActiveSelf);
        // Calling the handler directly bypasses the hidden button, so the handler itself has to
        // refuse a closed relic.
        ui.PushUpgrade();
        // The pattern gives null both when no Button_Yes exists and when one exists but is
        // inactive, so either state counts as no question asked.
        Assert.Null(main.Host.TryFind("Button_Yes") is { ActiveInHierarchy: true } yes ? yes : null);
    }

    [Fact]
    public void Loaded_levels_and_effects_show_when_the_screen_opens()
    {
        using var main = Opened(gm =>
        {
            // UpdateEffect is deliberately not called here, so the effect of 7 times fRelicEffect
            // checked below has to be worked out by the game code.
            gm.relicDatas[3].bIsRelicOpened = true;
            gm.relicDatas[3].nRelicLevel = 7;
        });
        var ui = Ui(main);
        Assert.Equal("Lv7", ui.relicSlots[3].textRelicLevel.Value);
        Assert.False(ui.relicSlots[3].objectLockPanel.ActiveSelf);
        main.Host.Tap("RelicSlot_3");
        Assert.Equal(3, ui.nSelectedSlot);
        // One selection marker is moved between slots: it must become a child of the tapped slot
        // and stand first among its siblings.
        Assert.Same(ui.relicSlots[3].Node, ui.objectSelect.Parent);
        Assert.Equal(0, ui.objectSelect.SiblingIndex);
        Assert.Equal(7f * main.Gm.relicDatas[3].fRelicEffect, main.Gm.relicDatas[3].fRelicCurEffect);
        Assert.True(ui.buttonUpgrade.Node.ActiveSelf);
    }

    /// <summary>
    /// The number of flying fragments is half the level rounded down, kept between one and five: 1
    /// gives 1, 9 gives 4, 10 gives 5 and 29 gives 5 rather than 14.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(9, 4)]
    [InlineData(10, 5)]
    [InlineData(29, 5)]
    public void An_upgrade_spends_the_level_in_fragments_and_flies_half_of_them_up_to_five(int nLevel, int nFlying)
    {
        using var main = Opened(gm =>
        {
            Open(gm.relicDatas[0], nLevel);
            gm.PlayerRelicFragments = 100;
        });
        var saves = new List<bool>();
        main.Gm.SaveRequested += saves.Add;
        var ui = Ui(main);
        // The price is read before the tap because it depends on the current level, which the
        // upgrade raises.
        Assert.Equal(main.Gm.CalculrateNeedRelicFragments(0).ToString(System.Globalization.CultureInfo.InvariantCulture),
            ui.needItemSlot.textNeedCount.Value);

        main.Host.Tap("Button_Upgrade");
        main.Host.Tap("Button_Yes");

        Assert.Equal(nLevel + 1, main.Gm.relicDatas[0].nRelicLevel);
        Assert.Equal(100u - (uint)nLevel, main.Gm.PlayerRelicFragments);
        Assert.Equal("Lv" + (nLevel + 1), ui.relicSlots[0].textRelicLevel.Value);
        Assert.Equal([false], saves);
        var fx = ui.relicUpgradeEffect;
        Assert.Equal(nFlying, fx.nParticleCount);
        Assert.True(fx.Node.ActiveSelf);
        // Level 29 becomes 30, the top level, so that row expects the button to vanish while the
        // others keep it.
        Assert.Equal(nLevel + 1 < 30, ui.buttonUpgrade.Node.ActiveSelf);

        main.Host.StepSeconds(0.25f);
        Assert.Single(fx.listPool, p => p.ActiveSelf);
        // The wait grows with the number of fragments: 1.55 seconds for one, 3.55 for five.
        main.Host.StepSeconds(0.5f * nFlying + 1.05f);
        Assert.False(fx.Node.ActiveSelf);
        // The pool may hold fewer objects than the number that flew, but never more.
        Assert.InRange(fx.listPool.Count, 1, nFlying);
        Assert.All(fx.listPool, p => Assert.False(p.ActiveSelf));
        Assert.All(fx.listPool, p => Assert.Same(fx.Node, p.Parent));
        Assert.True(ui.objectLevelUpEffect.ActiveSelf);
    }

    [Fact]
    public void Fragments_are_reused_by_the_next_upgrade()
    {
        using var main = Opened(gm =>
        {
            // The two upgrades cost 12 and then 13 of the 100 fragments, and both fly the maximum
            // of five, so the second should need no larger pool than the first.
            Open(gm.relicDatas[0], 12);
            gm.PlayerRelicFragments = 100;
        });
        var fx = Ui(main).relicUpgradeEffect;
        var counts = new List<int>();
        for (int i = 0; i < 2; i++)
        {
            main.Host.Tap("Button_Upgrade");
            main.Host.Tap("Button_Yes");
            // Four seconds outlasts a five-fragment flight, so each upgrade finishes before the
            // next one starts.
            main.Host.StepSeconds(4f);
            counts.Add(fx.listPool.Count);
        }
        Assert.Equal(counts[0], counts[1]);
        Assert.Equal(14, main.Gm.relicDatas[0].nRelicLevel);
    }

    [Fact]
    public void Short_fragments_say_so_and_spend_nothing()
    {
        using var main = Opened(gm =>
        {
            Open(gm.relicDatas[0], 5);
            // An upgrade from level 5 costs 5, so this is one fragment too few.
            gm.PlayerRelicFragments = 4;
        });
        main.Host.Tap("Button_Upgrade");
        main.Host.Tap("Button_Yes");
        Assert.Equal(main.Gm.GetLocaleString("재료가 부족합니다."), main.Host.TextOf("Text_Sentence"));
        Assert.Equal(5, main.Gm.relicDatas[0].nRelicLevel);
        Assert.Equal(4u, main.Gm.PlayerRelicFragments);
        Assert.False(Ui(main).relicUpgradeEffect.Node.ActiveSelf);
    }

    [Fact]
    public void No_leaves_the_relic_as_it_was()
    {
        using var main = Opened(gm =>
        {
            Open(gm.relicDatas[0], 5);
            gm.PlayerRelicFragments = 40;
        });
        main.Host.Tap("Button_Upgrade");
        main.Host.Tap("Button_No");
        Assert.Equal(5, main.Gm.relicDatas[0].nRelicLevel);
        Assert.Equal(40u, main.Gm.PlayerRelicFragments);
    }

    [Fact]
    public void A_relic_at_the_top_level_offers_no_upgrade()
    {
        using var main = Opened(gm =>
        {
            Open(gm.relicDatas[0], 30);
            gm.PlayerRelicFragments = 100;
        });
        var ui = Ui(main);
        Assert.False(ui.buttonUpgrade.Node.ActiveSelf);
        // The handler is called past its hidden button here too: the level cap must hold without
        // help from the screen, even with fragments to spare.
        ui.PushUpgrade();
        Assert.Equal(30, main.Gm.relicDatas[0].nRelicLevel);
        Assert.Equal(100u, main.Gm.PlayerRelicFragments);
    }

    [Fact]
    public void The_close_button_and_the_back_key_close_it()
    {
        using var main = Opened();
        main.Host.Tap("RelicListUI/Window/Button_Ok");
        Assert.False(Ui(main).Node.ActiveSelf);

        // Rests before reopening so that the debounce left by the close tap cannot swallow the
        // next push.
        main.Rest();
        main.Gm.PushRelicList();
        main.Rest();
        main.Host.Back();
        main.Host.StepSeconds(0.2f);
        Assert.False(Ui(main).Node.ActiveSelf);
    }
}
