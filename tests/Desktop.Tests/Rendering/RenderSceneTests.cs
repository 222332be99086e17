/*
 * Checks how RenderScene follows the components that are running in a headless world. Nothing is
 * refreshed by hand: switching a component or its object on or off, or loading a scene, must show
 * in the next property read.
 */
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.TestHost;

namespace Greyacre.Desktop.Tests.Rendering;

public sealed class RenderSceneTests
{
    [Fact]
    public void The_main_camera_is_used_until_another_camera_is_switched_on_and_again_after()
    {
        using var host = new HeadlessHost();
        CameraView main = host.Create("Main").Add(new CameraView { IsMain = true });
        SceneObject cutObject = host.Create("Cut");
        CameraView cut = cutObject.Add(new CameraView());
        // The second camera is switched off before the first check, so that only the main one is
        // running there.
        cutObject.Deactivate();
        RenderScene scene = RenderScene.Of(host.World);

        Assert.Same(main, scene.ActiveCamera);
        cutObject.Activate();
        Assert.Same(cut, scene.ActiveCamera);
        // The main camera switched off and on again does not take over from the running one.
        main.Enabled = false;
        main.Enabled = true;
        Assert.Same(cut, scene.ActiveCamera);
        cut.Enabled = false;
        Assert.Same(main, scene.ActiveCamera);
        main.Enabled = false;
        // With no camera running the result is null, even though a main camera still exists, so
        // code that draws must allow for that.
        Assert.Null(scene.ActiveCamera);
    }

    [Fact]
    public void Only_running_components_are_listed_and_a_scene_load_clears_them()
    {
        using var host = new HeadlessHost();
        host.World.Scenes.Register("Yard", world =>
        {
            world.CreateObject("Crate").Add(new ShapeRenderer());
            world.CreateObject("Sun").Add(new SunLight());
            world.CreateObject("Air").Add(new Atmosphere());
        });
        host.World.Scenes.Register("Empty", _ => { });
        // The RenderScene is fetched before any load, and the same instance must follow both
        // scenes.
        RenderScene scene = RenderScene.Of(host.World);

        host.World.LoadScene("Yard");
        Assert.Single(scene.Shapes);
        Assert.NotNull(scene.Sun);
        Assert.NotNull(scene.Atmosphere);
        // The object is deactivated, not the renderer, so the list must also respond to the state
        // of a component's owner.
        scene.Shapes[0].Owner.Deactivate();
        Assert.Empty(scene.Shapes);

        host.World.LoadScene("Empty");
        Assert.Empty(scene.Shapes);
        Assert.Null(scene.Sun);
        Assert.Null(scene.Atmosphere);
    }
}
