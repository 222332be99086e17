/*
 * Turns a pickup id into child objects under a look object that the caller has already made and
 * placed. Build picks the case for the id and lays out its pieces through Part, while an id
 * without a case goes to Weapon, which has WeaponLooks fill a holder object and then shifts it by
 * the length that comes back. Positions are local to the look, with y = 0 as the ground the pieces
 * rest on, so moving or turning the look carries the whole model. No state is kept between calls.
 */
using System.Numerics;
using Greyacre.Content.Sprites;
using Greyacre.Content.Weapons;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;

namespace Greyacre.Content.Interaction;

/// <summary>
/// The low-poly models of the pickups, built of shapes under a look object: the weapons as held
/// (larger, so they read on the ground), a first-aid box, a burger, a banana, scrap, a bundle of
/// notes, a gold bar and an ammunition box. Each sits on the look's origin, about half a metre across.
/// </summary>
internal static class PickupModels
{
    /// <summary>Weapons lie larger than in the hand.</summary>
    public const float WeaponScale = 1.6f;

    private static readonly Rgba Paper = new(120, 168, 96);
    /// <summary>
    /// Shared by the "brick" bar and the briefcase's latches, so a new tint changes both.
    /// </summary>
    private static readonly Rgba Gold = new(232, 184, 52);
    private static readonly Rgba Olive = new(78, 92, 56);
    private static readonly Rgba Brass = new(214, 168, 64);
    private static readonly Rgba Steel = new(150, 154, 160);

