/*
 * Checks the health bars and edge arrows that EnemyDisplayManager places over the screen, and the
 * shape that EdgeArrow draws. The pure functions for angle and position are called directly with
 * viewport values. The other manager tests use Fixture, whose camera stands at the origin looking
 * along +z: they place characters, step the host once and compare the bars and arrows keyed by
 * character. Placement happens during a step, so a change to a character, the camera or the
 * manager shows only after the next one.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.Engine.UI;
using Greyacre.Game.Hud;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Hud;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Hud;

public sealed class EnemyDisplayTests
{
    /// <summary>
    /// Angles turn anticlockwise from straight up, so the right edge is -90 and the left 90. Past
    /// two edges the arrow takes the direction between them: top (0) and right (-90) give -45.
    /// </summary>
    [Theory]
    // viewport x, y, then the arrow's angle: corners diagonal, edges straight, inside up
    [InlineData(0.97f, 0.97f, -45f)]
    [InlineData(0.02f, 0.97f, 45f)]
    [InlineData(0.97f, 0.02f, -135f)]
    [InlineData(0.02f, 0.02f, 135f)]
    [InlineData(0.5f, 0.97f, 0f)]
    [InlineData(0.5f, 0.02f, 180f)]
    [InlineData(0.97f, 0.5f, -90f)]
    [InlineData(0.02f, 0.5f, 90f)]
    [InlineData(0.5f, 0.5f, 0f)]
    [InlineData(0.95f, 0.05f, 0f)] // on the band's edge is not past it
    public void Arrows_point_off_the_nearest_edge_or_corner(float x, float y, float angle) =>
        Assert.Equal(angle, EnemyDisplayManager.ArrowAngle(x, y));

    /// <summary>
    /// The offset from the centre is scaled until its larger part reaches 0.475. For (0.4, 0.2) the
    /// offset (-0.1, -0.3) is multiplied by 0.475 / 0.3 = 1.583, giving (0.342, 0.025). The exact
    /// centre has no direction and is sent to the bottom.
    /// </summary>
    [Theory]
    // a mirrored point of an enemy behind the camera, where its arrow's point goes and the angle there
    [InlineData(0.5f, 0.5f, 0.5f, 0f, 180f)] // straight behind: the bottom
    [InlineData(0.7f, 0.5f, 0.975f, 0.5f, -90f)]
    [InlineData(0.4f, 0.2f, 0.3417f, 0.025f, 180f)] // out along the line from the centre
    [InlineData(0.98f, 0.5f, 0.98f, 0.5f, -90f)] // already past the band
    public void Arrows_of_enemies_behind_are_pushed_out_to_the_edge(float x, float y, float pushedX, float pushedY, float angle)
    {
        (float px, float py) = EnemyDisplayManager.PastTheEdge(x, y);
        Assert.Equal(pushedX, px, 3);
        Assert.Equal(pushedY, py, 3);
        Assert.Equal(angle, EnemyDisplayManager.ArrowAngle(px, py));
    }

    [Fact]
    public void An_enemy_in_the_middle_of_a_full_hd_screen_gets_its_bar_at_the_offset_above_it()
    {
        using var fixture = new Fixture(1920, 1080);
        SceneObject enemy = fixture.Character(new Vector3(0f, 0f, 10f));
        fixture.Host.Step();

        SceneObject bar = Assert.Single(fixture.Manager.Bars).Value;
        // The enemy projects to the centre, (960, 540), and the bar sits 108 pixels higher, a
        // tenth of the screen's height.
        Assert.Equal(new Vector2(960f, 648f), bar.Get<UiNode>()!.Element.Offset);
        Assert.Same(enemy, ((HealthBar)bar.Get<UiNode>()!.Element).Target);
        Assert.Empty(fixture.Manager.Arrows);
    }

    [Fact]
    public void Enemies_out_of_view_get_arrows_behind_mirrored_and_past_the_corner_clamped()
    {
        using var fixture = new Fixture(1920, 1080);
        SceneObject behindRight = fixture.Character(new Vector3(3f, 0f, -10f));
        SceneObject farCorner = fixture.Character(new Vector3(100f, 100f, 10f));
        fixture.Host.Step();

        Assert.Empty(fixture.Manager.Bars);
        UiElement behind = fixture.ArrowOf(behindRight);
        UiElement corner = fixture.ArrowOf(farCorner);
        // Projecting a point behind the camera mirrors it, so without mirroring back this arrow
        // would land in the left half.
        Assert.True(behind.Offset.X > 960f, $"behind and to the right shows right, at {behind.Offset}");
        // Both axes are clamped to 0.95, which gives (1824, 1026).
        Assert.Equal(new Vector2(0.95f * 1920f, 0.95f * 1080f), corner.Offset);
        // A position exactly on the band counts as inside and would give 0, so the angle must be
        // taken before the clamp.
        Assert.Equal(-45f, ((EdgeArrow)corner).Angle);
    }

    [Fact]
    public void Bars_and_arrows_follow_sides_deaths_and_the_view_in_the_same_frame()
    {
        using var fixture = new Fixture(1280, 720);
        SceneObject player = fixture.Character(new Vector3(0f, 0f, 5f), Sides.Survivors);
        SceneObject[] ahead = [.. Enumerable.Range(0, 3).Select(i => fixture.Character(new Vector3(i - 1f, 0f, 12f)))];
        fixture.Host.Step();
        // No Player is set yet, so the survivor gets a bar like the three undead.
        Assert.Equal(4, fixture.Manager.BarCount);

        // From here on the manager knows the player's side, and the survivor drops out of both
        // bars and arrows.
        fixture.Manager.Player = player.Get<Actor>();
        fixture.Camera.Transform.Rotation = EulerAngles.ToRotation(0f, 180f, 0f);
        fixture.Host.Step();
        Assert.Empty(fixture.Manager.Bars);
        Assert.Equal(ahead.ToHashSet(), fixture.Manager.Arrows.Select(e => e.Key).ToHashSet());

        ahead[0].Get<CharacterHealth>()!.Kill();
        // Assigns the same prototype again, which must leave the two remaining arrows standing.
        fixture.ArrowPrototypeCleared(false);
        fixture.Host.Step();
        Assert.Equal(2, fixture.Manager.ArrowCount);
        // Without a prototype the existing arrows have to go as well, and no error may be logged.
        fixture.ArrowPrototypeCleared(true);
        fixture.Host.Step();
        Assert.Empty(fixture.Manager.Arrows);
        Assert.Empty(fixture.Host.Log.Errors);
    }

    [Fact]
    public void A_horde_behind_the_camera_gets_a_few_arrows_toward_its_nearest_that_never_overlap()
    {
        using var fixture = new Fixture(1280, 720);
        // Listed farthest first, so the nearest are not simply the first met.
        SceneObject[] behind = [.. Enumerable.Range(0, 300).Select(i => fixture.Character(new Vector3(((i % 7) - 3f) * 2f, 0f, -5f - ((299 - i) * 0.2f))))];
        // Depth runs from -64.8 for the first to -5 for the last, while x cycles from -6 to 6. The
        // nearest is index 297 at (0, -5.4), not the last one listed.
        fixture.Host.Step();
        AssertArrowsLeadTheNearest(behind);

        // The nearest dies: the next nearest leads in the same frame.
        SceneObject nearest = behind.MinBy(o => o.Transform.Position.LengthSquared())!;
        nearest.Get<CharacterHealth>()!.Kill();
        fixture.Host.Step();
        AssertArrowsLeadTheNearest([.. behind.Where(o => o != nearest)]);

        void AssertArrowsLeadTheNearest(SceneObject[] living)
        {
            int cap = fixture.Manager.MaxArrows;
            // The camera is at the origin, so squared length ranks by distance from it without a
            // square root.
            SceneObject[] nearestFirst = [.. living.OrderBy(o => o.Transform.Position.LengthSquared())];
            KeyValuePair<SceneObject, SceneObject>[] arrows = [.. fixture.Manager.Arrows];
            Assert.InRange(arrows.Length, 2, cap);
            Assert.Contains(nearestFirst[0], arrows.Select(e => e.Key));
            // Leaders must come from the nearest enemies up to the cap, even where merging leaves
            // fewer arrows than that.
            Assert.All(arrows, e => Assert.Contains(e.Key, nearestFirst[..cap]));
            Vector2[] at = [.. arrows.Select(e => e.Value.Get<UiNode>()!.Element.Offset)];
            // Compares each pair once; centres at least one side length apart count as not
            // overlapping.
            for (int a = 0; a < at.Length; a++)
            {
                for (int b = a + 1; b < at.Length; b++)
                {
                    Assert.True(Vector2.Distance(at[a], at[b]) >= EdgeArrow.Side, $"arrows at {at[a]} and {at[b]} overlap");
                }
            }
        }
    }

    [Fact]
    public void Enemies_whose_arrows_would_overlap_share_one_bigger_arrow_led_by_the_nearest()
    {
        using var fixture = new Fixture(1280, 720);
        // Created before the nearer one and in almost the same direction, so leading by order of
        // creation would pick the wrong enemy.
        SceneObject far = fixture.Character(new Vector3(20f, 0f, 10.5f));
        SceneObject near = fixture.Character(new Vector3(20f, 0f, 10f));
        SceneObject alone = fixture.Character(new Vector3(-20f, 0f, 10f));
        fixture.Host.Step();

        // False sorts before true, so alone comes first and the comparison does not depend on the
        // manager's own order.
        Assert.Equal([alone, near], fixture.Manager.Arrows.Select(e => e.Key).OrderBy(o => o == near));
        Assert.Equal(EnemyDisplayManager.GroupScale(2), fixture.ArrowOf(near).DrawScale);
        Assert.Equal(1f, fixture.ArrowOf(alone).DrawScale);
        Assert.True(EnemyDisplayManager.GroupScale(2) > 1f && EnemyDisplayManager.GroupScale(100) < 2f, "a group's arrow grows, but within bounds");
        Assert.DoesNotContain(far, fixture.Manager.Arrows.Select(e => e.Key));
    }

    [Fact]
    public void Only_the_nearest_enemies_in_view_within_range_get_bars_and_the_rest_in_view_get_no_arrow()
    {
        using var fixture = new Fixture(1280, 720);
        fixture.Manager.MaxBars = 4;
        fixture.Manager.BarRange = 20f;
        fixture.Character(new Vector3(0f, 0f, 30f)); // in view, beyond the range
        SceneObject[] ahead = [.. Enumerable.Range(0, 6).Select(i => fixture.Character(new Vector3(i - 3f, 0f, 16f - i)))];
        fixture.Host.Step();

        // Squared distances fall from 265 for index 0 to 125 for index 5, all within the range of
        // 20. The four nearest are therefore indices 2 to 5.
        Assert.Equal(ahead[2..].ToHashSet(), fixture.Manager.Bars.Select(e => e.Key).ToHashSet());
        Assert.Empty(fixture.Manager.Arrows);

        // With no bars allowed, enemies in view still get no arrow: arrows depend on being out of
        // view, not on lacking a bar.
        fixture.Manager.MaxBars = 0;
        fixture.Host.Step();
        Assert.Empty(fixture.Manager.Bars);
        Assert.Empty(fixture.Manager.Arrows);
    }

    [Theory]
    // angle, then the direction the tip lies in from the arrow's centre (canvas, y up)
    [InlineData(0f, 0f, 1f)]
    [InlineData(-90f, 1f, 0f)]
    [InlineData(135f, -0.7071f, -0.7071f)]
    public void An_edge_arrow_is_a_dark_rim_behind_a_red_triangle_tipped_the_way_it_points(float angle, float dx, float dy)
    {
        // The arrow is drawn by a UI system of its own, with no world or manager, so only its
        // geometry is under test.
        var system = new UiSystem();
        var canvas = new UiCanvas("overlay") { ScaleMode = UiScaleMode.WindowPixels };
        var arrow = new EdgeArrow { Angle = angle, Offset = new Vector2(200f, 100f) };
        canvas.Add(arrow);
        system.AddCanvas(canvas);

        UiDrawCommand[] commands = system.BuildDrawLists(new Vector2(1280f, 720f))[0].Commands.ToArray();

        Assert.Equal([UiDrawKind.Triangle, UiDrawKind.Triangle], commands.Select(c => c.Kind));
        (UiDrawCommand rim, UiDrawCommand fill) = (commands[0], commands[1]);
        Assert.Equal(EdgeArrow.Fill, fill.Colour);
        Vector2 centre = (fill.PointA + fill.PointB + fill.PointC) / 3f;
        // PointA is the tip, so the direction runs to it from the middle of the opposite side.
        Vector2 tip = Vector2.Normalize(fill.PointA - ((fill.PointB + fill.PointC) * 0.5f));
        Assert.Equal(dx, tip.X, 3);
        Assert.Equal(dy, tip.Y, 3);
        Assert.Equal(EdgeArrow.Side, Vector2.Distance(fill.PointB, fill.PointC), 3);
        foreach (Vector2 corner in new[] { fill.PointA, fill.PointB, fill.PointC })
        {
            Assert.True(Inside(corner, rim), $"fill corner {corner} outside the rim");
        }
        Assert.True(Vector2.Distance(rim.PointB, rim.PointC) > EdgeArrow.Side + 2f, "the rim is no wider than the fill");
        // The triangle's centroid may lie off the element's offset, but by less than half a side.
        Assert.True(Vector2.Distance(centre, new Vector2(200f, 100f)) < EdgeArrow.Side * 0.5f);
    }

    /// <summary>
    /// The point is inside when it lies on the same side of all three edges. Either winding is
    /// accepted, and a point exactly on an edge gives a zero and counts as outside.
    /// </summary>
    private static bool Inside(Vector2 p, in UiDrawCommand t)
    {
        static float Cross(Vector2 a, Vector2 b, Vector2 p) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));
        float ab = Cross(t.PointA, t.PointB, p), bc = Cross(t.PointB, t.PointC, p), ca = Cross(t.PointC, t.PointA, p);
        return (ab > 0f && bc > 0f && ca > 0f) || (ab < 0f && bc < 0f && ca < 0f);
    }

    [Fact]
    public void A_minimised_window_leaves_everything_as_it_was()
    {
        using var fixture = new Fixture(1280, 720);
        fixture.Character(new Vector3(0f, 0f, 10f));
        fixture.Host.Step();
        Vector2 before = Assert.Single(fixture.Manager.Bars).Value.Get<UiNode>()!.Element.Offset;

        // A window without size has no valid viewport. Placing the bar from it could move it or
        // produce values that are not finite, so the old offset must survive both frames.
        fixture.Host.Device.Width = 0;
        fixture.Host.Device.Height = 0;
        fixture.Host.Step(2);

        Vector2 after = Assert.Single(fixture.Manager.Bars).Value.Get<UiNode>()!.Element.Offset;
        Assert.Equal(before, after);
        Assert.True(float.IsFinite(after.X) && float.IsFinite(after.Y));
    }

    /// <summary>A main camera at the origin looking along +z, a pixel overlay with both prototypes, and characters the test places.</summary>
    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// Kept so that ArrowPrototypeCleared can put it back after the manager's reference was set
        /// to null.
        /// </summary>
        private readonly SceneObject _arrowPrototype;

        public Fixture(int width, int height)
        {
            Host.WithDevice();
            Host.Device.Width = width;
            Host.Device.Height = height;
            Camera = Host.Create("Camera").Add(new CameraView { IsMain = true, FieldOfView = 60f });
            SceneObject root = Host.Create("Overlay");
            root.Add(new UiNode(new UiCanvas("overlay") { ScaleMode = UiScaleMode.WindowPixels }));
            SceneObject bar = Host.Create("Bar", root);
            // The prototypes stay inactive so that they do not appear on the overlay themselves.
            bar.Deactivate();
            bar.Add(new UiNode(new HealthBar()));
            _arrowPrototype = Host.Create("Arrow", root);
            _arrowPrototype.Deactivate();
            _arrowPrototype.Add(new UiNode(new EdgeArrow()));
            Manager = root.Add(new EnemyDisplayManager { HealthPrototype = bar, ArrowPrototype = _arrowPrototype });
        }

        public HeadlessHost Host { get; } = new();

        public CameraView Camera { get; }

        public EnemyDisplayManager Manager { get; }

        /// <summary>
        /// Undead by default, so a test names a side only for the player. No frame is run here, so
        /// several characters can be placed before the manager first sees them.
        /// </summary>
        public SceneObject Character(Vector3 at, int side = Sides.Undead)
        {
            SceneObject root = Host.Create("Character");
            root.Transform.Position = at;
            root.Add(new Actor { Side = side });
            root.Add(new CharacterHealth());
            root.Add(new CharacterMotor());
            return root;
        }

        /// <summary>
        /// Single throws when the character leads no arrow, so a missing arrow fails the test at
        /// this point.
        /// </summary>
        public UiElement ArrowOf(SceneObject character) => Manager.Arrows.Single(e => e.Key == character).Value.Get<UiNode>()!.Element;

        public void ArrowPrototypeCleared(bool cleared) => Manager.ArrowPrototype = cleared ? null : _arrowPrototype;

        public void Dispose() => Host.Dispose();
    }
}
