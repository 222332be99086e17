namespace Greyacre.Content.Interaction;

/// <summary>
/// The authored pickups, one per catalogue item: what the prompt says and what taking one gives.
/// A positive <c>LootWeight</c> puts the pickup in the primary loot table with that weight.
/// </summary>
internal static class PickupTable
{
    /// <param name="Id">The catalogue item it stands for.</param>
    /// <param name="Title">The prompt's title and the start of the notification.</param>
    /// <param name="Info">The prompt's description.</param>
    /// <param name="Amount">Health points, counter units or bullets given.</param>
    /// <param name="LootWeight">The weight of its primary loot row; 0 for none.</param>
    internal readonly record struct PickupRow(string Id, string Title, string Info, int Amount = 0, int LootWeight = 0);

    public static readonly PickupRow[] Rows =
    [
        new("Bat", "Baseball Bat", "Heavy, quiet, never needs reloading."),
        new("Pistol", "Pistol", "Semi-automatic sidearm, 12 rounds."),
        new("Ump9", "UMP-9", "Compact automatic, fast and light."),
        new("M16", "M16", "Accurate automatic rifle."),
        new("Akm", "AKM", "Hard-hitting automatic rifle."),
        new("Shotgun", "Shotgun", "Nine pellets a shot; devastating up close."),
        new("Sniper", "Sniper Rifle", "One shot, one kill. Scope with the aim button."),
        new("Health", "Health Pack", "Restores 40 health.", Amount: 40),
        new("Burger", "Burger", "Cold, but it restores 20 health.", Amount: 20),
        new("Banana", "Banana", "Restores 10 health.", Amount: 10),
        new("metal", "Scrap Metal", "Spend it in the gun shop.", Amount: 5, LootWeight: 5),
        new("balance", "Cash", "Spend it in the gun shop.", Amount: 100, LootWeight: 8),
        // Last in the loot table, whose last row is drawn one time fewer than its weight.
        new("brick", "Gold Brick", "Buys guns the cash cannot.", Amount: 1, LootWeight: 2),
        new("Ammo", "Ammo Box", "30 rounds for the gun in your hands.", Amount: 30),
        new("ScrapPart", "Scrap Part", "Salvage to get the garage's truck running.", Amount: 1),
    ];
}