    /// <summary>
    /// The match is case-sensitive: "metal" finds its case, but "Metal" would fall through to the
    /// weapon branch. Each call adds pieces without removing earlier ones, so a look should be
    /// built once.
    /// </summary>
    public static void Build(World world, SceneObject look, string id)
    {
        switch (id)
        {
            case "Health":
                Part(world, look, Shape.Box, new(0f, 0.16f, 0f), new(0.5f, 0.32f, 0.34f), new Rgba(236, 236, 230));
                // The box's top is at 0.16 + 0.32 / 2 = 0.32. This strip spans 0.319 to 0.331, so
                // it bites slightly into the lid and still stands proud, which avoids two faces in
                // one plane.
                Part(world, look, Shape.Box, new(0f, 0.325f, 0f), new(0.3f, 0.012f, 0.09f), new Rgba(210, 30, 30));
                Part(world, look, Shape.Box, new(0f, 0.325f, 0f), new(0.09f, 0.012f, 0.3f), new Rgba(210, 30, 30));
                Part(world, look, Shape.Box, new(0f, 0.18f, -0.175f), new(0.08f, 0.22f, 0.012f), new Rgba(210, 30, 30));
                Part(world, look, Shape.Box, new(0f, 0.18f, -0.175f), new(0.22f, 0.08f, 0.012f), new Rgba(210, 30, 30));
                Part(world, look, Shape.Box, new(0f, 0.36f, 0f), new(0.16f, 0.04f, 0.04f), new Rgba(60, 60, 64));
                break;
            case "Burger":
                Part(world, look, Shape.Cylinder, new(0f, 0.05f, 0f), new(0.38f, 0.09f, 0.38f), new Rgba(214, 150, 70));
                Part(world, look, Shape.Cylinder, new(0f, 0.12f, 0f), new(0.4f, 0.06f, 0.4f), new Rgba(96, 52, 30));
                Part(world, look, Shape.Cylinder, new(0f, 0.16f, 0f), new(0.43f, 0.02f, 0.43f), new Rgba(100, 180, 60));
                Part(world, look, Shape.Cylinder, new(0f, 0.175f, 0f), new(0.41f, 0.015f, 0.41f), new Rgba(244, 200, 60));
                // Flattened to 0.2 high round y = 0.2, it spans 0.1 to 0.3; the lower half sinks
                // into the layers beneath and only a dome shows.
                Part(world, look, Shape.Sphere, new(0f, 0.2f, 0f), new(0.4f, 0.2f, 0.4f), new Rgba(222, 156, 72));
                break;
            case "Banana":
                for (int i = 0; i < 5; i++)
                {
                    // Five segments along a bent arc, thickest in the middle.
                    float t = (i - 2) / 2f;
                    // t runs -1, -0.5, 0, 0.5, 1, so the thickness goes from 0.075 at the tips to
                    // 0.1 in the middle.
                    float thick = 0.1f - (0.025f * MathF.Abs(t));
                    // Height follows t squared, lifting the tips to 0.14 against 0.08 in the
                    // middle. The roll, -28 to 28 degrees, tilts each segment along that curve so
                    // that neighbours join up.
                    Part(world, look, Shape.Box, new(t * 0.2f, 0.08f + (0.06f * t * t), 0f), new(0.13f, thick, thick), new Rgba(244, 212, 56), roll: t * 28f);
                }
                Part(world, look, Shape.Box, new(-0.45f * 0.6f, 0.2f, 0f), new(0.06f, 0.04f, 0.04f), new Rgba(90, 70, 30), roll: -40f);
                break;
            case "metal":
                Part(world, look, Shape.Box, new(-0.06f, 0.05f, 0f), new(0.4f, 0.03f, 0.3f), Steel, yaw: 20f, roll: 8f);
                Part(world, look, Shape.Box, new(0.08f, 0.1f, 0.04f), new(0.3f, 0.03f, 0.22f), new Rgba(160, 96, 52), yaw: -35f, roll: -12f);
                Part(world, look, Shape.Cylinder, new(0.02f, 0.16f, -0.06f), new(0.22f, 0.05f, 0.22f), new Rgba(110, 114, 120));
                Part(world, look, Shape.Box, new(-0.1f, 0.2f, 0.06f), new(0.04f, 0.04f, 0.32f), new Rgba(70, 72, 76), yaw: 50f, roll: 20f);
                break;
            case "balance":
                for (int i = 0; i < 3; i++)
                {
                    // Layers centre at 0.03, 0.085 and 0.14, each 0.05 thick, leaving a 0.005 gap.
                    // Shades of -28, -14 and 0 and yaws of -9, 0 and 9 degrees keep them apart to
                    // the eye.
                    Part(world, look, Shape.Box, new(0f, 0.03f + (i * 0.055f), 0f), new(0.42f, 0.05f, 0.22f), PixelCanvas.Shade(Paper, -14 * (2 - i)), yaw: (i - 1) * 9f);
                }
                // The band spans 0.0025 to 0.1775 in height and is 0.012 deeper than the notes, so
                // it encloses the stack; another layer would need a taller band.
                Part(world, look, Shape.Box, new(0f, 0.09f, 0f), new(0.07f, 0.175f, 0.232f), new Rgba(226, 210, 150));
                break;
            case "brick":
                Part(world, look, Shape.Box, new(0f, 0.07f, 0f), new(0.42f, 0.14f, 0.22f), Gold);
                Part(world, look, Shape.Box, new(0f, 0.16f, 0f), new(0.34f, 0.04f, 0.15f), new Rgba(252, 220, 120));
                break;
            case "ScrapPart":
                // A toothed gear on a length of pipe, bolts beside it.
                Part(world, look, Shape.Cylinder, new(0f, 0.05f, 0f), new(0.42f, 0.08f, 0.42f), new Rgba(176, 120, 60));
                for (int i = 0; i < 6; i++)
                {
                    float a = i * (MathF.PI / 3f);
                    // Teeth sit 60 degrees apart at radius 0.23, just beyond the disc's 0.21, so
                    // their inner parts overlap it. The yaw is the negated angle in degrees
                    // because a positive turn about y carries +x towards -z: the tooth at 60
                    // degrees needs -60 to face outwards.
                    Part(world, look, Shape.Box, new(MathF.Cos(a) * 0.23f, 0.05f, MathF.Sin(a) * 0.23f), new(0.09f, 0.08f, 0.09f), new Rgba(150, 100, 50), yaw: -a * (180f / MathF.PI));
                }
                Part(world, look, Shape.Cylinder, new(0f, 0.11f, 0f), new(0.12f, 0.05f, 0.12f), Steel);
                Part(world, look, Shape.Box, new(0.12f, 0.17f, 0.1f), new(0.5f, 0.07f, 0.07f), new Rgba(96, 100, 106), yaw: 35f);
                break;
            case "Ammo":
                Part(world, look, Shape.Box, new(0f, 0.13f, 0f), new(0.5f, 0.26f, 0.28f), Olive);
                Part(world, look, Shape.Box, new(0f, 0.265f, 0f), new(0.52f, 0.03f, 0.3f), PixelCanvas.Shade(Olive, 24));
                Part(world, look, Shape.Box, new(0f, 0.14f, -0.142f), new(0.2f, 0.08f, 0.01f), new Rgba(236, 220, 140));
                for (int i = 0; i < 4; i++)
                {
                    // Centres run from -0.15 to 0.15 in steps of 0.1, symmetrical about the box.
                    // Their feet at 0.275 sink just below the lid's top at 0.28, so no gap shows.
                    Part(world, look, Shape.Cylinder, new(-0.15f + (i * 0.1f), 0.34f, 0f), new(0.045f, 0.13f, 0.045f), Brass);
                }
                break;
            case "Briefcase":
                Part(world, look, Shape.Box, new(0f, 0.17f, 0f), new(0.62f, 0.34f, 0.16f), new Rgba(58, 40, 28));
                Part(world, look, Shape.Box, new(0f, 0.17f, 0f), new(0.64f, 0.03f, 0.17f), new Rgba(40, 28, 20));
                // The body's front face is at z = -0.08 and the latch spans -0.091 to -0.079, so
                // it is seated in the face and still visible.
                Part(world, look, Shape.Box, new(-0.2f, 0.3f, -0.085f), new(0.05f, 0.04f, 0.012f), Gold);
                Part(world, look, Shape.Box, new(0.2f, 0.3f, -0.085f), new(0.05f, 0.04f, 0.012f), Gold);
                Part(world, look, Shape.Box, new(0f, 0.37f, 0f), new(0.2f, 0.04f, 0.04f), new Rgba(30, 22, 16));
                break;
            default:
                Weapon(world, look, id);
                break;
        }
    }

