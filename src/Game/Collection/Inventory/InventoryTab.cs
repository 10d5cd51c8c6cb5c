namespace Tormhaven.Game;

/// <summary>The inventory's tabs: everything, or one of its three groups.</summary>
public enum InventoryTab
{
    All = 0,
    Equip = 1,
    Useable = 2,
    Currency = 3,
}
