using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>
/// The game's clips, synthesized on first use: one per effect and one looping tune per mode, in enumeration order.
/// They never change, so every scene of a run shares them; each clip has its own seed, so they are made side by side.
/// </summary>
public static class SoundBank
{
    static readonly Lazy<AudioClip[]> sfx = new(BuildSfx);
    static readonly Lazy<AudioClip[]> bgm = new(BuildBgm);

    public static AudioClip[] SfxClips => sfx.Value;
    public static AudioClip[] BgmClips => bgm.Value;

    public static AudioClip[] BuildSfx()
    {
        var clips = new AudioClip[Enum.GetValues<Sfx>().Length];
        Parallel.For(0, clips.Length, i => clips[i] = SfxSynth.Render((Sfx)i));
        return clips;
    }

    public static AudioClip[] BuildBgm()
    {
        var clips = new AudioClip[Enum.GetValues<Bgm>().Length];
        Parallel.For(0, clips.Length, i => clips[i] = BgmSynth.Render((Bgm)i));
        return clips;
    }
}
