namespace Tormhaven.Game;

// Steps that only a screen's own flow shows. A player who left the game in the middle of one would never meet it
// again from the town, so the return to the town opens the screens that lead to it, as the steps before had done.
public sealed partial class TutorialManager
{
    /// <summary>Shows again a step that was left in the middle of a screen's flow; false when the index has none.</summary>
    public bool ResumeInterruptedStep()
    {
        var gm = Gm;
        switch ((TutorialType)gm.nTutorialIndex)
        {
            case TutorialType.ItemUpgrade_3:
                gm.playerEquipUI?.Show();
                ShowTutorial();
                return true;
            case TutorialType.AllySummon_3:
                // The free summon again: it grants the first ally if it was lost, and shows the step.
                gm.allySummonUI?.Show();
                gm.ClearTouchCoolDown();
                gm.allySummonUI?.PushSummon(1);
                return true;
            case TutorialType.AllyEntrySetting_3:
                gm.allyEntrySettingUI?.Show();
                gm.allyEntrySettingUI?.SelectSlot_ForTutorial(0);
                return true;
            case TutorialType.AllyEntrySetting_4:
            case TutorialType.AllyEntrySetting_5:
                gm.allyEntrySettingUI?.Show();
                gm.allyEntrySettingUI?.SelectSlot_ForTutorial(0);
                gm.ClearTouchCoolDown();
                gm.allyListUI?.SelectSlot(CharacterType.WeakDemon);
                if (gm.nTutorialIndex == (int)TutorialType.AllyEntrySetting_5) ShowTutorial();
                return true;
            case TutorialType.SkinTutorial_3:
                gm.playerSkinUI?.Show();
                gm.skinInfoUI?.Show(PlayerSkinType.Player_Normal);
                return true;
            case TutorialType.TutorialFinish:
                ShowTutorial();
                return true;
            default:
                return false;
        }
    }
}
