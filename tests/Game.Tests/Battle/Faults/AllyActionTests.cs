using Tormhaven.Game.Tests.Battle.Enemies;
using Tormhaven.Game.Tests.Battle.Modes;

namespace Tormhaven.Game.Tests.Battle.Faults;

[Collection("Scene")]
public sealed class AllyActionTests
{
    const float fEnemyHp = 1_000_000f;

    /// <summary>Stage 1 with one ally of the given kind in slot 0, the hero stunned for good so only the ally strikes.</summary>
    static Ally FightWithAlly(ModeHost host, Func<AllyData, bool> kind)
    {
        var gm = host.Gm;
        var row = AllyDatabase.instance.listAllyData.First(r => !AllyData.IsBoss(r.eCharacterType) && kind(r));
        gm.allyInfoList[(int)row.eCharacterType].SetOpen();
        gm.nAllyBattleEntryIndexList[0] = (int)row.eCharacterType;
        gm.player!.nAddStatHp = 1_000_000;
        host.Tap("Button_Stage");
        host.WaitForFight();
        gm.player.ApplyBuff(BuffType.Stun, 0f, 1000);
        return (Ally)gm.allyBattleEntryList[0]!;
    }

    static Enemy[] Alive(GameManager gm) => gm.enemyList.OfType<Enemy>().Where(e => e.Node.ActiveSelf && !e.bIsDead).ToArray();

    [Fact]
    public void A_team_attack_rolled_while_the_ally_is_in_its_own_attack_does_not_start_a_second_one()
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        var ally = FightWithAlly(host, r => r.eAllyRating == Rating.Unique && r.allySkillData is { eType: not AllySkillType.Count, nNeedEnergy: >= 3 });
        foreach (var e in Alive(gm)) (e.fTotalHp, e.fCurHp) = (fEnemyHp, fEnemyHp);
        host.Host.WaitUntil(() => ally.bIsAttacking, 20f, "the ally's own attack");
        ally.allyData!.fTotalTeamAttackPer = 100f;
        gm.CheckAllyTeamAttack(); // what the hero's basic attack does
        host.Host.StepSeconds(1.5f);
        // One attack ran: one unit of energy, and the ally is back at its place.
        Assert.Equal((1, false), (ally.nCurEnergyCount, ally.bIsAttacking));
        Assert.Equal(ally.transformStartPosition.Position, ally.Node.Position);
    }

    [Fact]
    public void A_skill_that_ends_before_its_first_use_gives_its_energy_back()
    {
        // The smallest field: an Epic ally with its starting energy, its gauge full, and no enemy left in range.
        using var field = new BattleField();
        var row = AllyDatabase.instance.listAllyData.First(r => r.eAllyRating == Rating.Epic && r.allySkillData is { eType: > AllySkillType.Heal and not AllySkillType.Count, bIsBuff: false });
        var ally = field.PlaceAlly(0, row.eCharacterType);
        int nNeed = row.allySkillData.nNeedEnergy;
        Assert.Equal(nNeed, ally.nCurEnergyCount);
        Assert.DoesNotContain(field.Gm.enemyList, e => e.Node.ActiveInHierarchy);
        field.Gm.bIsBattleStart = true;
        ally.fAttackGauge = Ally.fAllyMaxGauge;
        field.Host.StepFrames(1);
        field.FinishAction();
        Assert.Equal((nNeed, false, Ally.fAllyMaxGauge), (ally.nCurEnergyCount, ally.bIsAttacking, ally.fAttackGauge));
    }
}
