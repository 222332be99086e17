/*
 * Checks rendering parts by their computed results, without drawing: mesh winding and normals,
 * particle emission, camera projection, scene registration, colour gradients and sky exposure. The
 * mesh, gradient and atmosphere tests work on plain objects, while the others put components into
 * a headless world. Expected numbers are worked out from the geometry or the timing, so a change
 * to a default such as the camera's direction shows up here.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.TestHost;

namespace Greyacre.Engine.Tests.Rendering;

public sealed class RenderComponentTests
{
    [Fact]
    public void Built_boxes_and_prisms_face_outward()
    {
        var builder = new MeshBuilder();
        builder.AddBox(new Vector3(0f, 1f, 0f), new Vector3(2f, 1f, 3f), Rgba.White);
        builder.AddCylinder(new Vector3(5f, 0f, 0f), 1f, 0.5f, 2f, 7, Rgba.White);
        builder.AddCylinder(new Vector3(-5f, 0f, 0f), 1f, 0f, 2f, 5, Rgba.White);
        builder.AddDisc(new Vector3(0f, 5f, 0f), 1f, 6, Rgba.White);
        MeshData mesh = builder.Build("parts");
        // One reference point per part, in the order they were added, placed so that outward means
        // away from it. The cone's point is below mid-height because the cone narrows upward. The
        // flat disc has no inside, so its point is 1 below it, which makes facing up count as
        // outward.
        Vector3[] centres = [new(0f, 1f, 0f), new(5f, 1f, 0f), new(-5f, 0.7f, 0f), new(0f, 4f, 0f)];

        ReadOnlySpan<int> indices = mesh.Indices;
        for (int t = 0; t < indices.Length; t += 3)
        {
            Vector3 a = mesh.Positions[indices[t]], b = mesh.Positions[indices[t + 1]], c = mesh.Positions[indices[t + 2]];
            Vector3 middle = (a + b + c) / 3f;
            // The parts are far enough apart that the nearest reference point belongs to the
            // triangle's own part.
            Vector3 centre = centres.MinBy(x => Vector3.Distance(x, middle));
            // The cross product takes its direction from the winding order, so this tests the
            // index order as well as the stored normal. A triangle with no area gives zero and
            // fails the strict comparison below.
            Vector3 facing = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(facing, middle - centre) > 0f, $"triangle {t / 3} faces inward");
            Assert.True(Vector3.Distance(Vector3.Normalize(facing), mesh.Normals[indices[t]]) < 1e-5f, $"triangle {t / 3} has a wrong normal");
        }
        // The box has 12 triangles. The seven-sided cylinder has two per side and one per side in
        // each cap, 28 in all. The cone needs one per side and one per base segment, 10 in all,
        // because its top radius is zero. The disc adds 6, making 56.
        Assert.Equal(12 + (7 * 4) + (5 * 2) + 6, mesh.TriangleCount);
        // Quads share their corners: a box has four per face.
        Assert.Equal((6 * 4) + (7 * 4) + (7 * 3 * 2) + (5 * 3 * 2) + (6 * 3), mesh.VertexCount);
    }

    [Fact]
    public void A_placed_mesh_carries_its_normals_through_stretching()
    {
        var part = new MeshBuilder();
        part.AddQuad(new Vector3(0f, 0f, 0f), new Vector3(0f, 1f, 1f), new Vector3(1f, 1f, 1f), new Vector3(1f, 0f, 0f), Rgba.White);
        MeshData slope = part.Build("slope");
        // Uneven scaling is the hard case for normals. The slope's normal points along (0, 1, -1);
        // after doubling y the true one points along (0, 1, -2), whereas scaling the normal like a
        // position would give (0, 2, -1).
        var merged = new MeshBuilder { Transform = Matrix4x4.CreateScale(1f, 2f, 1f) };

        // The slope's vertices are white, so the tint should come out unchanged in the merged
        // colours.
        merged.AddMesh(slope, new Rgba(128, 255, 255));

        MeshData result = merged.Build("merged");
        Vector3 expected = Vector3.Normalize(Vector3.Cross(result.Positions[1] - result.Positions[0], result.Positions[2] - result.Positions[0]));
        Assert.True(Vector3.Distance(expected, result.Normals[0]) < 1e-5f);
        Assert.Equal(new Rgba(128, 255, 255), result.Colours[0]);
    }

    [Fact]
    public void A_seeded_world_throws_the_same_particles_and_they_die_of_age()
    {
        float[] Run()
        {
            using var host = new HeadlessHost(seed: 7, frameSeconds: 0.02f);
            ParticleEmitter emitter = host.Create("sparks").Add(new ParticleEmitter
            {
                Style = new ParticleStyle { Lifetime = 0.5f, Speed = 4f, Spread = 60f, Gravity = new Vector3(0f, -9.8f, 0f) },
                Rate = 100f,
            });
            // Ten steps of 0.02 s at 100 particles a second give the 20 expected below, and at 0.2
            // s none has reached its 0.5 s lifetime.
            host.Step(10);
            emitter.Emitting = false;
            // The heights are copied out before the particles age away. The 0.7 s that follow
            // outlast the lifetime, and with emission off nothing replaces the dead.
            float[] heights = [.. emitter.Particles.ToArray().Select(p => p.Position.Y)];
            host.StepSeconds(0.7f);
            Assert.Equal(0, emitter.Count);
            return heights;
        }

        float[] first = Run();
        Assert.Equal(20, first.Length);
        // The comparison is exact, so the same seed has to give the same values and not just
        // similar ones.
        Assert.Equal(first, Run());
    }

    [Fact]
    public void A_burst_stops_at_the_emitter_capacity()
    {
        using var host = new HeadlessHost();
        ParticleEmitter emitter = host.Create("blood").Add(new ParticleEmitter { Capacity = 8 });

        emitter.Emit(20);

        Assert.Equal(8, emitter.Count);
    }

    /// <summary>
    /// In the second case x / z is 1, the 60-degree view scales it by 1 / tan 30 = 1.732, and
    /// dividing by the 16:9 aspect gives 0.974 of the half width, about pixel 1263.5. In the third,
    /// 5 / 10 gives 0.866 of the half height, upward from 360 to about 48.2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 640f, 360f)] // Straight ahead: the middle of the window.
    [InlineData(10f, 0f, 10f, 640f + (640f * 1.7320508f / (16f / 9f)), 360f)] // 45 degrees right with a 60-degree vertical view.
    [InlineData(0f, 5f, 10f, 640f, 360f - 180f * 1.7320508f)] // Up is toward the top of the window.
    public void A_world_point_lands_where_the_camera_sees_it(float x, float y, float z, float screenX, float screenY)
    {
        using var host = new HeadlessHost();
        CameraView camera = host.Create("eye").Add(new CameraView { FieldOfView = 60f });

        Assert.True(camera.WorldToScreen(new Vector3(x, y, z), new Vector2(1280f, 720f), out Vector2 screen));

        Assert.Equal(screenX, screen.X, 1);
        Assert.Equal(screenY, screen.Y, 1);
        // The camera looks along +Z, so this point is behind it and has no place on the screen.
        Assert.False(camera.WorldToScreen(new Vector3(0f, 0f, -1f), new Vector2(1280f, 720f), out _));
    }

    [Fact]
    public void Static_renderers_mark_their_merge_stale_as_they_come_and_go_and_cameras_pick_the_cut_scene()
    {
        using var host = new HeadlessHost();
        RenderScene scene = RenderScene.Of(host.World);
        CameraView main = host.Create("main").Add(new CameraView { IsMain = true });
        SceneObject prop = host.Create("prop");
        prop.Add(new MeshRenderer { IsStatic = true });
        // Read after the renderer has joined, so the difference below can come only from its
        // leaving.
        int version = scene.StaticVersion;

        prop.Deactivate();
        Assert.NotEqual(version, scene.StaticVersion);
        Assert.Empty(scene.StaticMeshes);
        CameraView cut = host.Create("cut").Add(new CameraView());
        // The newer camera is not marked as main, yet it takes over while enabled; switching it
        // off hands the view back.
        Assert.Same(cut, scene.ActiveCamera);
        cut.Enabled = false;
        Assert.Same(main, scene.ActiveCamera);
        Assert.Same(main, CameraView.FindMain(host.World));
    }

    [Theory]
    [InlineData(-1f, 10, 20, 30)] // Before the first key: its colour.
    [InlineData(0.25f, 55, 20, 30)] // Halfway between the first two keys.
    [InlineData(2f, 200, 200, 200)] // After the last key: its colour.
    public void A_gradient_blends_between_its_keys(float time, byte r, byte g, byte b)
    {
        // The keys are passed out of time order, and evaluation and the ColourKeys list both rely
        // on their being sorted. At 0.25 the red value is midway between 10 and 100, which is 55.
        var gradient = new ColourGradient(new ColourKey(new Rgba(100, 20, 30), 0.5f), new ColourKey(new Rgba(10, 20, 30), 0f), new ColourKey(new Rgba(200, 200, 200), 1f));

        Assert.Equal(new Rgba(r, g, b), gradient.Evaluate(time));
        Assert.Equal([0f, 0.5f, 1f], gradient.ColourKeys.Select(k => k.Time));
    }

    [Fact]
    public void The_sky_brightness_is_the_sky_material_exposure()
    {
        var air = new Atmosphere();
        Assert.Equal(1f, air.SkyExposure);

        // Only the material is written to, so the new value shows that SkyExposure reads from it.
        air.SkyMaterial.SetFloat(Material.Exposure, 0.2f);

        Assert.Equal(0.2f, air.SkyExposure);
    }
}
