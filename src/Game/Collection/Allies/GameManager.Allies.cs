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

    /// <summary>Shows the ally list, not in entry mode.</summary>
    void ShowAllyListUI() => allyListUI?.Show(false);

    void ShowAllyEntrySettingUI() => allyEntrySettingUI?.Show();

    void ShowAllyEquipPromoteUI() => allyEquipPromoteUI?.Show();

    void ShowAllyEquipSelectDismantleMode() => allyEquipSelectUI?.ShowDismantleMode();

    void PrepareListScreens()
    {
        allyListUI?.SetStart();
        allySelectUI?.SetStart();
    }
}
