using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

// Game speed, the auto-progress switch, the attendance button and the curtains: the battle display's controls.
public sealed partial class GameManager
{
    public const float fGameSpeed2 = 1.75f;
    public const float fGameSpeed3 = 2.5f;
    public const int nAttendanceAfterTutorialIndex = 22;

    public DungeonType eCurTryDungeonType = DungeonType.None;
    public Text? textCurGameSpeed;
    public Node? objectAutoProgressOn;
    public Node? objectAutoProgressOff;
    public MainUIController? mainUIController;
    public SceneChange? sceneChange_InBattle;
    public SceneChange? sceneChange_Main;

    public void PushGameSpeed()
    {
        PlayButtonSound();
        nGameSpeed = nGameSpeed >= 3 ? 1 : nGameSpeed + 1;
        UpdateGameSpeed();
    }

    /// <summary>The time scale of the chosen speed.</summary>
    public float GetGameSpeed() => nGameSpeed switch
    {
        2 => fGameSpeed2,
        3 => fGameSpeed3,
        _ => 1f,
    };

    /// <summary>Restores the chosen speed, after a pause or a battle's own change of pace.</summary>
    public void UpdateGameSpeed()
    {
        SetTimeScale(GetGameSpeed());
        if (textCurGameSpeed != null) textCurGameSpeed.Value = SpeedLabel(nGameSpeed);
    }

    static string SpeedLabel(int nSpeed) => nSpeed switch
    {
        1 => "x1",
        2 => "x2",
        3 => "x3",
        _ => "x" + nSpeed,
    };

    public void SetTimeScale(float fTimeScale) => Clock.TimeScale = fTimeScale;

    /// <summary>Only the modes that can run on by themselves take the switch; elsewhere the tap only redraws.</summary>
    public void PushAutoProgress()
    {
        PlayButtonSound();
        if (eCurTryDungeonType is DungeonType.Stage or DungeonType.MysteriousHierachy or DungeonType.MemoryShard)
            bIsAutoProgress = !bIsAutoProgress;
        UpdateAutoProgressEffect();
    }

    public void UpdateAutoProgressEffect()
    {
        if (buttonAutoProgress is not { Node.ActiveSelf: true }) return;
        objectAutoProgressOn?.SetActive(bIsAutoProgress);
        objectAutoProgressOff?.SetActive(!bIsAutoProgress);
    }

    public void UpdateAttendanceButtonActive() => buttonAttendance?.Node.SetActive(nTutorialIndex > nAttendanceAfterTutorialIndex);
}
