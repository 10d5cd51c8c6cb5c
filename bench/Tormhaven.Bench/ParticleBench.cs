/*
 * Times whole host frames, drawing included, over ten emitters that loop without end. Setup steps
 * 120 frames first, so that the emitters are past their start before measuring.
 */
using BenchmarkDotNet.Attributes;
using Tormhaven.Platform;
using Tormhaven.Platform.Particles;

namespace Tormhaven.Bench;

/// <summary>One frame of ten looping emitters, simulated and drawn; steady frames should allocate nothing.</summary>
[MemoryDiagnoser]
public class ParticleBench
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.Renderer.Keep = false;
        host.Scene.Build(root =>
        {
            for (int i = 0; i < 10; i++)
            {
                // The cap of 64 bounds the load at 640 particles in all.
                var emitter = root.AddChild($"Sparks{i}").AddComponent<ParticleEmitter>();
                (emitter.Loop, emitter.BurstCount, emitter.EmissionRate, emitter.MaxParticles) = (true, 8, 60f, 64);
            }
        });
        host.StepFrames(120);
    }

    [Benchmark]
    public void Frame() => host.StepFrame();
}
