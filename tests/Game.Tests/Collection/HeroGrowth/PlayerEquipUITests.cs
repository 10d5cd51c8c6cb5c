/*
 * Checks the hero equipment screen: what it shows for a given item state, and what an upgrade does
 * to the balances, the item, the goals, the saves and the drawing. Open writes the state into the
 * game manager and then opens the screen; Upgrade fixes the random draw and taps through the
 * confirm box. The data changes as soon as the box is answered, while the slots are redrawn only
 * after the animation, so the tests check first the one and then, after waiting, the other.
 */
using System.Globalization;
using Tormhaven.Platform;

namespace Tormhaven.Game.Tests.Collection.HeroGrowth;

/// <summary>
/// Upgrade replaces the static GameRandom.Shared, so these tests must not run beside others that
/// draw from it.
/// </summary>
[Collection("Scene")]
public class PlayerEquipUITests
{
    /// <summary>
    /// The balances and the weapon, item 0, are set before the screen opens, since opening is what
    /// draws them. The rest at the end lets the tap cool-down run out before the test's first tap.
    /// </summary>
    static HeroGrowthHost Open(uint nGold, uint nStones, int nLevel = 0, Rating eRating = Rating.Normal, int nGauge = 0)
    {
        var host = new HeroGrowthHost();
        host.Gm.unPlayerGold = nGold;
        host.Gm.unPlayerUpgradeStone = nStones;
        var info = host.Gm.itemDataEquip[0].itemInfoEquip;
        (info.nItemLevel, info.eItemRating, info.nGuaranteedUpgradeValue) = (nLevel, eRating, nGauge);
        host.Gm.PushPlayerEquip();
        host.Inner.Main.Rest();
        return host;
    }

    /// <summary>
    /// A draw of 0 makes the upgrade succeed and 99.99 makes it fail, whatever chance the screen
    /// shows below that.
    /// </summary>
    static void Upgrade(HeroGrowthHost host, float fDraw)
    {
        GameRandom.Shared = new FixedRandom(fDraw);
        host.Tap("PlayerEquipUI/Window/Button_Upgrade");
        host.Tap("Button_Yes");
    }

    [Fact]
    public void OpeningSelectsTheWeaponAndShowsItsChanceCostAndGauge()
    {
        using var host = Open(100000, 100, nLevel: 2, eRating: Rating.Rare, nGauge: 30);
        var ui = host.Gm.playerEquipUI!;
        Assert.Equal(0, ui.nSelectEquipIndex);
        // The selection mark has no fixed place: it is moved under the selected slot as its first
        // child.
        Assert.Same(ui.equipSlots[0].Node, ui.objectSelect.Parent);
        Assert.Equal(0, ui.objectSelect.SiblingIndex);
        Assert.Equal(host.Localized("강화 성공 확률") + " " + GameManager.CalculateUpgradePer(2, Rating.Rare).ToString("N0", CultureInfo.InvariantCulture) + "%",
            ui.textUpgradePercent.Value);
        // The gauge is the stored value divided by the need for this level and rating, so the text
        // and the slider must both come from 30 / need.
        int nNeed = host.Gm.nUpgradeGuaranteeNeedValue[2, (int)Rating.Rare];
        Assert.Equal((30f / nNeed * 100f).ToString("F1", CultureInfo.InvariantCulture) + "%", ui.textGuaranteedUpgradePercent.Value);
        Assert.Equal(30f / nNeed, ui.sliderGuaranteedUpgrade.Value, 4);
        host.Gm.itemDataEquip[0].CalculateUpgradeCost(out int gold, out int stone);
        Assert.Equal(gold.ToString("N0", CultureInfo.InvariantCulture), ui.needItemSlot_Gold.textNeedCount.Value);
        Assert.Equal(stone.ToString("N0", CultureInfo.InvariantCulture), ui.needItemSlot_Stone.textNeedCount.Value);
        // The after slot previews the next step: a Rare item shows the Unique aura, and the stored
        // level 2 is labelled Lv3.
        Assert.Equal("Lv3", ui.equipSlotAfterEquip.textItemLevel.Value);
        Assert.True(ui.equipSlotAfterEquip.objectAuras[(int)Rating.Unique].ActiveSelf);
    }

