/*
 * Tests how AudioManager chooses channels, tracks active effects, applies volumes and pitch, and
 * finds the effect of a skill. Each test builds its own AudioScene, which puts a fresh manager on
 * a silent output and has already stepped one frame. The tests play effects, step the clock and
 * read the manager's fields: nChannelIndex is the channel last used, ChannelOf finds where a clip
 * still sounds, and activeSfxSet holds effects whose clip length has not yet passed in scaled
 * time. Sounding and being active can differ, which decides whether a request restarts or looks
 * for a free channel.
 */
using Tormhaven.Platform;

namespace Tormhaven.Game.Tests.Audio;

/// <summary>
/// AudioManager.instance and GameRandom.Shared are static, so tests that build a scene share this
/// collection, which keeps them from running in parallel with each other.
/// </summary>
[Collection("Scene")]
public class AudioManagerTests
{
    [Fact]
    public void CreationPublishesTheManagerWithHalfVolumesAndItsChannels()
    {
        using var scene = new AudioScene();
        var audio = scene.Audio;
        Assert.Same(audio, AudioManager.instance);
        Assert.Equal((0.5f, 0.5f), (audio.fBgmVolume, audio.fSfxVolume));
        Assert.NotNull(audio.Node.Find("PlayerBgm"));
        Assert.NotNull(audio.Node.Find("PlayerSfx"));
        Assert.True(audio.bgmPlayer.Loop);
        Assert.False(audio.bgmPlayer.IsPlaying);
        Assert.Equal(audio.nChannels, audio.sfxPlayers.Length);
        Assert.All(audio.sfxPlayers, p => Assert.False(p.Loop || p.IsPlaying));
        Assert.All(audio.sfxPlayers, p => Assert.Equal(0.5f, p.Volume));
        Assert.Equal(0, audio.nChannelIndex);
    }

    [Fact]
    public void DifferentEffectsInOneFrameTakeTheNextFreeChannels()
    {
        using var scene = new AudioScene();
        scene.Audio.PlaySfx(Sfx.UI_ButtonTouch);
        scene.Audio.PlaySfx(Sfx.Heal);
        scene.Audio.PlaySfx(Sfx.Critical);
        Assert.Equal([0, 1, 2], new[] { scene.ChannelOf(Sfx.UI_ButtonTouch), scene.ChannelOf(Sfx.Heal), scene.ChannelOf(Sfx.Critical) });
        // The index stays on the channel just used, 2, and does not move ahead to the next free
        // one.
        Assert.Equal(2, scene.Audio.nChannelIndex);
    }

    [Fact]
    public void TheSearchStartsAtTheLastChannelAndTakesItAgainOnceItIsFree()
    {
        using var scene = new AudioScene();
        // Heal takes channel 0 and the click channel 1, which leaves the index at 1; the next
        // search begins there, not at 0 or 2.
        scene.Audio.PlaySfx(Sfx.Heal);
        scene.Audio.PlaySfx(Sfx.UI_ButtonTouch);
        scene.Host.StepSeconds(0.3f);
        // the click on channel 1 is over, the heal on channel 0 still sounds
        scene.Audio.PlaySfx(Sfx.UI_CardTurn);
        Assert.Equal(1, scene.ChannelOf(Sfx.UI_CardTurn));
        Assert.Equal(0, scene.ChannelOf(Sfx.Heal));
    }

    [Fact]
    public void AnEffectRequestedAgainWhileActiveRestartsOnTheLastUsedChannel()
    {
        using var scene = new AudioScene();
        scene.Audio.PlaySfx(Sfx.Heal);
        scene.Audio.PlaySfx(Sfx.Critical);
        scene.Audio.PlaySfx(Sfx.Heal);
        // channel 1 is cut short, whatever it played, and the heal starts there
        Assert.Same(scene.Audio.sfxClips[(int)Sfx.Heal], scene.Audio.sfxPlayers[1].Clip);
        Assert.Equal(-1, scene.ChannelOf(Sfx.Critical));
        Assert.Equal(1, scene.Audio.nChannelIndex);
        // Both are the heal: the first still sounds on channel 0 and the repeat has replaced
        // Critical on channel 1.
        Assert.Equal(2, scene.PlayingCount);
    }

    [Fact]
    public void WithEveryChannelBusyANewEffectIsDroppedButAnActiveOneRestarts()
    {
        using var scene = new AudioScene();
        var audio = scene.Audio;
        // Adding i gives a different effect each time. Repeating one effect would take the restart
        // path and never fill the channels.
        for (int i = 0; i < audio.nChannels; i++) audio.PlaySfx(Sfx.BlazeWave + i);
        Assert.Equal(audio.nChannels, scene.PlayingCount);
        int nLast = audio.nChannelIndex;
        audio.PlaySfx(Sfx.UI_ButtonTouch);
        Assert.Equal(-1, scene.ChannelOf(Sfx.UI_ButtonTouch));
        // A dropped effect must stay out of the set; if it were active, its next request would
        // restart it on the last used channel and cut off what plays there.
        Assert.DoesNotContain(Sfx.UI_ButtonTouch, audio.activeSfxSet);
        // BlazeWave is still active from the loop, so it needs no free channel and takes over the
        // last used one.
        audio.PlaySfx(Sfx.BlazeWave);
        Assert.Same(audio.sfxClips[(int)Sfx.BlazeWave], audio.sfxPlayers[nLast].Clip);
        Assert.Equal(nLast, audio.nChannelIndex);
    }

