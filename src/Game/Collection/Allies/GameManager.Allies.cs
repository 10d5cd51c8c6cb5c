namespace Tormhaven.Game;

// The ally collection and the ally equipment screens, as the openers, the tutorial and the other screens reach them.
public sealed partial class GameManager
{
    public AllyListUI? allyListUI;
    public AllyInfoUI? allyInfoUI;
    public AllyEntrySettingUI? allyEntrySettingUI;
    public AllyEquipSelectUI? allyEquipSelectUI;
    public AllyEquipPromoteUI? allyEquipPromoteUI;
    public AllyEquipSynthesisUI? allyEquipSynthesisUI;

    partial void ShowAllyListUI() => allyListUI?.Show(false);

    partial void ShowAllyEntrySettingUI() => allyEntrySettingUI?.Show();

    partial void ShowAllyEquipPromoteUI() => allyEquipPromoteUI?.Show();

    partial void ShowAllyEquipSelectDismantleMode() => allyEquipSelectUI?.ShowDismantleMode();

    partial void PrepareListScreens()
    {
        allyListUI?.SetStart();
        allySelectUI?.SetStart();
    }
}
