using System.Numerics;
using Greyacre.Engine.Animation;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;

namespace Greyacre.Content.Rigs;

/// <summary>
/// Everything shared by the characters of one kind: the animation rig and its poses, the extra
/// limbs that only carry parts (hands, feet), the solid parts and the animation states.
/// </summary>
public sealed class CharacterKind
{
    public CharacterKind(string name, Rig rig, IPoseProvider poses, IReadOnlyList<ExtraLimb> extras, RigPart[] parts, float shadowRadius)
    {
        Name = name;
        Rig = rig;
        Poses = poses;
        Extras = extras;
        string[] names = [.. LimbNamesOf(rig), .. extras.Select(e => e.Name)];
        Model = new RigModel(name, names, parts);
        ShadowRadius = shadowRadius;
        Animation = CharacterMotions.Create(name);
    }

    public string Name { get; }

    public Rig Rig { get; }

    public IPoseProvider Poses { get; }

    /// <summary>Limb objects beyond the rig's, which follow their parent limb and carry parts.</summary>
    public IReadOnlyList<ExtraLimb> Extras { get; }

    public RigModel Model { get; }

    public float ShadowRadius { get; }

    public AnimationDefinition Animation { get; }

    /// <summary>The limb count a model of this kind draws (rig limbs and extras).</summary>
    public int LimbCount => Model.LimbCount;

    /// <summary>A character of this kind standing at <paramref name="position"/>, facing <paramref name="yaw"/> degrees.</summary>
    public SceneObject Spawn(World world, Vector3 position, float yaw = 0f, SceneObject? parent = null)
    {
        SceneObject root = world.CreateObject(Name, parent);
        root.Transform.Position = position;
        root.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        ReadOnlySpan<RigLimb> limbs = Rig.Limbs;
        var objects = new SceneObject[limbs.Length];
        for (int i = 0; i < limbs.Length; i++)
        {
            RigLimb limb = limbs[i];
            objects[i] = world.CreateObject(limb.Name, limb.Parent < 0 ? root : objects[limb.Parent]);
            objects[i].Transform.LocalPosition = limb.RestOffset;
            objects[i].Transform.LocalRotation = limb.RestRotation;
        }
        foreach (ExtraLimb extra in Extras)
        {
            SceneObject carrier = objects[Rig.IndexOf(extra.Parent)];
            world.CreateObject(extra.Name, carrier).Transform.LocalPosition = extra.Offset;
        }
        root.Add(new AnimationDriver { Definition = Animation, Poses = Poses });
        root.Add(new RigRenderer { Model = Model, ShadowRadius = ShadowRadius, GroundHeight = position.Y });
        return root;
    }

    private static IEnumerable<string> LimbNamesOf(Rig rig)
    {
        for (int i = 0; i < rig.Count; i++)
        {
            yield return rig.Limbs[i].Name;
        }
    }
}
