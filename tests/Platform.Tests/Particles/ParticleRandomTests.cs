/*
 * Runs a bursting emitter for 30 frames and compares the state of GameRandom.Shared before and
 * after, so particle effects cannot shift the random numbers other code draws.
 */
using Tormhaven.Platform.Particles;

namespace Tormhaven.Platform.Tests.Particles;

/// <summary>
/// The shared generator is static; classes in one xUnit collection do not run in parallel.
/// </summary>
[Collection("Scene")]
public class ParticleRandomTests
{
    [Fact]
    public void Particles_leave_the_shared_battle_generator_untouched()
    {
        var host = new HeadlessHost();
        host.Scene.Build(root => root.AddChild("Sparks").AddComponent<ParticleEmitter>().BurstCount = 20);
        var before = GameRandom.Shared.State;
        host.StepFrames(30);
        Assert.Equal(before, GameRandom.Shared.State);
    }
}
