namespace Tormhaven.Game;

// The quest panel as the views show, hide and refresh it.
public sealed partial class MainUIController
{
    public QuestManager? questManager;

    partial void ActiveQuestPanel(bool bIsActive) => questManager?.ActiveQuestPanel(bIsActive);

    partial void RefreshCurrentQuest()
    {
        if (questManager?.currentQuestProgress is { } progress) questManager.UpdateProgress(progress.questData.questType, 0);
    }

    partial void UpdateQuestUI() => questManager?.UpdateQuestUI();
}
