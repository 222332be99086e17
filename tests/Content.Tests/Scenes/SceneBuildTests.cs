/*
 * Loads the showcase scenes, lets them play for a while and counts what the render scene, the
 * notifications and the canvases then hold. Load returns a host that has not stepped yet, so each
 * test chooses its own running time. The counts are tied to the scenes' content and have to change
 * along with it.
 */
using Greyacre.Content.Scenes;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.Engine.UI;
using Greyacre.Game.Achievements;
using Greyacre.Content.Tests.Support;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Scenes;

public sealed class SceneBuildTests
{
    /// <summary>
    /// Frames of a thirtieth of a second halve the work of a 60 Hz run: 4 seconds take 120 steps.
    /// The caller disposes the host.
    /// </summary>
    private static HeadlessHost Load(string scene)
    {
        HeadlessHost host = new HeadlessHost(frameSeconds: 1f / 30f).WithGame();
        host.World.LoadScene(scene);
        return host;
    }

    [Fact]
    public void The_crowd_holds_a_hundred_characters_five_hundred_props_and_three_hundred_particles()
    {
        using HeadlessHost host = Load(CrowdScene.Name);
        host.StepSeconds(4f);
        RenderScene scene = RenderScene.Of(host.World);

        Assert.Equal(CrowdScene.Characters, scene.Rigs.Count);
        Assert.All(scene.Rigs, rig => Assert.True(rig.Model!.LimbCount >= 12));
        // A lower bound only, because the scene may hold static meshes besides the props.
        Assert.True(scene.StaticMeshes.Count >= CrowdScene.Props);
        int particles = scene.Emitters.Sum(e => e.Count);
        // Particles are born and die all the time, so the count is held to a band around three
        // hundred.
        Assert.InRange(particles, 250, 450);
        Assert.NotEmpty(host.World.FindFirst<NotificationManager>()!.smallNotif);
    }

    [Fact]
    public void The_gallery_shows_every_kind_in_every_pose_and_keeps_its_notifications_moving()
    {
        using HeadlessHost host = Load(GalleryScene.Name);
        host.StepSeconds(3f);
        RenderScene scene = RenderScene.Of(host.World);

        // Nine kinds in six poses make 54 rigs; a new kind or pose changes this product.
        Assert.Equal(9 * 6, scene.Rigs.Count);
        Assert.Equal(3, scene.Insets.Count);
        NotificationManager notes = host.World.FindFirst<NotificationManager>()!;
        Assert.NotEmpty(notes.smallNotif);
        Assert.NotEmpty(notes.mainNotiffs);
        SpriteSheet store = host.World.Resources.Load<SpriteSheet>("store")!;
        Assert.Equal(["balance", "brick", "metal"], store.Sprites.Select(s => s.Name).Order());
        Assert.NotNull(host.World.Resources.Load<TextureData>(store.TextureName));
    }

    [Theory]
    [InlineData("Gallery", "gallery")]
    [InlineData("Crowd", "crowd")]
    public void The_showcase_scenes_are_titled_by_name_and_quit_on_escape(string scene, string title)
    {
        using HeadlessHost host = Load(scene);
        host.Step(2);
        // Matches the raw text, where the title stands between markup tags: a text with >gallery<
        // in it passes and a plain gallery does not. The result is taken before Escape is pressed
        // and asserted afterwards.
        bool titled = host.World.Services.Get<UiSystem>().Canvases.Any(c => Texts(c).Any(t => t.Contains($">{title}<", StringComparison.Ordinal)));

        host.Tap(Key.Escape);
        host.Step();

        Assert.True(titled);
        Assert.True(host.Device.QuitRequested);
    }

    /// <summary>
    /// Walks the element and all its descendants, parent before children, and yields the text of
    /// each UiText on the way.
    /// </summary>
    private static IEnumerable<string> Texts(UiElement element) =>
        (element is UiText text ? [text.Text] : Enumerable.Empty<string>()).Concat(element.Children.SelectMany(Texts));
}
