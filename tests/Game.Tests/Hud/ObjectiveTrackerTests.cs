/*
 * Checks where an ObjectiveMarker lands on the canvas and which distance it reads while an
 * ObjectiveTracker follows a quest. Marked builds the camera, the canvas, the tracker and a quest
 * around the objective under test; each test then steps the host and reads the marker it got back.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.Engine.UI;
using Greyacre.Game.Hud;
using Greyacre.Game.Interaction;
using Greyacre.Game.Progress;
using Greyacre.Game.Quests;
using Greyacre.Game.Tests.Flow;
using Greyacre.Game.Tests.Quests;

namespace Greyacre.Game.Tests.Hud;

public sealed class ObjectiveTrackerTests
{
    /// <summary>A level with a camera at the player's head looking along +z and the marker on a 1280 x 720 canvas.</summary>
    private static ObjectiveMarker Marked(LevelFixture level, QuestObjective objective)
    {
        SceneObject eye = level.Host.Create("Camera");
        eye.Transform.Position = new Vector3(0f, 1.6f, 0f);
        eye.Add(new CameraView { IsMain = true });
        var marker = new ObjectiveMarker();
        var canvas = new UiCanvas("marker");
        canvas.Add(marker);
        canvas.Layout(new Vector2(1280f, 720f));
        level.Host.Create("Tracker").Add(new ObjectiveTracker { Marker = marker });
        // The timed objective at 1e9 comes second, so finishing the tested one leaves the quest
        // still running.
        QuestFixture.Starter(level, QuestFixture.Quest(level, "Quest", objective, new TimedObjective { At = 1e9 }));
        return marker;
    }

    private static void Pickup(LevelFixture level, string id, Vector3 at)
    {
        SceneObject obj = level.Host.Create(id);
        obj.Transform.Position = at;
        obj.Add(new ItemPickup { itemData = new Item { itemID = id } });
    }

    /// <summary>
    /// The camera looks along +z, so z = -24 is behind it. The distance is the square root of 24² +
    /// 24², about 33.9, which reads "34 m".
    /// </summary>
    [Theory]
    [InlineData(-24f, -24f, false)]
    [InlineData(24f, -24f, true)]
    public void A_place_behind_is_marked_on_its_own_side_of_the_screen(float x, float z, bool right)
    {
        using var level = new LevelFixture();
        var reach = new LocationObjectives { targetLocation = QuestFixture.Spawn(level, new Vector3(x, 0f, z), 0f), player = level.Player, locationRadius = 2f };
        ObjectiveMarker marker = Marked(level, reach);
        level.Host.Step(3);

        Assert.True(marker.ActiveSelf && marker.OffScreen);
        Assert.Equal(right, marker.At.X > 0f);
        // At.X counts from the centre of the canvas: half of 1280 is 640, and a marker held at the
        // side stops EdgeMargin short of that.
        Assert.Equal(640f - ObjectiveMarker.EdgeMargin, MathF.Abs(marker.At.X), 1);
        Assert.Equal("34 m", marker.DistanceText);
    }

    [Fact]
    public void A_collection_is_marked_at_the_nearest_item_it_counts_and_hides_once_done()
    {
        using var level = new LevelFixture();
        // The cloth is nearest but is not counted. Of the two metals, the one at (3, 12) is about
        // 12.4 away against 20, and its x of 3 puts the marker right of centre.
        Pickup(level, "metal", new Vector3(0f, 0f, 20f));
        Pickup(level, "metal", new Vector3(3f, 0f, 12f));
        Pickup(level, "cloth", new Vector3(0f, 0f, 5f));
        var collect = new CollectionObjectives { name = "Collect", itemId = "metal", collectionAmount = 1 };
        ObjectiveMarker marker = Marked(level, collect);
        level.Host.Step(3);

        Assert.True(marker.ActiveSelf);
        Assert.False(marker.OffScreen);
        Assert.True(marker.At.X > 0f);
        Assert.Equal("12 m", marker.DistanceText);

        // One pick meets the amount of 1. The test leaves both metal pickups standing, so the
        // marker hides because the objective is done and not for want of a target.
        collect.OnKitPicked();
        level.Host.Step(3);
        Assert.False(marker.ActiveSelf);
    }
}
