namespace Tormhaven.Game;

// The quest panel as the views show, hide and refresh it.
public sealed partial class MainUIController
{
    public QuestManager? questManager;

    void ActiveQuestPanel(bool bIsActive) => questManager?.ActiveQuestPanel(bIsActive);

    /// <summary>Redraws the current quest's progress on its panel.</summary>
    void RefreshCurrentQuest()
    {
        if (questManager?.currentQuestProgress is { } progress) questManager.UpdateProgress(progress.questData.questType, 0);
    }

    void UpdateQuestUI() => questManager?.UpdateQuestUI();
}
