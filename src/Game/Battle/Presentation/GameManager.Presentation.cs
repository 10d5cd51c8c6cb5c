namespace Tormhaven.Game;

// The battle's shared effect pieces: one of each in the scene, reached through the game manager.
public sealed partial class GameManager
{
    public PoolManager poolManager = null!;
    public FloatingText floatingText = null!;
    public SkillNotifyUI skillNotifyUI = null!;
}
