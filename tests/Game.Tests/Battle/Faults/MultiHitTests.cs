/*
 * Counts the hits of a skill by the HP it takes. ToughEnemies gives the enemies a huge pool and no
 * defense, Lost adds up what is gone, and dividing by the damage of one hit gives the number of
 * hits. One test does this for the hero and one for an ally.
 */
using Tormhaven.Game.Tests.Battle.Modes;

namespace Tormhaven.Game.Tests.Battle.Faults;

// A skill's damage percent is that of one hit; the skill screens show it with the count of hits, and every hit lands.
[Collection("Scene")]
public sealed class MultiHitTests
{
    const float fEnemyHp = 1_000_000f;

    static Enemy[] ToughEnemies(GameManager gm)
    {
        var enemies = gm.enemyList.OfType<Enemy>().Where(e => e.Node.ActiveSelf).ToArray();
        // Without defense a hit takes its full damage, and with this much HP no enemy dies early
        // and cuts the sum short.
        foreach (var e in enemies) (e.fTotalHp, e.fCurHp, e.fDefense) = (fEnemyHp, fEnemyHp, 0f);
        return enemies;
    }

    static float Lost(Enemy[] enemies) => enemies.Sum(e => fEnemyHp - e.fCurHp);

    [Fact]
    public void The_hero_s_BladeDance_lands_all_four_of_its_hits()
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        gm.nPlayerSkillLevel[1] = 1;
        gm.player!.nAddStatHp = 1_000_000;
        host.Tap("Button_Stage");
        host.WaitForFight();
        var hero = gm.player;
        var enemies = ToughEnemies(gm);
        hero.PushSkillAutoUseButton(1);
        // Full energy makes the skill affordable from the start, so it does not have to wait
        // behind basic attacks that would add to the loss.
        hero.nCurEnergyCount = Player.nPlayerMaxEnergy;
        var skill = hero.listPlayerSkill[1];
        Assert.Equal(4, skill.nAttackCount);
        host.Host.WaitUntil(() => skill.nCurCoolDown > 0, 30f, "BladeDance to be used");
        // Four hits give a ratio from 3.6 to 4.4. Three could reach only 3.3 and five would start
        // at 4.5, so a missing or extra hit falls outside.
        float fHit = hero.fTotalAttack * skill.GetSkillDamagePer() / 100f;
        // Each hit rolls between 0.9 and 1.1 of its damage.
        Assert.InRange(Lost(enemies) / fHit, 4 * 0.9f - 0.01f, 4 * 1.1f + 0.01f);
    }

    [Fact]
    public void An_ally_skill_of_several_hits_lands_each_of_them()
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        var row = AllyDatabase.instance.listAllyData.First(r => r.eAllyRating == Rating.Epic && r.allySkillData is { eType: not AllySkillType.Count, bIsBuff: false, nAttackCount: > 1 }
            && r.allySkillData.eType > AllySkillType.Heal);
        int a = (int)row.eCharacterType;
        gm.allyInfoList[a].SetOpen();
        gm.nAllyBattleEntryIndexList[0] = a;
        gm.player!.nAddStatHp = 1_000_000;
        host.Tap("Button_Stage");
        host.WaitForFight();
        // The hero loses every turn, so only the ally strikes.
        gm.player.ApplyBuff(BuffType.Stun, 0f, 1000);
        var enemies = ToughEnemies(gm);
        var ally = gm.allyBattleEntryList[0] as Ally;
        Assert.NotNull(ally);
        string strName = gm.GetLocaleString(GlobalStrings.strAllySkillName_Kor[(int)row.allySkillData.eType]);
        // The notice shows the skill's name, which tells its start apart from a basic attack.
        host.Host.WaitUntil(() => gm.skillNotifyUI!.textAlly.Value == strName, 30f, "the ally's skill");
        host.Host.WaitUntil(() => !ally.bIsAttacking, 10f, "the ally's skill to end");
        var skill = ally.allyData!.allySkillData;
        float fHit = ally.allyData.fTotalAttack * skill.fSkillPercent / 100f;
        // A skill that strikes all targets counts once per enemy: 3 hits on 2 enemies must add up
        // to 6, within 5.4 and 6.6.
        int nTargets = skill.bIsAllTargetSkill ? enemies.Length : 1;
        Assert.InRange(Lost(enemies) / fHit, skill.nAttackCount * nTargets * 0.9f - 0.01f, skill.nAttackCount * nTargets * 1.1f + 0.01f);
    }
}
