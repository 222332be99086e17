using Greyacre.Content.Rigs;
using System.Numerics;
using Greyacre.Engine.Animation;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Engine.Rendering;
using Greyacre.Game.Kit;
using Greyacre.Game.Kit.Damage;

namespace Greyacre.Content.Enemies;

/// <summary>The objects of a rigged character: its limb objects, and the shapes that dress them.</summary>
public static class RigObjects
{
    /// <summary>Builds the rig's limb objects under <paramref name="root"/>, parents first; returns them by limb index.</summary>
    public static SceneObject[] BuildLimbs(World world, SceneObject root, Rig rig)
    {
        ReadOnlySpan<RigLimb> limbs = rig.Limbs;
        var objects = new SceneObject[limbs.Length];
        for (int i = 0; i < limbs.Length; i++)
        {
            objects[i] = world.CreateObject(limbs[i].Name, limbs[i].Parent < 0 ? root : objects[limbs[i].Parent]);
            objects[i].Transform.LocalPosition = limbs[i].RestOffset;
            objects[i].Transform.LocalRotation = limbs[i].RestRotation;
        }
        return objects;
    }

    /// <summary>
    /// Dresses a rigged character in <paramref name="kind"/>'s model: the extra limbs (hands, feet) on
    /// their carriers, and the renderer that draws the parts on the limb objects.
    /// </summary>
    public static void Dress(World world, SceneObject root, SceneObject[] limbs, Rig rig, CharacterKind kind)
    {
        foreach (ExtraLimb extra in kind.Extras)
        {
            world.CreateObject(extra.Name, limbs[rig.IndexOf(extra.Parent)]).Transform.LocalPosition = extra.Offset;
        }
        root.Add(new RigRenderer { Model = kind.Model, ShadowRadius = kind.ShadowRadius });
    }

    /// <summary>A shape of <paramref name="size"/> centred at <paramref name="centre"/> on <paramref name="limb"/>, both scaled by <paramref name="scale"/>.</summary>
    public static void AddShape(World world, SceneObject limb, Shape shape, Vector3 centre, Vector3 size, Rgba colour, float scale = 1f)
    {
        SceneObject part = world.CreateObject("look", limb);
        part.Transform.LocalPosition = centre * scale;
        part.Transform.LocalScale = size * scale;
        part.Add(new ShapeRenderer { Shape = shape, Colour = colour });
    }

    /// <summary>
    /// A hit volume of <paramref name="part"/> on <paramref name="limb"/>: the collider on the body-part
    /// layer of <paramref name="side"/> with its part's health, scaling hits by the part's default factor
    /// unless <paramref name="damageFactor"/> is given.
    /// </summary>
    public static void AddHitVolume(World world, SceneObject limb, int side, BodyPart part, Collider collider, float? damageFactor = null)
    {
        SceneObject obj = world.CreateObject(part.ToString(), limb);
        obj.Layer = KitLayers.BodyPartOf(side);
        collider.BlocksBodies = false;
        obj.Add(collider);
        BodyPartHealth health = obj.Add(BodyPartHealth.For(part));
        health.DamageFactor = damageFactor ?? health.DamageFactor;
    }
}
