/*
 * Feeds game code that draws random numbers with values a test fixed beforehand, and keeps the
 * bounds of the integer draws so the test can inspect them.
 */
using Tormhaven.Platform;

namespace Tormhaven.Game.Tests.Core;

/// <summary>Hands out scripted draws in order: integer draws from one queue, float draws from another.</summary>
internal sealed class ScriptedRandom : GameRandom
{
    readonly Queue<int> ints = new();
    readonly Queue<float> floats = new();

    public ScriptedRandom() : base(1) { }

    public List<(int min, int max)> IntCalls { get; } = [];

    public ScriptedRandom Ints(params int[] values)
    {
        foreach (var v in values) ints.Enqueue(v);
        return this;
    }

    public ScriptedRandom Floats(params float[] values)
    {
        foreach (var v in values) floats.Enqueue(v);
        return this;
    }

    public override int Range(int min, int max)
    {
        IntCalls.Add((min, max));
        // The bounds do not limit the scripted value; with no values left, Dequeue throws
        // InvalidOperationException, so an unplanned draw fails the test.
        return ints.Dequeue();
    }

    public override float Range(float min, float max) => floats.Dequeue();
}
