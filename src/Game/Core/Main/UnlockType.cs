/*
 * Selects which progress value UnlockableButton compares with the condition's required value.
 */
namespace Tormhaven.Game;

public enum UnlockType
{
    StageClear = 0,
    TutorialComplete = 1,
}
