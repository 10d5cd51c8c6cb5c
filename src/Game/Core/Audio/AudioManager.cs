using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>
/// The game's music on one looping channel and its effects on <see cref="nChannels"/> effect channels.
/// Callers reach it through <see cref="instance"/>.
/// </summary>
public sealed class AudioManager : Component
{
    const string strPitchShifterPitch = "PitchShifterPitch";
    const int nVariantSeed = 0x5FC0;

    static readonly SkillSfx<AllySkillType> allySkillSfx = new(name => name == nameof(AllySkillType.EnhanceCrossSlash) ? nameof(Sfx.EnhanceCorssSlash) : name);
    static readonly SkillSfx<SkillType> playerSkillSfx = new(name => name);

    public static AudioManager? instance;

    public AudioClip[] bgmClip = [];
    public float fBgmVolume;
    public IAudioChannel bgmPlayer = null!;
    public AudioClip[] sfxClips = [];
    public float fSfxVolume;
    public int nChannels = 16;
    public IAudioChannel[] sfxPlayers = [];
    public int nChannelIndex;
    public readonly HashSet<Sfx> activeSfxSet = [];
    public AudioMixerGroup? mixerGroup;
    public AudioMixer? audioMixer;

    // The variants come from a generator of the audio's own so sound never shifts the battle's rolls.
    readonly GameRandom random = new(nVariantSeed);

    // Each start's removal from the active set waits here rather than in a sequence of its own, so a battle's
    // stream of effects allocates nothing.
    readonly List<SfxRelease> releases = [];

    protected override void Awake()
    {
        // The newest scene's manager plays; one left behind by a scene dropped undestroyed has channels on a
        // clock that no longer runs.
        instance = this;
        fBgmVolume = 0.5f;
        fSfxVolume = 0.5f;
        bgmClip = SoundBank.BgmClips;
        sfxClips = SoundBank.SfxClips;
        var output = Scene.Services.Find<IAudioService>() ?? new SilentAudio(Clock);
        BuildBgmPlayer(output);
        BuildSfxPlayers(output);
    }

    void BuildBgmPlayer(IAudioService output)
    {
        Node.AddChild("PlayerBgm");
        bgmPlayer = output.CreateChannel();
        bgmPlayer.Loop = true;
        bgmPlayer.Volume = fBgmVolume;
    }

    void BuildSfxPlayers(IAudioService output)
    {
        Node.AddChild("PlayerSfx");
        sfxPlayers = new IAudioChannel[nChannels];
        for (int i = 0; i < nChannels; i++)
        {
            var player = output.CreateChannel();
            player.Volume = fSfxVolume;
            player.OutputGroup = mixerGroup;
            sfxPlayers[i] = player;
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        double now = Clock.TimeAsDouble;
        int kept = 0;
        for (int i = 0; i < releases.Count; i++)
        {
            var release = releases[i];
            if (release.DueTime <= now) activeSfxSet.Remove(release.Sfx);
            else releases[kept++] = release;
        }
        releases.RemoveRange(kept, releases.Count - kept);
    }

    /// <summary>
    /// Plays an effect on the first free channel from the last one used; an effect still sounding from its last start
    /// restarts there instead. With every channel busy the effect is dropped.
    /// </summary>
    public void PlaySfx(Sfx sfx)
    {
        if (GameManager.instance == null) return;
        for (int i = 0; i < nChannels; i++)
        {
            int nCandidate = (i + nChannelIndex) % nChannels;
            var player = sfxPlayers[nCandidate];
            if (activeSfxSet.Remove(sfx)) player.Stop();
            if (player.IsPlaying) continue;
            Play(sfx, nCandidate);
            return;
        }
    }

    void Play(Sfx sfx, int nCandidate)
    {
        var clip = sfxClips[(int)sfx + DrawVariant(sfx)];
        nChannelIndex = nCandidate;
        var player = sfxPlayers[nCandidate];
        player.Clip = clip;
        player.Play();
        player.Volume = fSfxVolume;
        activeSfxSet.Add(sfx);
        releases.Add(new SfxRelease(sfx, Clock.TimeAsDouble + clip.Length));
    }

    int DrawVariant(Sfx sfx) => sfx switch
    {
        Sfx.Attack or Sfx.Hit => random.Range(0, 3),
        Sfx.ArrowShot => random.Range(0, 2),
        Sfx.MeleeAttack => random.Range(0, 4),
        _ => 0,
    };

    public void PlayAllySkillSfx(AllySkillType eType)
    {
        if (allySkillSfx.TryGet((int)eType, out var sfx)) PlaySfx(sfx);
    }

    public void PlayPlayerSkillSfx(SkillType eType)
    {
        if (playerSkillSfx.TryGet((int)eType, out var sfx)) PlaySfx(sfx);
    }

    public void PlayBgm(Bgm bgm)
    {
        if (bgmPlayer.IsPlaying) bgmPlayer.Stop();
        bgmPlayer.Clip = bgmClip[(int)bgm];
        bgmPlayer.Play();
    }

    public void StopBgm()
    {
        if (bgmPlayer.IsPlaying) bgmPlayer.Stop();
    }

    /// <summary>Takes the saved volumes from the game manager and applies them.</summary>
    public void SetVolume()
    {
        if (GameManager.instance == null) return;
        fBgmVolume = GameManager.instance.fBGMScale;
        fSfxVolume = GameManager.instance.fSFXScale;
        UpdateData();
    }

    /// <summary>Applies <see cref="fBgmVolume"/> and <see cref="fSfxVolume"/> to the channels.</summary>
    public void UpdateData()
    {
        bgmPlayer.Volume = fBgmVolume;
        foreach (var player in sfxPlayers) player.Volume = fSfxVolume;
    }

    /// <summary>Speeds every effect up; the mixer's pitch shifter takes the pitch back down.</summary>
    public void SetSfxPlaybackSpeed(float speed)
    {
        foreach (var player in sfxPlayers) player.Pitch = speed;
        audioMixer?.SetFloat(strPitchShifterPitch, 1f / speed);
    }

    public void SetSfxPlaybackSpeed(IAudioChannel channel, float speed)
    {
        channel.Pitch = speed;
        mixerGroup?.Mixer.SetFloat(strPitchShifterPitch, 1f / speed);
    }
}
