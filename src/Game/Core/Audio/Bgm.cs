/*
 * Numbers the tracks; AudioManager.PlayBgm uses the value as an index into bgmClip.
 */
namespace Tormhaven.Game;

/// <summary>The music tracks.</summary>
public enum Bgm
{
    Start = 0,
    Main = 1,
    Stage = 2,
    MemoryShard = 3,
    mysteriousHierachy = 4,
    Dungeon = 5,
    Ordeal = 6,
}
