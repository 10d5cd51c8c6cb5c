/*
 * Times a physics step in which ten trigger boxes sweep across a fixed grid of forty circles,
 * followed by one query over the grid. Setup runs the benchmark method itself 200 times, so the
 * hit list and the trigger pairs have been through many full cycles before measuring.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tormhaven.Platform;
using Tormhaven.Platform.Physics;

namespace Tormhaven.Bench;

/// <summary>One fixed step of 50 colliders, ten of them moving trigger boxes, plus a scanner's circle cast; steady steps should allocate nothing.</summary>
[MemoryDiagnoser]
public class PhysicsBench
{
    readonly List<CastHit> hits = [];
    HeadlessHost host = null!;
    PhysicsSystem physics = null!;
    Node[] boxes = null!;
    int frame;

    /// <summary>
    /// Gives each box a handler to call; enters minus exits leaves the current number of overlaps.
    /// </summary>
    sealed class Counter : Component, ITriggerHandler
    {
        public int Count;

        public void OnTriggerEnter(Collider other) => Count++;

        public void OnTriggerExit(Collider other) => Count--;
    }

    [GlobalSetup]
    public void Setup()
    {
        // A frame as long as the fixed step makes each StepFrame advance one physics step.
        host = new HeadlessHost(frameDelta: GameClock.DefaultFixedDeltaTime) { RenderFrames = false };
        boxes = new Node[10];
        host.Scene.Build(root =>
        {
            for (int i = 0; i < 40; i++)
            {
                var unit = root.AddChild($"Enemy{i}");
                unit.Tag = "Enemy";
                unit.Layer = 3;
                unit.LocalPosition = new Vector2(i % 8 * 2f, i / 8 * 2f);
                unit.AddComponent<CircleCollider>().Radius = 0.6f;
            }
            for (int i = 0; i < 10; i++)
            {
                boxes[i] = root.AddChild($"Attack{i}");
                var box = boxes[i].AddComponent<BoxCollider>();
                (box.Size, box.IsTrigger) = (new Vector2(2f, 1f), true);
                boxes[i].AddComponent<Counter>();
            }
        });
        physics = PhysicsSystem.Of(host.Scene);
        for (int i = 0; i < 200; i++) Step();
    }

    [Benchmark]
    public int Step()
    {
        frame++;
        // Each box repeats its path every 16 frames. At frame 1, box 3 stands at x = (1 + 21) % 16
        // = 6, y = 6.
        for (int i = 0; i < boxes.Length; i++)
            boxes[i].LocalPosition = new Vector2((frame + i * 7) % 16, i % 5 * 2f);
        host.StepFrame();
        // Radius 50 covers the whole grid, and the mask selects layer 3, where Setup put the
        // circles.
        return physics.CircleCast(new Vector2(8f, 4f), 50f, Vector2.Zero, 0f, hits, 1 << 3);
    }
}
