using BenchmarkDotNet.Attributes;
using Tormhaven.Game;
using Tormhaven.Game.Testing;
using Tormhaven.Platform;

namespace Tormhaven.Bench;

/// <summary>
/// Start-up synthesis of every clip (budget: well under 100 ms for all of them), and a battle's effect requests on the
/// silent output, which should allocate nothing once the channels have warmed up.
/// </summary>
[MemoryDiagnoser]
public class AudioBench
{
    HeadlessHost host = null!;
    AudioManager audio = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost { RenderFrames = false };
        host.Scene.Services.Set<IAudioService>(new SilentAudio(host.Scene.Clock));
        host.Scene.Build(root =>
        {
            CoreManagers.Build(root);
            audio = root.AddChild("AudioManager").AddComponent<AudioManager>();
        });
        host.StepFrames(120);
        BattleFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => SceneTeardown.Destroy(host.Scene);

    [Benchmark]
    public AudioClip[] SynthesizeEffects() => SoundBank.BuildSfx();

    [Benchmark]
    public AudioClip[] SynthesizeTunes() => SoundBank.BuildBgm();

    /// <summary>One frame of a busy battle: hits, attacks, arrows and a skill, then the frame itself.</summary>
    [Benchmark]
    public void BattleFrame()
    {
        audio.PlaySfx(Sfx.Hit);
        audio.PlaySfx(Sfx.Attack);
        audio.PlaySfx(Sfx.ArrowShot);
        audio.PlaySfx(Sfx.MeleeAttack);
        audio.PlayAllySkillSfx(AllySkillType.Thunder);
        host.StepFrame();
    }
}
