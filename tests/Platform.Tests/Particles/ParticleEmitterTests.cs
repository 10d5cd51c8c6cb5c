/*
 * Checks how a particle emitter emits, moves, draws and ends its particles, by counting live
 * particles and reading the renderer's draw commands. The constructor builds an emitter on an
 * inactive node, so a test can change its settings before SetActive(true) starts the play. Frames
 * last 0.125 s, so eight of them make one second and the expected counts and ages can be worked
 * out by hand. xUnit makes a new instance of the class for every test case, so the host and
 * emitter start fresh.
 */
using System.Numerics;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.Particles;

namespace Tormhaven.Platform.Tests.Particles;

public class ParticleEmitterTests
{
    readonly HeadlessHost host = new(frameDelta: 0.125f);
    readonly ParticleEmitter emitter;

    public ParticleEmitterTests()
    {
        ParticleEmitter made = null!;
        host.Scene.Build(root =>
        {
            // The node goes inactive before the emitter is added; otherwise the emitter could
            // start playing with its default settings while the scene is built.
            var node = root.AddChild("Sparks");
            node.SetActive(false);
            made = node.AddComponent<ParticleEmitter>();
        });
        emitter = made;
    }

    /// <summary>
    /// The third case has no burst: 80 particles per second over one 0.125 s frame make 10. In the
    /// second case a burst of 10 is cut to the pool's 4.
    /// </summary>
    [Theory]
    [InlineData(10, 0f, 32, 10)]
    [InlineData(10, 0f, 4, 4)]
    [InlineData(0, 80f, 32, 10)]
    public void A_play_shows_its_particles_within_the_pool(int burst, float rate, int max, int expected)
    {
        (emitter.BurstCount, emitter.EmissionRate, emitter.MaxParticles) = (burst, rate, max);
        emitter.Node.SetActive(true);
        host.StepFrame();
        Assert.Equal(expected, emitter.AliveCount);
        Assert.Equal(expected, host.Renderer.Commands.Count(c => c.Kind == DrawKind.Circle));
    }

    /// <summary>
    /// At 200 per second a frame asks for 25 particles, more than the whole pool of 20, so the cap
    /// is under pressure in all 40 frames.
    /// </summary>
    [Fact]
    public void A_looping_emitter_never_holds_more_than_its_pool()
    {
        (emitter.Loop, emitter.BurstCount, emitter.EmissionRate, emitter.MaxParticles) = (true, 5, 200f, 20);
        emitter.Node.SetActive(true);
        for (int i = 0; i < 40; i++)
        {
            host.StepFrame();
            Assert.InRange(emitter.AliveCount, 1, 20);
        }
        Assert.True(emitter.IsPlaying);
    }

    /// <summary>
    /// Emission lasts 0.5 s and a particle 0.75 s, so the play is 1.25 s long: still running after
    /// 8 frames (1 s), over after 10.
    /// </summary>
    [Fact]
    public void Nothing_is_left_once_the_duration_and_the_longest_lifetime_have_passed()
    {
        (emitter.Duration, emitter.BurstCount, emitter.EmissionRate, emitter.MinLifetime, emitter.MaxLifetime) = (0.5f, 3, 20f, 0.75f, 0.75f);
        emitter.Node.SetActive(true);
        Assert.Equal(1.25f, emitter.PlayLength);
        host.StepFrames(8);
        Assert.True(emitter.IsPlaying);
        host.StepFrames(2);
        Assert.Equal(0, emitter.AliveCount);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void Stop_ends_the_emission_and_the_air_clears_after_one_lifetime()
    {
        (emitter.Loop, emitter.MinLifetime, emitter.MaxLifetime, emitter.PlayOnEnable) = (true, 0.5f, 0.5f, false);
        emitter.Node.SetActive(true);
        host.StepFrame();
        Assert.False(emitter.IsPlaying);
        emitter.Play();
        host.StepFrames(4);
        emitter.Stop();
        int left = emitter.AliveCount;
        host.StepFrame();
        // Nothing may be added after Stop, so the count can only stay or drop. Five frames after
        // it, 0.625 s have passed and even the youngest particle has outlived its 0.5 s.
        Assert.InRange(emitter.AliveCount, 1, left);
        host.StepFrames(4);
        Assert.Equal(0, emitter.AliveCount);
    }

    [Fact]
    public void Particles_fall_with_gravity_and_shrink_and_fade_over_life()
    {
        (emitter.BurstCount, emitter.EmissionRate, emitter.MinSpeed, emitter.MaxSpeed) = (1, 0f, 0f, 0f);
        (emitter.MinLifetime, emitter.MaxLifetime, emitter.Gravity) = (1f, 1f, new Vector2(0f, 8f));
        (emitter.StartSize, emitter.EndSize, emitter.StartColor, emitter.EndColor) = (1f, 0f, Color.White, Color.Clear);
        // With no starting speed only gravity moves the particle. Four frames are half of its
        // one-second life, so the size is halfway from 1 to 0 and the alpha halfway from 255 to 0.
        emitter.Node.SetActive(true);
        host.StepFrames(4);
        var drawn = Assert.Single(host.Renderer.Commands);
        Assert.Equal(0.5f, drawn.Bounds.Width, 0.001f);
        Assert.Equal(127, drawn.Color.A);
        Assert.True(drawn.Bounds.Center.Y > 1f);
    }

    [Fact]
    public void Switching_off_clears_the_particles()
    {
        emitter.BurstCount = 5;
        emitter.Node.SetActive(true);
        host.StepFrame();
        emitter.Node.SetActive(false);
        Assert.Equal(0, emitter.AliveCount);
        Assert.False(emitter.IsPlaying);
    }
}
