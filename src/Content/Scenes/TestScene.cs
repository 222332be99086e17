/*
 * Registers and builds a fixed scene of simple shapes under a camera, a sun and fog. Register
 * hands Build to the world's scene list under Name, and Build then fills the world it is given.
 * Place makes each solid object and returns it, which lets the turning block receive its tilt and
 * spinner afterwards.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.Game.SceneHelpers;

namespace Greyacre.Content.Scenes;

/// <summary>A small lit yard for checking the window and the renderer: ground, crates, a turning block.</summary>
public static class TestScene
{
    public const string Name = "Test";

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    public static void Build(World world)
    {
        SceneObject camera = world.CreateObject("Camera");
        camera.Transform.Position = new Vector3(-4.5f, 4f, -9f);
        // Aims at the turning block's x and z but 0.6 below its centre, which keeps the block near
        // the middle of the view.
        camera.Transform.LookAt(new Vector3(0.5f, 0.8f, 3f));
        camera.Add(new CameraView { IsMain = true, FieldOfView = 55f });

        SceneObject sun = world.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(42f, -35f, 0f);
        sun.Add(new SunLight { Colour = new Rgba(255, 232, 196), Intensity = 1.9f });

        // Set up here and not through SceneKit.Overcast, so changes to that helper leave this
        // scene alone.
        world.CreateObject("Atmosphere").Add(new Atmosphere
        {
            AmbientColour = new Rgba(78, 90, 112),
            FogColour = new Rgba(150, 160, 170),
            FogDensity = 0.02f,
            SkyTopColour = new Rgba(48, 78, 124),
            SkyBottomColour = new Rgba(150, 164, 180),
        });

        Place(world, "Ground", Shape.Plane, new Vector3(0, 0, 20), new Vector3(400, 1, 400), new Rgba(86, 98, 70));
        // Half of the 0.02 thickness is 0.01, so the road's underside is level with the ground and
        // its top stands 0.02 above, which keeps the two surfaces from flickering through each
        // other.
        Place(world, "Road", Shape.Box, new Vector3(0, 0.01f, 60), new Vector3(5, 0.02f, 200), new Rgba(64, 62, 60));
        // Positions are centres: a box 1 high needs y = 0.5 to rest on the ground, and the
        // container 2.6 high needs 1.3.
        Place(world, "Crate", Shape.Box, new Vector3(-2.5f, 0.5f, 1.5f), Vector3.One, new Rgba(150, 112, 70));
        Place(world, "Crate Stacked", Shape.Box, new Vector3(-2.4f, 1.5f, 1.6f), new Vector3(0.9f), new Rgba(138, 100, 62));
        Place(world, "Container", Shape.Box, new Vector3(5.5f, 1.3f, 8f), new Vector3(2.6f, 2.6f, 6f), new Rgba(150, 54, 44));
        Place(world, "Barrel", Shape.Cylinder, new Vector3(1.8f, 0.6f, -0.5f), new Vector3(0.8f, 1.2f, 0.8f), new Rgba(54, 92, 64));
        Place(world, "Lamp Post", Shape.Cylinder, new Vector3(-3.5f, 2.5f, 12f), new Vector3(0.2f, 5f, 0.2f), new Rgba(70, 72, 78));
        Place(world, "Figure", Shape.Capsule, new Vector3(-0.8f, 0.9f, 5f), new Vector3(0.7f, 0.9f, 0.7f), new Rgba(120, 140, 110));
        Place(world, "Ball", Shape.Sphere, new Vector3(2.8f, 0.45f, 3f), new Vector3(0.9f), new Rgba(200, 190, 170));
        for (int i = 0; i < 6; i++)
        {
            // Sheds stand at z = 14, 23, 32 and so on to 59, even ones on the left and odd ones on
            // the right, so neighbours on one side are 18 apart.
            float z = 14f + (i * 9f);
            Place(world, $"Shed {i}", Shape.Box, new Vector3(i % 2 == 0 ? -8f : 9f, 2f, z), new Vector3(5f, 4f, 6f), new Rgba(112, 110, 104));
        }

        // A 1.2 cube reaches about 1.04 from centre to corner, so at y = 1.4 it clears the ground
        // at any angle.
        SceneObject turning = Place(world, "Turning Block", Shape.Box, new Vector3(0.5f, 1.4f, 3f), new Vector3(1.2f), new Rgba(214, 168, 48));
        turning.Transform.EulerAngles = new Vector3(20f, 0f, 15f);
        // At 45 degrees a second a full turn takes 8 seconds.
        turning.Add(new Spinner { DegreesPerSecond = 45f });
    }

    private static SceneObject Place(World world, string name, Shape shape, Vector3 position, Vector3 scale, Rgba colour)
    {
        SceneObject obj = world.CreateObject(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        obj.Add(new ShapeRenderer { Shape = shape, Colour = colour });
        return obj;
    }
}
