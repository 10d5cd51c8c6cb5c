using Tormhaven.Game.Tests.MainUI;
using Tormhaven.Game.Testing;

namespace Tormhaven.Game.Tests.Battle.Enemies;

/// <summary>The game scene with the hero set up for battle and one frame per fixed step; places enemies and allies on their slots.</summary>
internal sealed class BattleField : IDisposable
{
    readonly MainHost main = new();

    public BattleField()
    {
        main.Host.Host.FrameDelta = 0.02f;
        Hero.BattleSetting();
        // Tough enough that no test loses its hero by accident.
        (Hero.fTotalHp, Hero.fCurHp) = (1e6f, 1e6f);
    }

    public GameManager Gm => main.Gm;
    public Player Hero => (Player)main.Gm.player!;
    public TestHost Host => main.Host;

    public Enemy Enemy(int nSlot) => (Enemy)Gm.enemyList[nSlot];

    public Ally Ally(int nSlot) => (Ally)Gm.allyBattleEntryList[nSlot]!;

    public Enemy PlaceEnemy(int nSlot, int nLevel, CharacterType eType, Rating eRating, bool bIsBoss = false)
    {
        var enemy = Enemy(nSlot);
        enemy.SetEnemyData(nLevel, eType, eRating, Gm.transformEnemyPositions[nSlot], bIsBoss);
        return enemy;
    }

    public Ally PlaceAlly(int nSlot, CharacterType eType, int nUpgrade = 0, int nAffinity = 0)
    {
        var info = Gm.allyInfoList[(int)eType];
        info.SetOpen(true);
        info.SetUpgradeCount(nUpgrade);
        info.SetAffinity(nAffinity);
        var ally = Ally(nSlot);
        ally.SetAlly(info, (int)eType, nSlot);
        return ally;
    }

    /// <summary>Runs fixed steps until the action lock is free again.</summary>
    public void FinishAction() => Host.WaitUntil(() => !Gm.bIsSomeoneAttacking, 10f, "the action to end");


    public void Dispose() => main.Dispose();
}