    [Fact]
    public void AnEffectLeavesTheActiveSetAfterItsClipInScaledTime()
    {
        using var scene = new AudioScene();
        float fLength = scene.Audio.sfxClips[(int)Sfx.Heal].Length;
        scene.Audio.PlaySfx(Sfx.Heal);
        Assert.Contains(Sfx.Heal, scene.Audio.activeSfxSet);
        // The two steps straddle the clip's end: 0.05 s before it the effect is still active, 0.05
        // s after it the effect is gone.
        scene.Host.StepSeconds(fLength - 0.05f);
        Assert.Contains(Sfx.Heal, scene.Audio.activeSfxSet);
        scene.Host.StepSeconds(0.1f);
        Assert.DoesNotContain(Sfx.Heal, scene.Audio.activeSfxSet);
    }

    [Fact]
    public void WhilePausedAnEffectStaysActiveUntilTheGameRunsAgain()
    {
        using var scene = new AudioScene();
        scene.Audio.PlaySfx(Sfx.Hit);
        // A time scale of 0 stops the countdown of the active set, while the silent output goes on
        // in real time.
        scene.Clock.TimeScale = 0f;
        scene.Host.StepSeconds(2f);
        Assert.Contains(Sfx.Hit, scene.Audio.activeSfxSet);
        // the sound itself has ended in real time, yet a repeat still restarts on the last channel
        Assert.Equal(0, scene.PlayingCount);
        scene.Clock.TimeScale = 1f;
        scene.Host.StepSeconds(0.2f);
        Assert.DoesNotContain(Sfx.Hit, scene.Audio.activeSfxSet);
    }

    [Fact]
    public void WithoutAGameManagerNothingPlays()
    {
        // The manager is created as usual, but PlaySfx returns without starting a channel or
        // marking the effect active.
        using var scene = new AudioScene(bWithGameManager: false);
        scene.Audio.PlaySfx(Sfx.Hit);
        Assert.Equal(0, scene.PlayingCount);
        Assert.Empty(scene.Audio.activeSfxSet);
    }

    [Theory]
    [InlineData(Sfx.Attack, 3)]
    [InlineData(Sfx.Hit, 3)]
    [InlineData(Sfx.ArrowShot, 2)]
    [InlineData(Sfx.MeleeAttack, 4)]
    [InlineData(Sfx.Attack2, 1)]
    [InlineData(Sfx.Critical, 1)]
    public void AVariantIsDrawnWithinItsGroupEachTime(Sfx sfx, int nGroup)
    {
        using var scene = new AudioScene();
        // Remembered to show that drawing a variant leaves the shared random untouched, so playing
        // sounds cannot shift the game's own draws.
        var shared = GameRandom.Shared.State;
        var heard = new HashSet<int>();
        // With even draws from four variants, a given one is missed in all 60 with a chance of
        // (3/4)^60, about 1 in 30 million.
        for (int i = 0; i < 60; i++)
        {
            scene.Audio.PlaySfx(sfx);
            heard.Add(Array.IndexOf(scene.Audio.sfxClips, scene.Audio.sfxPlayers[scene.Audio.nChannelIndex].Clip));
        }
        // A group is a run of neighbouring clips that starts at the requested effect: a group of 3
        // must give exactly indices n, n+1 and n+2, so both a missing and a foreign clip fail.
        Assert.Equal(Enumerable.Range((int)sfx, nGroup), heard.Order());
        Assert.Equal(shared, GameRandom.Shared.State);
    }

    [Fact]
    public void SavedVolumesApplyToEveryChannelAndToEachNewEffect()
    {
        using var scene = new AudioScene();
        (scene.Gm!.fBGMScale, scene.Gm.fSFXScale) = (0.2f, 0.9f);
        scene.Audio.SetVolume();
        Assert.Equal(0.2f, scene.Audio.bgmPlayer.Volume);
        Assert.All(scene.Audio.sfxPlayers, p => Assert.Equal(0.9f, p.Volume));
        // Silencing the channel first proves that PlaySfx itself writes the current effect volume
        // when it starts a clip.
        scene.Audio.sfxPlayers[0].Volume = 0f;
        scene.Audio.fSfxVolume = 0.4f;
        scene.Audio.PlaySfx(Sfx.Hit);
        Assert.Equal(0.4f, scene.Audio.sfxPlayers[0].Volume);
        scene.Audio.fBgmVolume = 0.7f;
        // UpdateData pushes the manager's own fields, 0.7 and 0.4, to the channels; the game
        // manager's 0.2 and 0.9 are not read back.
        scene.Audio.UpdateData();
        Assert.Equal(0.7f, scene.Audio.bgmPlayer.Volume);
        Assert.All(scene.Audio.sfxPlayers, p => Assert.Equal(0.4f, p.Volume));
    }