    /// <summary>
    /// Bonuses that are zero get no visible row, so a level 0 weapon lists one stat and a level 7
    /// weapon four. The comparison covers their order too.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "공격력" })]
    [InlineData(7, new[] { "공격력", "공격력(%)", "스킬 대미지(%)", "방어 무시율" })]
    public void TheBonusRowsListTheNonZeroBonusesInOrder(int nLevel, string[] expected)
    {
        using var host = Open(0, 0, nLevel);
        var rows = host.Gm.playerEquipUI!.playerStatSlotCurEquipStats.Where(r => r.Node.ActiveSelf).Select(r => r.textStatName.Value);
        Assert.Equal(expected.Select(host.Localized), rows);
    }

    [Fact]
    public void ASuccessfulUpgradePaysMovesTheGoalsAndRedrawsTheSlotAfterTheAnimation()
    {
        using var host = Open(100000, 100);
        // The cost is read before the upgrade, because it depends on the item's state, which the
        // upgrade changes.
        host.Gm.itemDataEquip[0].CalculateUpgradeCost(out int gold, out int stone);
        var ui = host.Gm.playerEquipUI!;
        Upgrade(host, 0f);

        Assert.Equal((100000u - (uint)gold, 100u - (uint)stone), (host.Gm.unPlayerGold, host.Gm.unPlayerUpgradeStone));
        Assert.Equal(Rating.Rare, host.Gm.itemDataEquip[0].itemInfoEquip.eItemRating);
        Assert.Equal([("UpgradeEquipment", 1)], host.Inner.Quests);
        Assert.Equal([("player_equip_upgrade", 1)], host.Inner.Achievements);
        Assert.Equal([false], host.Inner.Saves);
        Assert.True(ui.upgradeAni.Node.ActiveSelf);
        // The item is already Rare here, but its slot keeps the Normal aura while the animation
        // plays, so the result is not given away early.
        Assert.True(ui.equipSlots[0].objectAuras[(int)Rating.Normal].ActiveSelf);

        host.Host.WaitUntil(() => ui.upgradeAni.objectSuccess.ActiveSelf, 3f, "the success banner");
        Assert.False(ui.upgradeAni.objectFailed.ActiveSelf);
        host.Host.WaitUntil(() => !ui.upgradeAni.Node.ActiveSelf, 3f, "the animation to end");
        // The redraw follows the end of the animation, so a few frames are run before the slot is
        // read.
        host.Host.StepFrames(2);
        Assert.True(ui.equipSlots[0].objectAuras[(int)Rating.Rare].ActiveSelf);
    }

    [Fact]
    public void AFailedUpgradeStillCountsAndSavesButRedrawsOnlyCostsAndGauge()
    {
        using var host = Open(100000, 100, nLevel: 5);
        var ui = host.Gm.playerEquipUI!;
        // A marker text: a redraw of the current item's slot would overwrite it, so finding it
        // again at the end proves that the slot was left alone.
        ui.equipSlotCurEquip.textItemLevel.Value = "untouched";
        Upgrade(host, 99.99f);

        Assert.Equal(Rating.Normal, host.Gm.itemDataEquip[0].itemInfoEquip.eItemRating);
        Assert.Equal([("UpgradeEquipment", 1)], host.Inner.Quests);
        Assert.Equal([("player_equip_upgrade", 1)], host.Inner.Achievements);
        Assert.Equal([false], host.Inner.Saves);
        host.Host.WaitUntil(() => ui.upgradeAni.objectFailed.ActiveSelf, 3f, "the failure banner");
        host.Host.WaitUntil(() => !ui.upgradeAni.Node.ActiveSelf, 3f, "the animation to end");
        host.Host.StepFrames(2);

        Assert.Equal("untouched", ui.equipSlotCurEquip.textItemLevel.Value);
        int nGauge = host.Gm.itemDataEquip[0].itemInfoEquip.nGuaranteedUpgradeValue;
        // A failure leaves the rating as it was but fills the gauge, which is why the gauge and
        // the cost lines are redrawn.
        Assert.True(nGauge > 0);
        Assert.Equal((nGauge / (float)host.Gm.nUpgradeGuaranteeNeedValue[5, 0] * 100f).ToString("F1", CultureInfo.InvariantCulture) + "%",
            ui.textGuaranteedUpgradePercent.Value);
        Assert.Equal(host.Gm.unPlayerGold.ToString("N0", CultureInfo.InvariantCulture), ui.needItemSlot_Gold.textCurCount!.Value);
    }

