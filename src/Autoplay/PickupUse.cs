namespace Greyacre.Autoplay;

/// <summary>What a pickup is good for, read from its name as a player reads the prompt.</summary>
internal enum PickupUse
{
    Other,
    Weapon,
    Ammo,
    Health,

    /// <summary>A reward case: walked into, it pays.</summary>
    Case,
}

internal static class PickupUses
{
    private static readonly (string Word, PickupUse Use)[] Words =
    [
        ("ammo", PickupUse.Ammo),
        ("health", PickupUse.Health),
        ("burger", PickupUse.Health),
        ("banana", PickupUse.Health),
        ("briefcase", PickupUse.Case),
        ("pistol", PickupUse.Weapon),
        ("ump", PickupUse.Weapon),
        ("m16", PickupUse.Weapon),
        ("akm", PickupUse.Weapon),
        ("shotgun", PickupUse.Weapon),
        ("sniper", PickupUse.Weapon),
        ("rifle", PickupUse.Weapon),
    ];

    public static PickupUse Of(string name)
    {
        string lower = name.ToLowerInvariant();
        foreach ((string word, PickupUse use) in Words)
        {
            if (lower.Contains(word, StringComparison.Ordinal))
            {
                return use;
            }
        }
        return PickupUse.Other;
    }

    /// <summary>The name's letters and digits in lower case, so a pickup's "UMP-9" matches the ammunition line's "UMP9".</summary>
    public static string Key(string name) => new([.. name.ToLowerInvariant().Where(char.IsLetterOrDigit)]);
}