    [Fact]
    public void MusicLoopsUntilStoppedAndChangesTrack()
    {
        using var scene = new AudioScene();
        var audio = scene.Audio;
        audio.PlayBgm(Bgm.Stage);
        // Two and a half lengths end in the middle of a pass, where only looping music still
        // plays.
        scene.Host.StepSeconds(audio.bgmClip[(int)Bgm.Stage].Length * 2.5f);
        Assert.True(audio.bgmPlayer.IsPlaying);
        audio.PlayBgm(Bgm.Main);
        Assert.Same(audio.bgmClip[(int)Bgm.Main], audio.bgmPlayer.Clip);
        Assert.True(audio.bgmPlayer.IsPlaying);
        audio.StopBgm();
        Assert.False(audio.bgmPlayer.IsPlaying);
    }

    [Fact]
    public void EachSkillSoundsTheEffectOfItsName()
    {
        using var scene = new AudioScene();
        foreach (var eType in Enum.GetValues<AllySkillType>().Where(e => e is not (AllySkillType.NormalAttackLightning or AllySkillType.Count)))
        {
            // Effects are looked up by the skill's name; this one skill is mapped by hand because
            // its Sfx member is spelt differently and Enum.Parse would throw.
            var expected = eType == AllySkillType.EnhanceCrossSlash ? Sfx.EnhanceCorssSlash : Enum.Parse<Sfx>(eType.ToString());
            // Gives earlier effects time to end. With all channels busy the request would be
            // dropped, and the assertion would read an older clip.
            scene.Host.StepSeconds(1f);
            scene.Audio.PlayAllySkillSfx(eType);
            Assert.Same(scene.Audio.sfxClips[(int)expected], scene.Audio.sfxPlayers[scene.Audio.nChannelIndex].Clip);
        }
        foreach (var eType in Enum.GetValues<SkillType>().Where(e => e != SkillType.Count))
        {
            scene.Host.StepSeconds(1f);
            scene.Audio.PlayPlayerSkillSfx(eType);
            Assert.Same(scene.Audio.sfxClips[(int)Enum.Parse<Sfx>(eType.ToString())], scene.Audio.sfxPlayers[scene.Audio.nChannelIndex].Clip);
        }
    }

    [Fact]
    public void ASkillWithoutAnEffectLogsTheWarningAndIsSilent()
    {
        using var scene = new AudioScene();
        var warnings = new List<string>();
        void Listen(LogLevel level, string message)
        {
            if (level == LogLevel.Warning) warnings.Add(message);
        }
        // The event is static, so the listener is removed in the finally block; otherwise it would
        // go on collecting during later tests.
        DevLog.Written += Listen;
        try { scene.Audio.PlayAllySkillSfx(AllySkillType.NormalAttackLightning); }
        finally { DevLog.Written -= Listen; }
        Assert.Equal(["[AudioManager] 효과음 Enum에 '" + "NormalAttackLightning" + "'이(가) 존재하지 않습니다."], warnings);
        Assert.Equal(0, scene.PlayingCount);
    }

    [Fact]
    public void PlaybackSpeedSetsThePitchAndTheMixerCompensates()
    {
        using var scene = new AudioScene();
        var mixer = new AudioMixer();
        scene.Audio.audioMixer = mixer;
        scene.Audio.SetSfxPlaybackSpeed(2f);
        Assert.All(scene.Audio.sfxPlayers, p => Assert.Equal(2f, p.Pitch));
        Assert.True(mixer.GetFloat("PitchShifterPitch", out float fPitch));
        // The mixer gets the reciprocal of the speed: 1/2 = 0.5 here, and 1/4 = 0.25 below.
        Assert.Equal(0.5f, fPitch);
        var groupMixer = new AudioMixer();
        scene.Audio.mixerGroup = new AudioMixerGroup("Sfx", groupMixer);
        // The overload for one channel reaches the mixer through mixerGroup. Using a second mixer
        // shows that the value does not come from the earlier call.
        scene.Audio.SetSfxPlaybackSpeed(scene.Audio.sfxPlayers[3], 4f);
        Assert.Equal(4f, scene.Audio.sfxPlayers[3].Pitch);
        Assert.True(groupMixer.GetFloat("PitchShifterPitch", out fPitch));
        Assert.Equal(0.25f, fPitch);
    }

    [Fact]
    public void TheGameManagersSoundRequestPlaysThroughTheManager()
    {
        using var scene = new AudioScene();
        scene.Gm!.PlaySfx(GameManager.strSfxCurrencyUse);
        Assert.Equal(0, scene.ChannelOf(Sfx.UI_CurrncyUse));
    }
}
