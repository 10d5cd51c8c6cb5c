/*
 * Runs a whole battle frame by frame and checks that the two sides take turns. Acting names the
 * unit at work in each frame, and the loop adds that name to a list once per action. The battle
 * passes when both enemies are gone, each kind of unit has acted and the hero is alive.
 */
using Tormhaven.Game.Tests.Battle.Enemies;

namespace Tormhaven.Game.Tests.Battle.Allies;

[Collection("Scene")]
public sealed class RunningBattleTests
{
    [Fact]
    public void A_hero_an_ally_and_two_enemies_take_their_turns_one_at_a_time_until_the_enemies_fall()
    {
        using var field = new BattleField();
        var enemies = new[] { field.PlaceEnemy(0, 0, BattleFieldTypes.Normal, Rating.Normal), field.PlaceEnemy(1, 0, BattleFieldTypes.Normal, Rating.Normal) };
        var ally = field.PlaceAlly(0, BattleFieldTypes.First(r => r.allySkillData.eType == AllySkillType.Count));
        var gm = field.Gm;
        gm.bIsBattleStart = true;
        var actors = new List<string>();
        string? acting = null;
        // The step limit ends a battle that stalls, so the test fails on the enemies still active
        // instead of hanging.
        for (int step = 0; step < 20000 && enemies.Any(e => e.Node.ActiveSelf); step++)
        {
            field.Host.StepFrames(1);
            // Clearing the name when nobody attacks makes an action of many frames add a single
            // entry.
            if (!gm.bIsSomeoneAttacking) acting = null;
            else if (acting == null)
            {
                acting = Acting(field.Hero, ally, enemies);
                actors.Add(acting);
            }
            // While one unit acts no gauge grows and no second action of a gauge starts.
            Assert.True(Acting(field.Hero, ally, enemies) is not "several");
        }
        Assert.All(enemies, e => Assert.False(e.Node.ActiveSelf));
        Assert.Contains("hero", actors);
        Assert.Contains("ally", actors);
        Assert.Contains("enemy", actors);
        Assert.False(field.Hero.bIsDead);
    }

    // A team attack runs beside the hero's attack, so the hero counts as the one acting then.
    static string Acting(Player hero, Ally ally, Enemy[] enemies)
    {
        // One enemy beside the hero or the ally gives "several", and so do two enemies at once.
        int nEnemies = enemies.Count(e => e.bIsAttacking);
        if (hero.bIsAttacking) return nEnemies == 0 ? "hero" : "several";
        if (ally.bIsAttacking) return nEnemies == 0 ? "ally" : "several";
        return nEnemies switch { 0 => "none", 1 => "enemy", _ => "several" };
    }
}
