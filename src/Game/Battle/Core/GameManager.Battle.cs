using Tormhaven.Platform;

namespace Tormhaven.Game;

// The battle rules that the hero, the allies and the enemies share: the damage formula and the party operations
// of the wave transitions.
public sealed partial class GameManager
{
    public const int nAllyBattleSlotCount = 5;

    /// <summary>One ally per party slot; a slot's object is inactive while the slot is empty. The ally units fill it.</summary>
    public IAllyUnit?[] allyBattleEntryList = new IAllyUnit?[nAllyBattleSlotCount];

    /// <summary>The enemy objects that every wave reuses. The enemy units fill it.</summary>
    public IEnemyUnit[] enemyList = [];

    /// <summary>Defence softened by penetration (never below a fifth of it), a ±10 % roll, and a floor of a tenth of the attack.</summary>
    public static float CalculateDamage(float baseDamage, float defense, float penetrationPercent)
    {
        float f = Math.Clamp(1f - penetrationPercent / 100f, 0.2f, 1f);
        float e = defense * f;
        float r = GameRandom.Shared.Range(0.9f, 1.1f);
        float d = (1f - e / (e + 150f)) * r * baseDamage;
        float fFloor = baseDamage * 0.1f;
        return d > fFloor ? d : fFloor;
    }

    public void PlayerAndAllyAttackGaugeReset()
    {
        player?.ResetAttackGauge();
        for (int i = 0; i < allyBattleEntryList.Length; i++)
            if (ActiveAlly(i) is { } ally) ally.ResetAttackGauge();
    }

    public void PlayerAndAllyPushRightAnim()
    {
        player?.CharacterPushRightAnim();
        for (int i = 0; i < allyBattleEntryList.Length; i++)
            if (ActiveAlly(i) is { } ally) ally.CharacterPushRightAnim();
    }

    public void PlayerAndAllyRestPosition()
    {
        player?.ResetPosition();
        for (int i = 0; i < allyBattleEntryList.Length; i++)
            if (ActiveAlly(i) is { } ally) ally.ResetPosition();
    }

    /// <summary>Each active ally rolls for a team attack; the hero calls it when it chooses a basic attack.</summary>
    public void CheckAllyTeamAttack()
    {
        for (int i = 0; i < allyBattleEntryList.Length; i++)
            if (ActiveAlly(i) is { } ally) ally.CheckTeamAttack();
    }

    /// <summary>Refreshes the party passives and the owned-ally and owned-skin effect totals that feed the hero and the allies.</summary>
    public void CalculratePassiveValue() => RefreshEffectTotals();

    /// <summary>The hero has fallen: the failure screen shows.</summary>
    public void ShowFailedUI() => ShowFailedScreen();

    IAllyUnit? ActiveAlly(int nSlot) => allyBattleEntryList[nSlot] is { Node.ActiveInHierarchy: true } ally ? ally : null;
}
