/*
 * Drives the ally list, ally info and team entry screens the way a player does, by tapping nodes
 * and the back key, then checks both the screens and the state in the GameManager. AllyHost
 * supplies the running game: Own grants allies before a screen is shown, Tap presses a button by
 * name or path, and Saves records the saves that were asked for. The team is an array of five ally
 * numbers in which -1 means an empty slot.
 */
namespace Tormhaven.Game.Tests.Collection.Allies;

[Collection("Scene")]
public class AllyScreensTests
{
    [Fact]
    public void TheListOpensOnAllWithOwnedAlliesFirstLegendaryFirst()
    {
        using var host = new AllyHost();
        var legendary = AllyDatabase.instance.listCharacter_Legendary[0];
        var normal = AllyDatabase.instance.listCharacter_Normal[0];
        // The Normal ally is granted first, so its place behind the Legendary one cannot come from
        // the order of granting.
        host.Own(normal);
        host.Own(legendary);
        host.Gm.allyListUI!.Show(false);
        // Leaves the list on another tab, so the second Show has something to reset.
        host.Gm.allyListUI.SelectTab(3);
        host.Gm.allyListUI.Show(false);

        var list = host.Gm.allyListUI.currentCharacterList;
        Assert.Equal(0, host.Gm.allyListUI.nCurTab);
        Assert.Equal((int)CharacterType.Count, list.Count);
        Assert.Equal([legendary, normal], list.Take(2));
        // Unowned allies follow the owned ones, again from Legendary down. Entry 0 of that rating
        // is owned and already listed, so entry 1 comes next.
        Assert.Equal(AllyDatabase.instance.listCharacter_Legendary[1], list[2]);
    }

    [Fact]
    public void TheCardRoundsThePowerAsNoDecimalsDo()
    {
        using var host = new AllyHost();
        host.Own(CharacterType.WeakDemon);
        host.Gm.allyListUI!.Show(false);
        var card = host.ListRow(0).GetRequired<AllySlot>();
        var row = card.GetAllyData();
        row.UpdateAllyStat(host.Gm.allyInfoList[(int)CharacterType.WeakDemon], false);
        // This hero gives the WeakDemon a power with a fraction past one half: truncating would read one less.
        Assert.True(row.fPower % 1f >= 0.5f, $"power {row.fPower}");
        // Adding one after the cut equals rounding only for a fraction of at least one half, which
        // the check above ensures: 12.7 would read 13.
        Assert.Equal(((int)row.fPower + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), card.textPowerValue!.Value);
    }

    [Fact]
    public void PickingForSlotThreeAnAllyOfSlotOneMovesIt()
    {
        using var host = new AllyHost();
        var ally = AllyDatabase.instance.listCharacter_Epic[0];
        host.Own(ally);
        host.Gm.nAllyBattleEntryIndexList[1] = (int)ally;
        host.Gm.allyEntrySettingUI!.Show();

        host.Tap("AllyEntrySlot_3");
        Assert.True(host.Gm.allyListUI!.Node.ActiveSelf);
        host.Tap(host.ListRow(0));
        // Opened from a team slot, the info window offers the entry button in place of the upgrade
        // button.
        Assert.True(host.Gm.allyInfoUI!.buttonSetEntry.Node.ActiveSelf);
        Assert.False(host.Gm.allyInfoUI.buttonUpgrade.Node.ActiveSelf);
        host.Tap("Button_SetEntry");
        host.Main.Host.StepFrames(2);

        Assert.False(host.Gm.allyListUI.Node.ActiveSelf);
        // Slots count from 0. The ally leaves index 1, which falls back to -1, so it does not
        // stand in the team twice.
        Assert.Equal([-1, -1, -1, (int)ally, -1], host.Gm.nAllyBattleEntryIndexList);
        Assert.True(host.Gm.allyEntrySettingUI.allyEntrySlots[3].allySlot.Node.ActiveSelf);
        Assert.False(host.Gm.allyEntrySettingUI.allyEntrySlots[1].allySlot.Node.ActiveSelf);
    }

