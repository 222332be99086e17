using System.Globalization;

namespace Greyacre.Autoplay;

/// <summary>The ammunition line read: the gun's name, rounds loaded and in reserve; a melee weapon shows no line.</summary>
internal readonly record struct Ammo(string Gun, int Loaded, int Reserve)
{
    public bool Melee => Gun.Length == 0;

    public bool Empty => !Melee && Loaded == 0 && Reserve == 0;

    /// <summary>Reads "Pistol 12 / 60"; anything it cannot read counts as a melee weapon.</summary>
    public static Ammo Read(string line)
    {
        int slash = line.LastIndexOf(" / ", StringComparison.Ordinal);
        int space = slash > 0 ? line.LastIndexOf(' ', slash - 1) : -1;
        if (space < 0
            || !int.TryParse(line.AsSpan(space + 1, slash - space - 1), NumberStyles.None, CultureInfo.InvariantCulture, out int loaded)
            || !int.TryParse(line.AsSpan(slash + 3), NumberStyles.None, CultureInfo.InvariantCulture, out int reserve))
        {
            return default(Ammo) with { Gun = "" };
        }
        return new Ammo(line[..space], loaded, reserve);
    }
}
