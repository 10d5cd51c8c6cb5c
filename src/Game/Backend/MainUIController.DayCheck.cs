namespace Tormhaven.Game;

// The return to the main screen checks the day too.
public sealed partial class MainUIController
{
    void CheckNextDay() => GameManager.instance.CheckNextDay();
}
