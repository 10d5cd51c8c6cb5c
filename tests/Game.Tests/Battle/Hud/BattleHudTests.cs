/*
 * Checks that the battle screen's buttons can be reached by a real tap and that the hero's health
 * text fits its bar. Stats and skill levels are set first, then the stage is started from the
 * adventure screen, and the checks begin once the fight does. BattleButtons gathers the nodes and
 * TapNode taps them by screen position, so a node lying over a button shows up as a refusal.
 */
using Tormhaven.Game.Tests.Battle.Modes;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Battle.Hud;

[Collection("Scene")]
public sealed class BattleHudTests
{
    /// <summary>Every button of the battle screen, reached through the managers' fields so a renamed node changes nothing here.</summary>
    static List<(string What, Node Node)> BattleButtons(GameManager gm)
    {
        var buttons = new List<(string, Node)> { ("auto progress", gm.buttonAutoProgress!.Node), ("game speed", gm.buttonGameSpeed!.Node) };
        var slots = gm.player!.playerSkillSlots;
        // Goes by the skills the hero has, not by the slots, so call it after the fight has begun
        // and the list is filled.
        for (int i = 0; i < gm.player.listPlayerSkill.Count; i++)
        {
            buttons.Add(($"skill {i} use", slots[i].buttonSkillUse.Node));
            buttons.Add(($"skill {i} auto", slots[i].buttonSkillAutoUse.Node));
        }
        buttons.Add(("pause", gm.buttonGamePause!.Node));
        return buttons;
    }

    static void TapNode(ModeHost host, Node node)
    {
        // Asked first so that a blocked button fails with the reason instead of a tap that does
        // nothing.
        Assert.Null(host.Host.WhyTapRefused(node));
        host.Host.TapAt(UIGeometry.VisibleScreenRect(node).Center);
    }

    [Theory]
    [InlineData(0), InlineData(1), InlineData(2), InlineData(3), InlineData(4), InlineData(5)]
    public void Every_battle_button_stays_tappable_with_any_number_of_skills(int nSkills)
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        gm.nCurStage = 100;
        // Level 0 keeps a skill closed: with nSkills 3 the levels are 1, 1, 1 and then zeros.
        for (int i = 0; i < gm.nPlayerSkillLevel.Length; i++) gm.nPlayerSkillLevel[i] = i < nSkills ? 1 : 0;
        (gm.player!.nAddStatHp, gm.player.nAddStatDef) = (10_000_000, 100_000); // lives through the checks
        host.Tap("Button_Stage");
        host.WaitForFight();
        Assert.Equal(nSkills, gm.player.listPlayerSkill.Count);
        var buttons = BattleButtons(gm);
        foreach (var (what, node) in buttons)
            Assert.True(host.Host.WhyTapRefused(node) == null, what + ": " + host.Host.WhyTapRefused(node));
        // And each does what it says when tapped.
        TapNode(host, gm.buttonGameSpeed!.Node);
        Assert.Equal(2, gm.nGameSpeed);
        TapNode(host, gm.buttonAutoProgress!.Node);
        Assert.True(gm.bIsAutoProgress);
        for (int i = 0; i < nSkills; i++) TapNode(host, gm.player.playerSkillSlots[i].buttonSkillAutoUse.Node);
        Assert.Equal(Enumerable.Range(0, nSkills), gm.player.listAutoSkillIndices);
        // TapNode does not wait out the tap debounce as ModeHost.Tap does, so it is done here
        // before the pause button.
        host.Main.Rest();
        TapNode(host, gm.buttonGamePause!.Node);
        Assert.True(gm.gamePause.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(200_000, 7)]
    [InlineData(90_000_000, 10)]
    public void The_hero_health_text_stays_on_one_line_within_its_bar(int nAddHp, int nDigitsAndSeparators)
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        gm.player!.nAddStatHp = nAddHp;
        host.Tap("Button_Stage");
        host.WaitForFight();
        var text = gm.player.hpbar!.textHp!;
        Assert.Equal(HpBar.HpText(gm.player.fCurHp, gm.player.fTotalHp), text.Value);
        // Full health shows the same number twice around " / ". With 200,000 added that number has
        // six digits and a comma, so 7 * 2 + 3 = 17 characters.
        Assert.Equal(nDigitsAndSeparators * 2 + 3, text.Value.Length);
        Assert.Single(text.Lines);
        Assert.True(text.PreferredWidth <= text.RectTransform.Size.X + 0.01f, $"{text.PreferredWidth} > {text.RectTransform.Size.X}");
    }
}
