namespace Tormhaven.Game.Tests.Goals.Shops;

/// <summary>A device clock stopped at one moment.</summary>
internal sealed class FixedClock(DateTime timeUtc) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => new(timeUtc);
}
