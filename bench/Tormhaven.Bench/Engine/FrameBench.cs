/*
 * Compares a tick of an empty scene, the baseline, with a tick of a populated one. Setup builds
 * the nodes, starts the coroutines and ticks for two simulated seconds, so the measured frames
 * begin with the sequences already under way.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tormhaven.Platform;

namespace Tormhaven.Bench.Engine;

/// <summary>One frame of the engine loop: an empty scene, and 2,000 nodes with 500 running sequences.</summary>
[MemoryDiagnoser]
public class FrameBench
{
    sealed class Spinner : Component
    {
        protected override void Update() => Node.LocalRotation += Clock.DeltaTime;
    }

    sealed class Runner : Component
    {
        /// <summary>
        /// Shared by all runners, so the endless loop creates no wait object per turn.
        /// </summary>
        static readonly WaitForSeconds Wait = new(0.05f);

        public IEnumerator Loop()
        {
            while (true)
            {
                Node.LocalPosition += Vector2.One;
                yield return Wait;
                yield return null;
            }
        }
    }

    Scene empty = null!, full = null!;

    [GlobalSetup]
    public void Setup()
    {
        empty = new Scene();
        full = new Scene();
        full.Build(root =>
        {
            // 100 groups plus 100 * 19 children make 2,000 nodes; j = 0, 4, 8, 12 and 16 give 500
            // spinners.
            for (int i = 0; i < 100; i++)
            {
                var group = root.AddChild($"Group{i}");
                for (int j = 0; j < 19; j++)
                {
                    var n = group.AddChild($"Node{j}");
                    if (j % 4 == 0) n.AddComponent<Spinner>();
                }
            }
        });
        for (int i = 0; i < 500; i++)
        {
            // 100 and 19 share no factor, so the 500 index pairs differ and no node gets two
            // runners.
            var r = full.Root.GetChild(i % 100).GetChild(i % 19).AddComponent<Runner>();
            r.StartCoroutine(r.Loop());
        }
        for (int i = 0; i < 120; i++) full.Tick(1f / 60f);
    }

    [Benchmark(Baseline = true)]
    public void EmptyScene() => empty.Tick(1f / 60f);

    [Benchmark]
    public void TwoThousandNodesFiveHundredSequences() => full.Tick(1f / 60f);
}
