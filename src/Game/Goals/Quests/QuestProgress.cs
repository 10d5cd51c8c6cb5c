namespace Tormhaven.Game;

/// <summary>The running quest and how far the player has come.</summary>
public sealed class QuestProgress
{
    public QuestData questData = null!;
    public int nCurrentValue;
    public bool bIsCompleted;
}
