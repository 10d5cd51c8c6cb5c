using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>What the party operations ask of an ally of the battle party. The battle's ally unit provides it.</summary>
public interface IAllyUnit : IPartyMember
{
    Node Node { get; }

    /// <summary>Rolls for a team attack beside the hero's basic attack.</summary>
    void CheckTeamAttack();
}
