/*
 * Generates low-polygon scenery in code from boxes, cylinders, quads and triangles collected in a
 * MeshBuilder. Props without parameters are built on first use and then shared, so callers get the
 * same MeshData each time; Fence builds a new mesh for every call, and the flames are built when
 * the class is initialised. A landmark is spread over three members, its structure, its lamps and
 * its height, which share no measurements and must be changed together. Lamps are looked up by the
 * enum's number, which ties the order of LandmarkShape to the array built here.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;

namespace Greyacre.Content.Meshes;

/// <summary>
/// The props the levels add to the town's: fence panels, a garage, a yard gate, scrap heaps, tents,
/// a camp fire, tyre stacks and the tall landmarks (a water tower, a radio mast, a floodlight and a
/// chimney). Each stands on the ground at its origin and faces +z; the landmarks' lamps are separate
/// meshes, drawn unlit, so they read through fog and at night.
/// </summary>
/// <remarks>PERF: a few dozen triangles each, like the town's props.</remarks>
public static class SiteMeshes
{
    /// <summary>
    /// Top of the boards. The posts reach 0.05 higher, to 2.25, and 0.05 into the ground.
    /// </summary>
    public const float FenceHeight = 2.2f;
    /// <summary>
    /// Outer width, walls included; the clear width inside is 8 - 2 x 0.3 = 7.4. The roof overhangs
    /// it by 0.2 on each side.
    /// </summary>
    public const float GarageWidth = 8f;
    public const float GarageDepth = 7f;
    /// <summary>
    /// Height of the walls; the roof slab lies on top, from 3.6 to 3.8.
    /// </summary>
    public const float GarageHeight = 3.6f;
    public const float WallThickness = 0.3f;
    /// <summary>
    /// Clear width between the pillars. With both pillars of 0.9 the gate takes up 6.8 at the
    /// ground, and 6.95 at their caps.
    /// </summary>
    public const float GateWidth = 5f;

    /// <summary>
    /// Lazy runs its builder at the first read of Value and keeps the result, so a level that never
    /// shows a prop never builds it.
    /// </summary>
    private static readonly Lazy<MeshData> LazyGarage = new(BuildGarage);
    private static readonly Lazy<MeshData> LazyGate = new(BuildGate);
    private static readonly Lazy<MeshData> LazyScrap = new(BuildScrap);
    private static readonly Lazy<MeshData> LazyTent = new(BuildTent);
    private static readonly Lazy<MeshData> LazyFire = new(BuildFire);
    private static readonly Lazy<MeshData> LazyTyres = new(BuildTyres);

    /// <summary>A garage of breeze block open at the front (+z), its door rolled up under the roof.</summary>
    public static MeshData Garage => LazyGarage.Value;

    /// <summary>A closed yard gate of painted bars between two brick pillars, <see cref="GateWidth"/> wide.</summary>
    public static MeshData Gate => LazyGate.Value;

    /// <summary>A heap of rusted sheets, a wheel and bent beams, about 3 m across.</summary>
    public static MeshData ScrapPile => LazyScrap.Value;

    /// <summary>A ridge tent of faded canvas, 2.4 m by 3 m.</summary>
    public static MeshData Tent => LazyTent.Value;

    /// <summary>A ring of stones round a few logs; its flames are <see cref="FireFlames"/>.</summary>
    public static MeshData Fire => LazyFire.Value;

    /// <summary>A stack of worn tyres, waist high.</summary>
    public static MeshData Tyres => LazyTyres.Value;

    /// <summary>A run of fence panels along local x, <paramref name="length"/> long, with posts every 4 m.</summary>
    public static MeshData Fence(float length, Rgba paint)
    {
        var b = new MeshBuilder();
        // The panel count is rounded and the step then stretched to fit, so the fence ends exactly
        // at its length. A length of 14 gives 3.5, rounded to 4 panels of 3.5 m; a length of 1
        // rounds to 0 and is raised to one panel, which also prevents a division by zero.
        int panels = Math.Max(1, (int)MathF.Round(length / 4f));
        float step = length / panels;
        for (int i = 0; i < panels; i++)
        {
            // Middle of panel i, with the whole run centred on the origin: for a length of 8 the
            // two panels lie at -2 and 2.
            float x = (-length * 0.5f) + ((i + 0.5f) * step);
            // Varies the shade by up to 0.125 either way. The hash depends only on the panel's
            // index, so every fence repeats the same pattern from its start.
            Rgba board = Palette.Shade(paint, (Noise.Hash(i, 3, 17) - 0.5f) * 0.25f);
            // Boards run from 0.2 to 2.2 above the ground. Each is 0.1 shorter than its step, and
            // the gap between neighbours is hidden by a post 0.14 wide; the length must therefore
            // exceed 0.1 for a board to have any width.
            b.AddBox(new Vector3(x, (FenceHeight * 0.5f) + 0.1f, 0f), new Vector3(step - 0.1f, FenceHeight - 0.2f, 0.08f), board, bottom: false);
        }
        // One post more than there are panels, so both ends are closed.
        for (int i = 0; i <= panels; i++)
        {
            b.AddBox(new Vector3((-length * 0.5f) + (i * step), FenceHeight * 0.5f, 0f), new Vector3(0.14f, FenceHeight + 0.1f, 0.2f), Palette.DarkWood, bottom: false);
        }
        // The top rail is deeper than the boards (0.14 against 0.08) and shallower than the posts
        // (0.2), so it shows on both faces without covering the posts.
        b.AddBox(new Vector3(0f, FenceHeight - 0.15f, 0f), new Vector3(length, 0.1f, 0.14f), Palette.Shade(paint, -0.3f), bottom: false);
        return b.Build("Fence");
    }

    /// <summary>The flames of a <see cref="Fire"/>, to be drawn unlit.</summary>
    public static MeshData FireFlames { get; } = BuildFlames();

    /// <summary>A landmark's structure; its lamps are <see cref="LandmarkLamps"/>.</summary>
    public static MeshData Landmark(LandmarkShape shape) => shape switch
    {
        LandmarkShape.WaterTower => WaterTower.Value,
        LandmarkShape.RadioMast => RadioMast.Value,
        LandmarkShape.Floodlight => Floodlight.Value,
        _ => Chimney.Value,
    };

    /// <summary>The lamps of a landmark, to be drawn unlit.</summary>
    public static MeshData LandmarkLamps(LandmarkShape shape) => Lamps.Value[(int)shape];

    /// <summary>Height of a landmark's top lamp.</summary>
    public static float LandmarkHeight(LandmarkShape shape) => shape switch
    {
        LandmarkShape.WaterTower => 16.5f,
        LandmarkShape.RadioMast => 28f,
        LandmarkShape.Floodlight => 11f,
        _ => 20f,
    };

    /// <summary>
    /// Legs from the ground to 12, a tank from 12 to 16 and a conical roof up to 16.9. Moving any
    /// of these means moving the lamps in Lamps as well.
    /// </summary>
    private static readonly Lazy<MeshData> WaterTower = new(static () =>
    {
        var b = new MeshBuilder();
        foreach ((float x, float z) in new[] { (-1.8f, -1.8f), (1.8f, -1.8f), (-1.8f, 1.8f), (1.8f, 1.8f) })
        {
            b.AddBox(new Vector3(x, 6f, z), new Vector3(0.3f, 12f, 0.3f), Palette.Rust, bottom: false);
        }
        // A cross of two beams at 5 m. Their undersides are kept, since they are seen from below.
        b.AddBox(new Vector3(0f, 5f, 0f), new Vector3(3.9f, 0.2f, 0.2f), Palette.Shade(Palette.Rust, -0.2f));
        b.AddBox(new Vector3(0f, 5f, 0f), new Vector3(0.2f, 0.2f, 3.9f), Palette.Shade(Palette.Rust, -0.2f));
        b.AddCylinder(new Vector3(0f, 12f, 0f), 2.6f, 2.6f, 4f, 10, new Rgba(118, 128, 122));
        b.AddCylinder(new Vector3(0f, 16f, 0f), 2.7f, 0.2f, 0.9f, 10, Palette.Shade(new Rgba(118, 128, 122), -0.25f), caps: false);
        return b.Build("Water Tower");
    });

    private static readonly Lazy<MeshData> RadioMast = new(static () =>
    {
        var b = new MeshBuilder();
        // One three-sided cone makes the whole mast, narrowing from a radius of 1.4 to 0.15 at 28
        // m, where its top lamp is centred.
        b.AddCylinder(Vector3.Zero, 1.4f, 0.15f, 28f, 3, new Rgba(176, 64, 52), caps: false);
        for (int i = 1; i < 6; i++)
        {
            float r = 1.4f - (i * 0.24f);
            b.AddCylinder(new Vector3(0f, i * 4.6f, 0f), r + 0.05f, r + 0.05f, 0.25f, 3, new Rgba(220, 216, 206), caps: false);
        }
        b.AddBox(new Vector3(0f, 0.6f, 0f), new Vector3(2.6f, 1.2f, 2.6f), Palette.DarkConcrete, bottom: false);
        return b.Build("Radio Mast");
    });

    private static readonly Lazy<MeshData> Floodlight = new(static () =>
    {
        var b = new MeshBuilder();
        // The pole ends at 10.5, where the crossbar begins; the bar's top at 10.7 is where the
        // lamps stand.
        b.AddCylinder(Vector3.Zero, 0.25f, 0.15f, 10.5f, 5, Palette.DarkConcrete, caps: false);
        b.AddBox(new Vector3(0f, 10.6f, 0f), new Vector3(2.6f, 0.2f, 0.3f), Palette.DarkConcrete);
        b.AddBox(new Vector3(0f, 0.4f, 0f), new Vector3(1f, 0.8f, 1f), Palette.Concrete, bottom: false);
        return b.Build("Floodlight");
    });

    private static readonly Lazy<MeshData> Chimney = new(static () =>
    {
        var b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, 1.5f, 0.9f, 19.5f, 8, Palette.Brick, caps: false);
        // The collar must stay wider than the tapering shaft to be seen: at 17.5 m the shaft's
        // radius is about 0.96, the collar's 1.05.
        b.AddCylinder(new Vector3(0f, 17.5f, 0f), 1.05f, 1.05f, 0.6f, 8, Palette.Shade(Palette.Brick, -0.35f), caps: false);
        b.AddBox(new Vector3(0f, 1f, 0f), new Vector3(3.6f, 2f, 3.6f), Palette.Shade(Palette.Brick, -0.15f), bottom: false);
        return b.Build("Chimney");
    });

    /// <summary>Warm white for work lamps, red for warning lights.</summary>
    private static readonly Rgba Warm = new(255, 226, 150);
    private static readonly Rgba Warning = new(255, 60, 44);

    /// <summary>
    /// All four lamp sets are made together the first time any one is asked for. A value outside
    /// the enum fails on the array index here, while Landmark and LandmarkHeight answer it with the
    /// chimney.
    /// </summary>
    private static readonly Lazy<MeshData[]> Lamps = new(static () =>
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 16.7f, 0f), new Vector3(0.5f, 0.5f, 0.5f), Warning);
        // A strip on the front of the tank: its centre at z = 2.62 lies just beyond the tank's
        // radius of 2.6, so it is not buried in the wall.
        b.AddBox(new Vector3(0f, 13.5f, 2.62f), new Vector3(1.6f, 0.3f, 0.06f), Warm);
        MeshData tower = b.Build("Water Tower Lamps");
        // The builder is reused, so it is emptied after each Build; otherwise the next landmark
        // would also carry the lamps of the one before.
        b.Clear();
        b.AddBox(new Vector3(0f, 28f, 0f), new Vector3(0.5f, 0.6f, 0.5f), Warning);
        // The mast's sides are only about 0.39 from its axis at this height, so a box reaching
        // 0.525 shows through all three.
        b.AddBox(new Vector3(0f, 14f, 0f), new Vector3(1.05f, 0.4f, 1.05f), Warning);
        MeshData mast = b.Build("Radio Mast Lamps");
        b.Clear();
        foreach (float x in new[] { -0.9f, 0f, 0.9f })
        {
            // Three lamps 0.7 wide with gaps of 0.2, standing on the crossbar from 10.7 to 11.2
            // and set forward towards +z.
            b.AddBox(new Vector3(x, 10.95f, 0.1f), new Vector3(0.7f, 0.5f, 0.25f), Warm);
        }
        MeshData flood = b.Build("Floodlight Lamps");
        b.Clear();
        b.AddBox(new Vector3(0f, 19.7f, 0f), new Vector3(0.45f, 0.45f, 0.45f), Warning);
        // Sits on the shaft's front, where the radius at 10 m is about 1.19 and the lamp spans 1.2
        // to 1.3.
        b.AddBox(new Vector3(0f, 10f, 1.25f), new Vector3(0.4f, 0.4f, 0.1f), Warning);
        MeshData chimney = b.Build("Chimney Lamps");
        // The order must be that of LandmarkShape, because LandmarkLamps uses the enum's value as
        // the index.
        return [tower, mast, flood, chimney];
    });

    private static MeshData BuildGarage()
    {
        var b = new MeshBuilder();
        Rgba block = new(150, 146, 134);
        float w = GarageWidth, d = GarageDepth, h = GarageHeight, t = WallThickness;
        // Walls are moved in by half their thickness so that their outer faces lie on the stated
        // size: the back wall is centred at z = -3.35 and spans -3.5 to -3.2.
        b.AddBox(new Vector3(0f, h * 0.5f, -(d - t) * 0.5f), new Vector3(w, h, t), block, bottom: false);
        b.AddBox(new Vector3(-(w - t) * 0.5f, h * 0.5f, 0f), new Vector3(t, h, d), Palette.Shade(block, -0.05f), bottom: false);
        b.AddBox(new Vector3((w - t) * 0.5f, h * 0.5f, 0f), new Vector3(t, h, d), Palette.Shade(block, -0.05f), bottom: false);
        // The slab keeps its underside, which is the ceiling seen through the open front.
        b.AddBox(new Vector3(0f, h + 0.1f, 0f), new Vector3(w + 0.4f, 0.2f, d + 0.4f), Palette.DarkConcrete);
        // The rolled-up door and a lintel over the opening.
        b.AddBox(new Vector3(0f, h - 0.35f, (d * 0.5f) - 0.2f), new Vector3(w - (2f * t), 0.5f, 0.4f), Palette.FadedBlue);
        // Set just in front of the rolled-up door. The door's lower edge is at 3.6 - 0.6 = 3.0,
        // which is the clear height of the opening.
        b.AddBox(new Vector3(0f, h - 0.05f, (d * 0.5f) + 0.02f), new Vector3(w, 0.2f, 0.1f), Palette.Shade(block, -0.3f));
        // A workbench and oil stains inside.
        b.AddBox(new Vector3(-2.2f, 0.45f, -(d * 0.5f) + 0.8f), new Vector3(2.4f, 0.9f, 0.8f), Palette.DarkWood, bottom: false);
        // The stain is a thin box whose top is 0.017 above the ground, so it does not coincide
        // with the floor it lies on.
        b.AddBox(new Vector3(0.6f, 0.012f, -0.5f), new Vector3(2.2f, 0.01f, 1.6f), new Rgba(52, 50, 48), bottom: false);
        return b.Build("Garage");
    }

    private static MeshData BuildGate()
    {
        var b = new MeshBuilder();
        float half = GateWidth * 0.5f;
        // The offset is half a pillar's width, which puts the inner faces exactly at the ends of
        // the rails, at -2.5 and 2.5.
        foreach (float x in new[] { -half - 0.45f, half + 0.45f })
        {
            b.AddBox(new Vector3(x, 1.75f, 0f), new Vector3(0.9f, 3.5f, 1.4f), Palette.Brick, bottom: false);
            // The cap starts at 3.49, slightly below the pillar's top at 3.5, so no gap shows
            // between them.
            b.AddBox(new Vector3(x, 3.55f, 0f), new Vector3(1.05f, 0.12f, 1.55f), Palette.Shade(Palette.Brick, -0.35f));
        }
        Rgba paint = new(54, 84, 62);
        b.AddBox(new Vector3(0f, 0.25f, 0f), new Vector3(GateWidth, 0.12f, 0.12f), paint);
        b.AddBox(new Vector3(0f, 2.7f, 0f), new Vector3(GateWidth, 0.12f, 0.12f), paint);
        b.AddBox(new Vector3(0f, 1.5f, 0f), new Vector3(GateWidth, 0.1f, 0.1f), paint);
        for (int i = 0; i < 13; i++)
        {
            // Thirteen bars make twelve gaps of 4.6 / 12, about 0.38, running from -2.3 to 2.3.
            // The 12 has to stay one less than the loop's count.
            float x = -half + 0.2f + (i * ((GateWidth - 0.4f) / 12f));
            // Bar 6 is the middle one, at x = 0, and is drawn darker than the rest.
            b.AddBox(new Vector3(x, 1.5f, 0f), new Vector3(0.07f, 2.9f, 0.07f), Palette.Shade(paint, i == 6 ? -0.3f : 0f), bottom: false);
        }
        // A sheet of plate behind the bars, so the gate reads as closed.
        b.AddBox(new Vector3(0f, 1.45f, -0.12f), new Vector3(GateWidth, 2.5f, 0.05f), Palette.Shade(paint, -0.35f));
        return b.Build("Gate");
    }

    private static MeshData BuildScrap()
    {
        var b = new MeshBuilder();
        (float X, float Y, float Z, float W, float D, float Yaw, float Roll, Rgba C)[] sheets =
        [
            (0f, 0.3f, 0f, 3f, 2.2f, 0.2f, 0.05f, Palette.Rust),
            (-0.4f, 0.7f, 0.2f, 2.2f, 1.6f, -0.5f, 0.3f, new Rgba(120, 124, 128)),
            (0.5f, 0.9f, -0.3f, 1.8f, 1.2f, 0.9f, -0.35f, Palette.Shade(Palette.Rust, -0.2f)),
            (0.1f, 1.25f, 0.1f, 1.4f, 1f, 1.7f, 0.2f, Palette.FadedBlue),
        ];
        foreach ((float x, float y, float z, float w, float d, float yaw, float roll, Rgba c) in sheets)
        {
            // The matrices apply from left to right: the sheet is rolled and turned about its own
            // centre, then moved into place. With the translation first, the rotations would swing
            // it round the heap's origin.
            b.Transform = Matrix4x4.CreateRotationZ(roll) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(x, y, z);
            b.AddBox(Vector3.Zero, new Vector3(w, 0.5f, d), c, bottom: false);
        }
        // Assigning Transform replaces the last sheet's placement instead of adding to it. The
        // wheel is tipped 1.2 radians, about 69 degrees, so it leans on the heap.
        b.Transform = Matrix4x4.CreateRotationX(1.2f) * Matrix4x4.CreateTranslation(-1.1f, 0.45f, -0.7f);
        b.AddCylinder(Vector3.Zero, 0.45f, 0.45f, 0.28f, 8, Palette.Tyre);
        b.Transform = Matrix4x4.CreateRotationZ(0.5f) * Matrix4x4.CreateRotationY(0.6f) * Matrix4x4.CreateTranslation(0.7f, 1.1f, 0.5f);
        b.AddBox(Vector3.Zero, new Vector3(2.6f, 0.14f, 0.14f), Palette.DarkConcrete);
        return b.Build("Scrap Pile");
    }

    private static MeshData BuildTent()
    {
        var b = new MeshBuilder();
        Rgba canvas = new(120, 116, 84);
        Vector3 ridgeBack = new(0f, 1.7f, -1.5f), ridgeFront = new(0f, 1.7f, 1.5f);
        Vector3 leftBack = new(-1.2f, 0f, -1.5f), leftFront = new(-1.2f, 0f, 1.5f);
        Vector3 rightBack = new(1.2f, 0f, -1.5f), rightFront = new(1.2f, 0f, 1.5f);
        // The corners of each face run counter-clockwise as seen from outside the tent. Keep that
        // order when editing, because it decides which way the face points.
        b.AddQuad(leftFront, ridgeFront, ridgeBack, leftBack, canvas);
        b.AddQuad(rightBack, ridgeBack, ridgeFront, rightFront, Palette.Shade(canvas, -0.12f));
        b.AddTriangle(leftBack, ridgeBack, rightBack, Palette.Shade(canvas, -0.2f));
        // The front gable lies at z = 1.5; the dark flap is drawn at 1.52 so that it does not
        // share the same plane.
        b.AddTriangle(rightFront, ridgeFront, leftFront, Palette.Shade(canvas, -0.05f));
        // The open flap, dark inside.
        b.AddTriangle(new Vector3(0.5f, 0.01f, 1.52f), new Vector3(0f, 1.2f, 1.52f), new Vector3(-0.5f, 0.01f, 1.52f), new Rgba(30, 28, 24));
        return b.Build("Tent");
    }

    private static MeshData BuildFire()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 8; i++)
        {
            float a = i * (MathF.Tau / 8f);
            // Eight stones, 45 degrees apart on a circle of radius 0.65. They are placed before
            // any Transform is set, as the rotations below would turn them too.
            b.AddBox(new Vector3(MathF.Cos(a) * 0.65f, 0.1f, MathF.Sin(a) * 0.65f), new Vector3(0.28f, 0.2f, 0.24f), Palette.Shade(Palette.Concrete, (Noise.Hash(i, 1, 3) - 0.5f) * 0.4f), bottom: false);
        }
        b.Transform = Matrix4x4.CreateRotationY(0.5f);
        b.AddBox(new Vector3(0f, 0.1f, 0f), new Vector3(0.9f, 0.14f, 0.14f), Palette.DarkWood);
        // The second log crosses the first at 1.2 radians and lies 0.02 higher, so their top faces
        // do not coincide where they meet.
        b.Transform = Matrix4x4.CreateRotationY(-0.7f);
        b.AddBox(new Vector3(0f, 0.12f, 0f), new Vector3(0.9f, 0.14f, 0.14f), Palette.Bark);
        return b.Build("Fire");
    }

    /// <summary>
    /// Runs from the initialiser of FireFlames, before the static fields further down are set. It
    /// uses only literal colours for that reason to hold: Warm or Warning would still be at their
    /// default here.
    /// </summary>
    private static MeshData BuildFlames()
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(0f, 0.12f, 0f), 0.35f, 0f, 0.8f, 5, new Rgba(255, 140, 40), caps: false);
        b.AddCylinder(new Vector3(0.1f, 0.12f, 0.05f), 0.2f, 0f, 1.05f, 4, new Rgba(255, 214, 90), caps: false);
        return b.Build("Fire Flames");
    }

    private static MeshData BuildTyres()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 4; i++)
        {
            // Each tyre is 0.25 thick on a step of 0.26, so the stack ends at 0.78 + 0.25 = 1.03,
            // with every second tyre shifted by 0.08. Only the top one, i = 3, is capped; that
            // test must follow the loop's count.
            b.AddCylinder(new Vector3((i % 2) * 0.08f, i * 0.26f, 0f), 0.45f, 0.45f, 0.25f, 8, Palette.Shade(Palette.Tyre, i * 0.06f), caps: i == 3);
        }
        return b.Build("Tyres");
    }
}

/// <summary>The tall landmarks a site can raise.</summary>
public enum LandmarkShape
{
    /// <summary>
    /// The members' order is used as an index into the lamp meshes, so a new shape needs a lamp set
    /// at the same position, as well as its own case in Landmark and LandmarkHeight.
    /// </summary>
    WaterTower,
    RadioMast,
    Floodlight,
    /// <summary>
    /// Has no case of its own in Landmark and LandmarkHeight: it is their default, so a shape added
    /// without a case would be drawn as a chimney.
    /// </summary>
    Chimney,
}
