/*
 * Fills in the partial methods through which player state reaches the main screen; without a
 * mainUIController each does nothing, and the map count keeps the caller's value.
 */
namespace Tormhaven.Game;

// The player state's hooks into the main screen.
public sealed partial class GameManager
{
    partial void CountMemoryShardMaps(ref int nCount)
    {
        if (mainUIController != null) nCount = mainUIController.objectMapList.Length;
    }

    partial void UpdateMainCurrency() => mainUIController?.UpdateCurrency();

    partial void HideTargeting() => mainUIController?.HideTargeting();

    partial void CheckRedDot() => mainUIController?.CheckRedDot();
}
