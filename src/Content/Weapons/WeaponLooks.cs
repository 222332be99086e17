/*
 * Builds a weapon's model from boxes under the held object, chosen by item identifier. The bat
 * returns early; guns share one layout, scaled and coloured by the switch. Arsenal uses a gun's
 * returned length as its muzzle offset, so changing a length moves both.
 */
using Greyacre.Content.Enemies;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;

namespace Greyacre.Content.Weapons;

/// <summary>The weapons' models: box shapes along the object's forward axis, the grip at the origin.</summary>
public static class WeaponLooks
{
    private static readonly Rgba Gunmetal = new(44, 46, 50);
    private static readonly Rgba Black = new(26, 26, 28);
    private static readonly Rgba Wood = new(120, 76, 40);

    /// <summary>Builds the model of weapon <paramref name="id"/> under <paramref name="held"/>; returns its length (the barrel's, for guns).</summary>
    public static float Build(World world, SceneObject held, string id)
    {
        if (id == WeaponTable.Bat.Id)
        {
            RigObjects.AddShape(world, held, Shape.Box, new(0f, 0f, 0.42f), new(0.055f, 0.055f, 0.62f), Wood);
            RigObjects.AddShape(world, held, Shape.Box, new(0f, 0f, 0.05f), new(0.04f, 0.04f, 0.22f), Black);
            // Far end of the wooden box: centre 0.42 plus half of 0.62.
            return 0.73f;
        }
        (float length, Rgba body, Rgba trim) = id switch
        {
            "Pistol" => (0.22f, Gunmetal, Black),
            "Ump9" => (0.46f, Black, Gunmetal),
            "M16" => (0.78f, Black, Gunmetal),
            "Akm" => (0.74f, Gunmetal, Wood),
            "Shotgun" => (0.86f, Black, Wood),
            _ => (1f, new Rgba(60, 70, 52), Black),
        };
        // Spans 0 to 0.9 of the length: the M16's body ends at 0.702, short of its 0.78 muzzle.
        RigObjects.AddShape(world, held, Shape.Box, new(0f, 0.03f, length * 0.45f), new(0.055f, 0.09f, length * 0.9f), body);
        RigObjects.AddShape(world, held, Shape.Box, new(0f, -0.06f, 0.02f), new(0.04f, 0.11f, 0.05f), trim);
        // Of the guns, only the pistol, at 0.22, skips these two boxes.
        if (length > 0.3f)
        {
            RigObjects.AddShape(world, held, Shape.Box, new(0f, -0.07f, length * 0.35f), new(0.045f, 0.14f, 0.06f), trim);
            RigObjects.AddShape(world, held, Shape.Box, new(0f, 0.02f, -0.12f), new(0.05f, 0.1f, 0.22f), trim);
        }
        // Tested by identifier, since the switch's default arm also accepts unknown ones.
        if (id == "Sniper")
        {
            RigObjects.AddShape(world, held, Shape.Box, new(0f, 0.11f, 0.35f), new(0.06f, 0.06f, 0.3f), Black);
        }
        return length;
    }
}
