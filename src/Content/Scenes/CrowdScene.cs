/*
 * Loads a world with a fixed amount of work for measuring frame speed. Build sets up the view,
 * light and ground, then places props, characters and emitters, and finishes with the interface.
 * The canvas must exist before the notification panels, which are built on the root object found
 * by its name. The loops derive each position, turn and phase from the item's index, mostly
 * through Noise.Hash.
 */
using System.Numerics;
using Greyacre.Content.Effects;
using Greyacre.Content.Meshes;
using Greyacre.Content.Rigs;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.Engine.UI;
using Greyacre.Game.SceneHelpers;

namespace Greyacre.Content.Scenes;

/// <summary>
/// The measuring scene: a hundred characters of a dozen limbs or more, all in view, among five
/// hundred props, with three hundred particles in the air, fog and the whole interface.
/// </summary>
public static class CrowdScene
{
    public const string Name = "Crowd";

    public const int Characters = 100;
    public const int Props = 500;

    public static void Build(World world)
    {
        SceneKit.Camera(world, new Vector3(0f, 11f, -16f), new Vector3(0f, 0f, 12f), 55f);
        SceneKit.Sun(world, new Vector3(40f, -35f, 0f), new Rgba(255, 224, 186), 1.5f);
        SceneKit.Overcast(world, 0.018f);
        SceneKit.Prop(world, TerrainPatch.Build(240f, 32, 14f, 5), SceneKit.Ground, new Vector3(0f, 0f, 40f));
        PlaceProps(world);
        PlaceCrowd(world);
        PlaceEffects(world);
        UiCanvas hud = GalleryHud.Build(world, "crowd");
        NotificationPanels.Build(world, world.FindRoot(hud.Name)!);
        world.CreateObject("Notifier").Add(new GalleryNotifier());
        world.CreateObject("FPS").Add(new FPSDisplay());
        world.CreateObject("Quit").Add(new QuitOnPauseKey());
    }

    private static void PlaceCrowd(World world)
    {
        IReadOnlyList<CharacterKind> kinds = GalleryCast.Kinds;
        string[] states = [CharacterMotions.Walk, CharacterMotions.Shamble, CharacterMotions.Run, CharacterMotions.Idle, CharacterMotions.Attack];
        for (int i = 0; i < Characters; i++)
        {
            // Ten columns are fixed here, so a larger Characters adds rows at the back. Index 37
            // gives row 3 and column 7, hence x = (7 - 4.5) * 1.6 = 4 and z = 3 * 1.7 + 1 = 6.1.
            int row = i / 10, column = i % 10;
            var at = new Vector3((column - 4.5f) * 1.6f, 0f, (row * 1.7f) + 1f);
            CharacterKind kind = kinds[i % kinds.Count];
            SceneObject character = kind.Spawn(world, at, 180f + (Noise.Hash(i, 2, 9) * 50f) - 25f);
            // Five states over ten columns give each column a single state: columns 0 and 5 walk,
            // and these are also the ones that get bars below. The hashed phase and restart time
            // keep a column out of step.
            character.Add(new GalleryPose { State = states[i % states.Length], Phase = Noise.Hash(i, 3, 9), Every = 3f + Noise.Hash(i, 4, 9) });
            if (i % 5 == 0)
            {
                character.Add(new Billboard { Offset = new Vector3(0f, 2.2f, 0f), Size = new Vector2(0.8f, 0.09f), FillAmount = Noise.Hash(i, 5, 9) });
            }
        }
    }

    private static void PlaceProps(World world)
    {
        // These three arrays are read with the same kind index, so a new mesh needs an entry at
        // the same place in far and materials, or the lookup throws. The meshes are made once,
        // before the loop, and shared by the props.
        MeshData[] meshes = [PropMeshes.Crate, PropMeshes.Barrel, PropMeshes.Barricade, PropMeshes.Pine, PropMeshes.DeadTree, PropMeshes.Lamp, CarMesh.Build(Palette.FadedRed, 1), CarMesh.Build(Palette.FadedBlue, 2)];
        MeshData?[] far = [null, null, null, null, null, null, CarMesh.BuildFar(Palette.FadedRed), CarMesh.BuildFar(Palette.FadedBlue)];
        Material[] materials = [SceneKit.Wood, SceneKit.Stone, SceneKit.Wood, SceneKit.Plain, SceneKit.Plain, SceneKit.Stone, SceneKit.Stone, SceneKit.Stone];
        for (int i = 0; i < Props; i++)
        {
            // A ring of props around the crowd, thinning and growing with distance.
            float angle = Noise.Hash(i, 0, 21) * MathF.Tau;
            float distance = 11f + (Noise.Hash(i, 1, 21) * 50f);
            // The ring is centred on z = 9, near the middle of the crowd. The crowd's farthest
            // corner, x = 7.2 and z = 1, is about 10.8 away, so the base distance of 11 keeps prop
            // centres outside the block.
            var at = new Vector3(MathF.Cos(angle) * distance, 0f, 9f + (MathF.Sin(angle) * distance));
            int kind = i % meshes.Length;
            SceneKit.Prop(world, meshes[kind], materials[kind], at, Noise.Hash(i, 2, 21) * 360f, 0.8f + (Noise.Hash(i, 3, 21) * 0.5f), far[kind]);
        }
    }

    private static void PlaceEffects(World world)
    {
        (ParticleStyle Style, float Rate, Vector3 At, Vector3 Angles)[] emitters =
        [
            (ParticleStyles.Smoke, 9f, new Vector3(-6f, 1f, 20f), new Vector3(-90f, 0f, 0f)),
            (ParticleStyles.Smoke, 9f, new Vector3(7f, 1f, 24f), new Vector3(-90f, 0f, 0f)),
            (ParticleStyles.Dust, 18f, new Vector3(0f, 0.2f, 8f), new Vector3(-90f, 0f, 0f)),
            (ParticleStyles.Sparks, 70f, new Vector3(-8f, 1f, 6f), new Vector3(-60f, 30f, 0f)),
            (ParticleStyles.Sparks, 70f, new Vector3(8f, 1f, 10f), new Vector3(-60f, -30f, 0f)),
            (ParticleStyles.Blood, 60f, new Vector3(-2f, 1.4f, 4f), new Vector3(-30f, 180f, 0f)),
            (ParticleStyles.Blood, 60f, new Vector3(3f, 1.4f, 12f), new Vector3(-30f, 160f, 0f)),
            (ParticleStyles.MuzzleFlash, 120f, new Vector3(0f, 1.3f, -2f), new Vector3(0f, 0f, 0f)),
        ];
        for (int i = 0; i < emitters.Length; i++)
        {
            SceneKit.Emitter(world, "Emitter " + i, emitters[i].Style, emitters[i].At, emitters[i].Angles, emitters[i].Rate);
        }
    }
}
