namespace Greyacre.Content.Enemies;

/// <summary>
/// How much keener enemies are at night, reached in full darkness and eased in from dusk (the
/// clock's light factor below <see cref="DarkFrom"/>, about 18:00 to 06:00). Shown in README.
/// </summary>
public static class NightTable
{
    /// <summary>Sight range factor in full night.</summary>
    public const float Sight = 1.5f;

    /// <summary>Walking speed factor in full night.</summary>
    public const float Speed = 1.1f;

    /// <summary>The light factor below which the night's edge starts to grow.</summary>
    public const float DarkFrom = 0.25f;
}