    [Fact]
    public void AnUnownedAllyCannotBePickedAndACancelledPickLeavesTheTeam()
    {
        using var host = new AllyHost();
        host.Gm.nAllyBattleEntryIndexList[0] = 5;
        host.Own((CharacterType)5);
        host.Gm.allyEntrySettingUI!.Show();
        host.Tap("AllyEntrySlot_0");
        // Owned allies are listed first and only one is owned, so row 1 is an unowned ally.
        host.Tap(host.ListRow(1));

        Assert.False(host.Gm.allyInfoUI!.buttonSetEntry.Node.ActiveSelf);
        Assert.False(host.Gm.allyInfoUI.buttonUpgrade.Node.ActiveSelf);
        // The full path picks out this window's button, as other windows have a Button_OK too.
        host.Tap("AllyInfoUI/Window/Button_OK");
        Assert.True(host.Gm.allyListUI!.Node.ActiveSelf);
        host.Main.Host.Back();
        host.Main.Host.StepFrames(2);

        Assert.False(host.Gm.allyListUI.Node.ActiveSelf);
        Assert.Equal([5, -1, -1, -1, -1], host.Gm.nAllyBattleEntryIndexList);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBackKeyClosesTheListLikeItsOk(bool bIsEntryMode)
    {
        using var host = new AllyHost();
        host.Gm.allyListUI!.Show(bIsEntryMode);
        host.Main.Rest();
        host.Main.Host.Back();
        Assert.False(host.Gm.allyListUI.Node.ActiveSelf);
        // Closing with the back key counts as no choice, so the caller does not take a pick from
        // it.
        Assert.False(host.Gm.allyListUI.bIsSelectedAlly);
    }

    /// <summary>
    /// Four and five upgrades are the two sides of the limit. The panel opens in both cases; only
    /// the lock over it differs.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void TheBonusPassiveUnlocksAtTheFifthUpgrade(int nUpgrades, bool bIsLocked)
    {
        using var host = new AllyHost();
        var epic = AllyDatabase.instance.listCharacter_Epic[0];
        host.Own(epic, nUpgrades: nUpgrades);
        host.Gm.allyInfoUI!.Show(epic, false);
        host.Tap("Button_Right");

        Assert.True(host.Gm.allyInfoUI.allyBonusPassiveInfoUI.Node.ActiveSelf);
        Assert.False(host.Gm.allyInfoUI.allySkillInfoUI.Node.ActiveSelf);
        Assert.Equal(bIsLocked, host.Gm.allyInfoUI.allyBonusPassiveInfoUI.objectLockPanel.ActiveSelf);
    }

    [Fact]
    public void TheUpgradeButtonHidesOnTheEquipmentPanelAndReturnsOnTheInfoPanel()
    {
        using var host = new AllyHost();
        host.Own((CharacterType)0);
        var info = host.Gm.allyInfoUI!;
        info.Show((CharacterType)0, false);
        host.Tap("Button_AllyEquip");
        // ActiveInHierarchy also turns false when a parent is hidden, so it does not matter
        // whether the button or its panel is switched off.
        Assert.False(info.buttonUpgrade.Node.ActiveInHierarchy);
        host.Tap("Button_AllyInfo");
        Assert.True(info.buttonUpgrade.Node.ActiveInHierarchy);
    }

    [Fact]
    public void AnUpgradeSpendsADuplicateAfterTheQuestionAndQueuesASave()
    {
        using var host = new AllyHost();
        var eType = (CharacterType)0;
        host.Own(eType, nDuplicates: 1);
        host.Gm.allyInfoUI!.Show(eType, false);
        host.Tap("Button_Upgrade");
        host.Tap("Button_Yes");

        var info = host.Gm.allyInfoList[0];
        // The one duplicate is used up and the upgrade count rises from 0 to 1.
        Assert.Equal((1, 0), (info.nUpgradeCount, info.nAllyDuplicateCount));
        // One save with the flag false, where promotion and synthesis record true.
        Assert.Equal([false], host.Saves);
        Assert.Equal("+1", host.Gm.allyInfoUI.allyStatSlot_UpgradeValue.textStatValue.Value);
    }

    [Fact]
    public void AtTheCapTheUpgradeOnlyTellsSo()
    {
        using var host = new AllyHost();
        // Two duplicates are at hand, so only the cap of 10 can be the reason for the refusal.
        host.Own((CharacterType)0, nDuplicates: 2, nUpgrades: 10);
        host.Gm.allyInfoUI!.Show((CharacterType)0, false);
        host.Tap("Button_Upgrade");
        // The expected text goes through the same locale lookup as the screen, so the check does
        // not depend on the language in use.
        Assert.Equal(host.Gm.GetLocaleString("이미 최대 강화입니다."), host.Main.Host.TextOf("Text_Sentence"));
        Assert.Equal((10, 2), (host.Gm.allyInfoList[0].nUpgradeCount, host.Gm.allyInfoList[0].nAllyDuplicateCount));
    }
}
