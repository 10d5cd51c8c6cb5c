namespace Tormhaven.Game;

/// <summary>Each mode's tune in its own key and tempo: calm major keys out of battle, minor keys and drums in it.</summary>
internal static class BgmTunes
{
    public static BgmTune Of(Bgm bgm) => bgm switch
    {
        Bgm.Start => new(60, 84, false, [0, 5, 3, 4], Waveform.Triangle, false),
        Bgm.Main => new(65, 96, false, [0, 3, 5, 4], Waveform.Sine, false),
        Bgm.Stage => new(62, 128, true, [0, 5, 2, 6], Waveform.Square, true),
        Bgm.MemoryShard => new(64, 100, true, [0, 3, 5, 4], Waveform.Triangle, true),
        Bgm.mysteriousHierachy => new(57, 110, true, [0, 6, 5, 6], Waveform.Saw, true),
        Bgm.Dungeon => new(55, 120, true, [0, 3, 0, 4], Waveform.Square, true),
        _ => new(59, 140, true, [0, 5, 3, 4], Waveform.Saw, true),
    };
}
