/*
 * Checks the hero skill screen: the texts and locks it draws from the skill levels, the cost of a
 * level-up, the refusals and the tutorial step on closing. Open writes balances and levels into
 * the game manager before it opens the screen, and the tests then tap slots and buttons and read
 * the screen, the balances and the host's recorders. Skills are addressed by index, the same in
 * nPlayerSkillLevel, in the skill database and in skillSlots.
 */
namespace Tormhaven.Game.Tests.Collection.HeroGrowth;

/// <summary>
/// The tests share the static skill database with other scene tests, so they take their turn in the
/// collection.
/// </summary>
[Collection("Scene")]
public class PlayerSkillUITests
{
    /// <summary>
    /// The levels fill the skills from index 0 on; a skill without an argument keeps the level a
    /// new host gives it. They are set before the screen opens so that its first drawing shows
    /// them.
    /// </summary>
    static HeroGrowthHost Open(uint nGold, uint nScrolls, params int[] levels)
    {
        var host = new HeroGrowthHost();
        host.Gm.unPlayerGold = nGold;
        host.Gm.unPlayerSkillScrollments = nScrolls;
        for (int i = 0; i < levels.Length; i++) host.Gm.nPlayerSkillLevel[i] = levels[i];
        host.Gm.PushPlayerSkill();
        host.Inner.Main.Rest();
        return host;
    }

    [Fact]
    public void OpeningSelectsSkillZeroWithItsNumbersAndTheTouchSound()
    {
        using var host = new HeroGrowthHost();
        var audio = host.Audio;
        // The screen is shown directly, without the rest that Open adds, so the touch sound is
        // looked up right after it starts.
        host.Gm.playerSkillUI!.Show();
        Assert.Contains(Sfx.UI_ButtonTouch, audio.activeSfxSet);

        var ui = host.Gm.playerSkillUI;
        Assert.Equal(0, ui.nSelectedSlot);
        Assert.Same(ui.skillSlots[0].imageSkillIcon.Node, ui.objectSelect.Parent);
        Assert.Equal(host.Localized("클로 슬래시"), ui.textSkillName.Value);
        Assert.Equal(host.Localized("단일 적에게 대미지") + " 133%", ui.textSkillDescripts.Value);
        Assert.Equal(host.Localized("필요 기력") + ":2", ui.textNeedEnergyCount.Value);
        Assert.Equal(host.Localized("공격 횟수") + ":1", ui.textAttackCount.Value);
        Assert.Equal(host.Localized("사용 횟수") + ":1", ui.textUseCount.Value);
        Assert.Equal("Lv1", ui.skillSlotCurSelect.textSkillLevel.Value);
    }

    [Fact]
    public void ALockedSkillReadsLevelZeroAndTheStageThatTeachesIt()
    {
        // Level 0 means not learned: only skill 0 is known here.
        using var host = Open(0, 0, 1, 0, 0, 0, 0);
        var slot = host.Gm.playerSkillUI!.skillSlots[(int)SkillType.JudgeSword];
        Assert.Equal("Lv0", slot.textSkillLevel.Value);
        Assert.True(slot.objectLockPanel!.ActiveSelf);
        Assert.Equal("60\nStage", slot.textUnlockCondition.Value);
        Assert.False(host.Gm.playerSkillUI.skillSlots[0].objectLockPanel!.ActiveSelf);

        // A locked slot can still be selected; it is the upgrade button that answers with a
        // notice.
        host.Tap("SkillSlot_JudgeSword");
        host.Tap("PlayerSkillUI/Window/Button_Upgrade");
        Assert.Contains(host.Localized("스킬이 해금되지 않았습니다."), host.OpenBoxTexts());
    }

