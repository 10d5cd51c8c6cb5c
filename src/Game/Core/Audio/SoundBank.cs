using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>
/// The game's clips, synthesized on first use: one per effect and one looping tune per mode, in enumeration order.
/// They never change, so every scene of a run shares them.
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
        for (int i = 0; i < clips.Length; i++) clips[i] = SfxSynth.Render((Sfx)i);
        return clips;
    }

    public static AudioClip[] BuildBgm()
    {
        var clips = new AudioClip[Enum.GetValues<Bgm>().Length];
        for (int i = 0; i < clips.Length; i++) clips[i] = BgmSynth.Render((Bgm)i);
        return clips;
    }
}
