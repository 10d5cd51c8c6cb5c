/*
 * Times a frame over 500 tweens, split evenly among five kinds by index. All of them loop without
 * end, so the number running stays the same however many frames the benchmark takes. Ten frames in
 * Setup get them started first.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tormhaven.Platform;
using Tormhaven.Platform.Tweens;

namespace Tormhaven.Bench;

/// <summary>One frame with 500 tweens running (moves, fades through setters, punches, shakes); steady frames should allocate nothing.</summary>
[MemoryDiagnoser]
public class TweenBench
{
    HeadlessHost host = null!;
    float alpha;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost { RenderFrames = false };
        host.Scene.Build(root =>
        {
            for (int i = 0; i < 500; i++)
            {
                var node = root.AddChild($"Unit{i}");
                switch (i % 5)
                {
                    case 0: node.DoMove(new Vector2(i, 100f), 1.5f).SetLoops(-1, LoopType.Yoyo); break;
                    case 1: node.DoScale(2f, 0.5f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo); break;
                    // All 100 value tweens read and write the one shared field, so its value means
                    // nothing; only the cost of the getter and setter calls matters.
                    case 2: node.DoValue(() => alpha, v => alpha = v, 1f, 0.7f).SetLoops(-1, LoopType.Restart); break;
                    case 3: node.DoPunchScale(new Vector2(0.15f), 0.15f, 4, 0.5f).SetLoops(-1).SetRealTime(); break;
                    default: node.DoShakePosition(0.5f, new Vector2(20f), 10, 90f).SetLoops(-1); break;
                }
            }
        });
        host.StepFrames(10);
    }

    [Benchmark]
    public void Frame() => host.StepFrame();
}
