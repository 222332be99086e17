using Greyacre.Content.Enemies;
using Greyacre.Content.Sounds;
using Greyacre.Content.Sprites;
using Greyacre.Content.Weapons;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.Game.Flow;

namespace Greyacre.Content.Menu;

/// <summary>
/// What every level shares and a run makes once, made while the loading cover shows after the
/// play press instead of in the level's first frames: the weapon and enemy sounds, the level
/// ambience and the item pictures of the weapon slots.
/// </summary>
public static class LevelPreparation
{
    /// <summary>A moment after the press, so the cover is on screen before the work.</summary>
    public const float Delay = 0.1f;

    public static void Bind(LevelSelection selection) =>
        selection.OnGameplayStarting.Add(() => selection.Schedule(nameof(LevelPreparation), Delay, () => Prepare(selection.World)));

    public static void Prepare(World world)
    {
        _ = WeaponSounds.Instance;
        _ = EnemySounds.Instance;
        _ = GameMusic.LevelAmbience;
        world.Resources.Load<TextureData>(ItemPictures.TextureName);
    }
}