    [Theory]
    [InlineData(0u, 100u, "골드가 부족합니다.")]
    [InlineData(100000u, 0u, "강화석이 부족합니다.")]
    public void AShortBalanceShowsItsMessageAndSpendsNothing(uint nGold, uint nStones, string strMessage)
    {
        using var host = Open(nGold, nStones);
        // The draw of 0 would succeed, so the unchanged rating shows that the missing balance
        // stopped the upgrade and not bad luck.
        Upgrade(host, 0f);

        Assert.Equal([strMessage], host.Inner.Messages);
        Assert.Equal((nGold, nStones), (host.Gm.unPlayerGold, host.Gm.unPlayerUpgradeStone));
        Assert.Equal(Rating.Normal, host.Gm.itemDataEquip[0].itemInfoEquip.eItemRating);
        Assert.Empty(host.Inner.Saves);
        Assert.Empty(host.Inner.Quests);
        Assert.False(host.Gm.playerEquipUI!.upgradeAni.Node.ActiveSelf);
    }

    /// <summary>
    /// Level 18 Legendary is the last step. With no next step the stored gauge of 50 is shown as
    /// 0%, and the after slot repeats the current item.
    /// </summary>
    [Fact]
    public void AtTheTopStepTheGaugeReadsZeroTheAfterSlotMatchesAndUpgradeOnlyNotices()
    {
        using var host = Open(100000, 100, nLevel: 18, eRating: Rating.Legendary, nGauge: 50);
        var ui = host.Gm.playerEquipUI!;
        Assert.Equal("0%", ui.textGuaranteedUpgradePercent.Value);
        Assert.Equal(0f, ui.sliderGuaranteedUpgrade.Value);
        Assert.Equal(ui.equipSlotCurEquip.textItemLevel.Value, ui.equipSlotAfterEquip.textItemLevel.Value);
        Assert.True(ui.equipSlotAfterEquip.objectAuras[(int)Rating.Legendary].ActiveSelf);
        Assert.Equal(host.Localized("이미 최대 강화입니다."), ui.textUpgradePercent.Value);

        // Only the upgrade button is tapped, without the helper, because a notice opens here
        // instead of a confirm box with a Yes to press.
        host.Tap("PlayerEquipUI/Window/Button_Upgrade");
        Assert.Contains(host.Localized("이미 최대 강화입니다."), host.OpenBoxTexts());
        Assert.Equal(100000u, host.Gm.unPlayerGold);
        Assert.Empty(host.Inner.Quests);
    }

    [Fact]
    public void SelectingASlotMovesTheMarkAndShowsThatSlot()
    {
        using var host = Open(0, 0);
        var ui = host.Gm.playerEquipUI!;
        host.Tap("EquipSlot_Boots");

        // The enum value serves as slot index and as the number in the icon's sprite name, so the
        // order of PlayerEquipType has to match both.
        Assert.Equal((int)PlayerEquipType.Boots, ui.nSelectEquipIndex);
        Assert.Same(ui.equipSlots[(int)PlayerEquipType.Boots].Node, ui.objectSelect.Parent);
        Assert.Same(GameSprites.Library(host.Host.Scene).Get("Hero Equip/" + (int)PlayerEquipType.Boots), ui.equipSlotCurEquip.imageEquipIcon.Painter);
    }

    [Fact]
    public void TheTutorialStepsFollowTheUpgradeSequenceAndTheClose()
    {
        using var host = Open(100000, 100);
        var ui = host.Gm.playerEquipUI!;
        // The host starts with the tutorial index at 100; it is set back here, after opening, so
        // that the upgrade meets its own step.
        host.Gm.nTutorialIndex = PlayerEquipUI.nTutorialAfterUpgrade;
        GameRandom.Shared = new FixedRandom(0f);
        // The upgrade is answered directly, without the button and the confirm box. The tutorial
        // must not appear at once, only later in the sequence.
        ui.PushUpgrade(true);
        Assert.Null(host.ShownTutorial);
        host.Host.WaitUntil(() => host.ShownTutorial != null, 4f, "the tutorial after the upgrade");
        Assert.Equal(PlayerEquipUI.nTutorialAfterUpgrade, host.ShownTutorial);

        // The step's highlighted OK closes the screen at the next index, whose step the close shows.
        var reader = new Goals.Tutorial.TutorialReader(host.Host, host.Gm);
        reader.ReadAll();
        // While the step is shown an ordinary tap on OK is refused; the same button works only
        // through the step's highlight.
        Assert.False(host.Host.TryTap("PlayerEquipUI/Window/Button_OK"));
        reader.PressHighlight();
        Assert.Equal(PlayerEquipUI.nTutorialOnClose, host.ShownTutorial);
        Assert.False(ui.Node.ActiveSelf);
    }
}
