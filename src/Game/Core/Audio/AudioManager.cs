using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>The game's music channel and effect channels. Callers reach it through <see cref="instance"/>.</summary>
public sealed class AudioManager : Component
{
    public static AudioManager? instance;

    public float fBgmVolume = 0.5f;
    public float fSfxVolume = 0.5f;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void PlaySfx(Sfx sfx) => _ = sfx;

    public void PlayBgm(Bgm bgm) => _ = bgm;

    public void StopBgm() { }
}
