using Tormhaven.Platform;

namespace Tormhaven.Game.Tests.Collection.HeroGrowth;

/// <summary>Every float draw lands on one value, so an upgrade roll succeeds (0) or fails (just under 100) on purpose.</summary>
internal sealed class FixedRandom(float fValue) : GameRandom(1)
{
    public override float Range(float min, float max) => fValue;
}