    /// <summary>The weapon's own model, lying on its side and centred along its length.</summary>
    private static void Weapon(World world, SceneObject look, string id)
    {
        SceneObject held = world.CreateObject(id + " Model", look);
        held.Transform.LocalRotation = EulerAngles.ToRotation(0f, 0f, 90f);
        held.Transform.LocalScale = new Vector3(WeaponScale);
        float length = WeaponLooks.Build(world, held, id);
        // Set last because the offset needs the length returned by the build. A local position is
        // not affected by the object's own scale, hence the factor WeaponScale: a length of 0.5
        // gives z = -0.36.
        held.Transform.LocalPosition = new Vector3(0f, 0.1f, -length * 0.45f * WeaponScale);
    }

    /// <summary>
    /// Adds one piece directly under the look, so its size, applied as local scale, never stretches
    /// another piece. Angles are in degrees, and pitch is fixed at zero.
    /// </summary>
    private static void Part(World world, SceneObject look, Shape shape, Vector3 centre, Vector3 size, Rgba colour, float yaw = 0f, float roll = 0f)
    {
        SceneObject part = world.CreateObject("part", look);
        part.Transform.LocalPosition = centre;
        part.Transform.LocalRotation = EulerAngles.ToRotation(0f, yaw, roll);
        part.Transform.LocalScale = size;
        part.Add(new ShapeRenderer { Shape = shape, Colour = colour });
    }

}