    /// <summary>
    /// One row unlocks per five full levels, so 19 gives 3 and 20 gives 4. At 20 the upgrade button
    /// is hidden, and the fifth row is still locked at every level in the table.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(19, 3)]
    [InlineData(20, 4)]
    public void MilestonesUnlockEveryFiveLevelsAndTheButtonGoesAtTheMaximum(int nLevel, int nUnlocked)
    {
        using var host = Open(0, 0, nLevel);
        var ui = host.Gm.playerSkillUI!;
        Assert.Equal(nUnlocked, ui.skillEffectSlots.Count(row => !row.objectLockPanel!.ActiveSelf));
        Assert.True(ui.skillEffectSlots[4].objectLockPanel!.ActiveSelf);
        Assert.Equal(host.Localized("쿨타임 - 1"), ui.skillEffectSlots[4].textStatName.Value);
        Assert.Equal(nLevel < 20, ui.buttonUpgrade.Node.ActiveSelf);
    }

    [Fact]
    public void ALevelUpPaysGoldAndScrollsRaisesTheLevelAndSavesWithoutGoals()
    {
        using var host = Open(100000, 100, 3);
        // The cost is worked out on a copy, since setting the level on the database's own entry
        // would change it for whoever reads it next.
        var skill = PlayerSkillDatabase.instance.listPlayerSkillData[0].ShallowCopy();
        skill.SetSkillLevel(3);
        skill.CalculateUpgradeCost(out int gold, out int scroll);
        host.Tap("PlayerSkillUI/Window/Button_Upgrade");
        host.Host.Tap("Button_Yes");

        Assert.Equal(4, host.Gm.nPlayerSkillLevel[0]);
        Assert.Equal((100000u - (uint)gold, 100u - (uint)scroll), (host.Gm.unPlayerGold, host.Gm.unPlayerSkillScrollments));
        Assert.Equal([false], host.Inner.Saves);
        // Unlike an equipment upgrade, a skill level-up reports no quest and no achievement,
        // though it does ask for a save.
        Assert.Empty(host.Inner.Quests);
        Assert.Empty(host.Inner.Achievements);
        Assert.Contains(Sfx.UI_SkillLevelUp, host.Audio.activeSfxSet);
        Assert.True(host.Gm.playerSkillUI!.ObjectSuccessParticle.ActiveSelf);
        Assert.Equal("Lv4", host.Gm.playerSkillUI.skillSlots[0].textSkillLevel.Value);
    }

    /// <summary>
    /// Each row lacks one of the two currencies and has plenty of the other, so the message names
    /// the one that is missing.
    /// </summary>
    [Theory]
    [InlineData(0u, 100u, "골드가 부족합니다.")]
    [InlineData(100000u, 0u, "스킬 스크롤이 부족합니다.")]
    public void AShortBalanceShowsItsMessageAndChangesNothing(uint nGold, uint nScrolls, string strMessage)
    {
        using var host = Open(nGold, nScrolls, 3);
        host.Tap("PlayerSkillUI/Window/Button_Upgrade");
        host.Tap("Button_Yes");

        Assert.Equal([strMessage], host.Inner.Messages);
        Assert.Equal(3, host.Gm.nPlayerSkillLevel[0]);
        Assert.Equal((nGold, nScrolls), (host.Gm.unPlayerGold, host.Gm.unPlayerSkillScrollments));
        Assert.Empty(host.Inner.Saves);
    }

    [Fact]
    public void CurseBrandAddsItsSlowToTheDescriptionAndClosingAtElevenShowsTheTutorial()
    {
        // All five skills are at level 1, so CurseBrand is unlocked and its damage text is that of
        // the first level.
        using var host = Open(0, 0, 1, 1, 1, 1, 1);
        host.Tap("SkillSlot_CurseBrand");
        var ui = host.Gm.playerSkillUI!;
        Assert.Equal(host.Localized("모든 적에게 대미지") + " 125% " + host.Localized("추가적으로 속도 감소 디버프 적용"), ui.textSkillDescripts.Value);

        // The index is set only now, so the step belongs to the close and to nothing tapped before
        // it.
        host.Gm.nTutorialIndex = PlayerSkillUI.nTutorialOnClose;
        host.Tap("PlayerSkillUI/Window/Button_OK");
        Assert.Equal(PlayerSkillUI.nTutorialOnClose, host.ShownTutorial);
        Assert.False(ui.Node.ActiveSelf);
    }
}
