/*
 * Picks a pickup's clip from its item id when `PickupTemplates.Build` fills in the template; a
 * recipe runs only once an id of its kind is first asked for.
 */
using Greyacre.Content.Sounds;
using Greyacre.Engine.Audio;

namespace Greyacre.Content.Interaction;

/// <summary>The sound each pickup plays when taken, made once and shared by kind.</summary>
internal static class PickupSounds
{
    private static readonly Lazy<AudioClip> Weapon = new(() => PickupRecipe.WeaponClack(21));
    private static readonly Lazy<AudioClip> Coins = new(() => PickupRecipe.Coins(22));
    private static readonly Lazy<AudioClip> Scrap = new(() => PickupRecipe.Clank(23));
    private static readonly Lazy<AudioClip> Bite = new(() => PickupRecipe.Bite(24));
    private static readonly Lazy<AudioClip> Rounds = new(() => PickupRecipe.Rattle(25));
    private static readonly Lazy<AudioClip> Chime = new(() => FoleyRecipe.Pickup(26));

    /// <summary>
    /// Ids match exactly, case included: "metal" gives the clank, but "Metal" would fall through to
    /// the weapon clack, as "Pistol" and every other unlisted id does.
    /// </summary>
    public static AudioClip For(string id) => id switch
    {
        "balance" or "brick" => Coins.Value,
        "metal" => Scrap.Value,
        "Burger" or "Banana" => Bite.Value,
        "Ammo" => Rounds.Value,
        "Health" => Chime.Value,
        _ => Weapon.Value,
    };
}
