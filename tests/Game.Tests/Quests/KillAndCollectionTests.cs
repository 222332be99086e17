/*
 * Checks the objectives that count events: KillObjective counts OnEnemyDestroyed calls,
 * CollectionObjectives counts pickups and conversations raised through ItemInteractions. Each test
 * puts objectives under a quest with QuestFixture and steps the host so that the starter gets the
 * quest going. An event alters the count, but completion and the mission line are expected only
 * after a further step. A TimedObjective due at 1e9 seconds often stands last, so that the quest
 * stays unfinished while its state is examined.
 */
using Greyacre.Game.Interaction;
using Greyacre.Game.Progress;
using Greyacre.Game.Quests;
using Greyacre.Game.Tests.Flow;

namespace Greyacre.Game.Tests.Quests;

public sealed class KillAndCollectionTests
{
    private static Item Item(string id) => new() { itemID = id };

    [Fact]
    public void Kills_count_whatever_died_and_the_mission_line_follows_the_count()
    {
        using var level = new LevelFixture();
        var kill = new KillObjective { name = "Kill zombies", killAmount = 3 };
        QuestFixture.Starter(level, QuestFixture.Quest(level, "Quest", kill, new TimedObjective { At = 1e9 }));
        level.Host.Step(2);
        Assert.Equal("Kill zombies 0/3", level.Canvas.missionText!.Text);

        kill.OnEnemyDestroyed("ZombieShirtLess");
        level.Host.Step();
        Assert.Equal("Kill zombies 1/3", level.Canvas.missionText.Text);
        kill.OnEnemyDestroyed("Mutant");
        kill.OnEnemyDestroyed("InfernerDog");
        // The third kill is in, yet the objective is still open: completion is decided at the next
        // check, not in the event itself.
        Assert.False(kill.isComplete);
        level.Host.Step();

        Assert.True(kill.isComplete);
        Assert.Equal("Kill zombies 3/3", kill.description);
        Assert.Equal(3, level.Host.Log.Count("Enemy Removed"));
    }

    [Fact]
    public void Kills_made_before_the_objective_is_current_complete_it_at_its_first_check()
    {
        using var level = new LevelFixture();
        // Half a second keeps this objective current while the kills below arrive, so they reach
        // an objective whose turn has not come.
        var first = new TimedObjective { At = 0.5 };
        var kill = new KillObjective { name = "Kill zombies", killAmount = 2 };
        Quest quest = QuestFixture.Quest(level, "Quest", first, kill);
        QuestFixture.Starter(level, quest);
        level.Host.Step();
        kill.OnEnemyDestroyed("a");
        kill.OnEnemyDestroyed("b");
        kill.OnEnemyDestroyed("c");
        level.Host.RunUntil(() => first.isComplete, 60, "the first objective");
        level.Host.Step();

        Assert.True(kill.isComplete);
        // The count is not capped at the target, so three kills against two read 3/2. The
        // objective still adds only one to the quest, which makes 2 with the first.
        Assert.Equal("Kill zombies 3/2", kill.description);
        Assert.Equal(2, quest.objectivesCompleted);
    }

    [Fact]
    public void Collection_counts_only_its_own_item_exactly_as_written()
    {
        using var level = new LevelFixture();
        var collect = new CollectionObjectives { name = "Pick medkits", collectionAmount = 2, itemId = "medkit" };
        QuestFixture.Starter(level, QuestFixture.Quest(level, "Quest", collect, new TimedObjective { At = 1e9 }));
        level.Host.Step(2);
        ItemInteractions events = ItemInteractions.Of(level.Host.World);

        events.RaisePickedUp(Item("ammo"));
        // Differs from the wanted id only by its capital letter and must not count, so three
        // pickups give 1/2.
        events.RaisePickedUp(Item("Medkit"));
        events.RaisePickedUp(Item("medkit"));
        level.Host.Step();
        Assert.Equal("Pick medkits 1/2", level.Canvas.missionText!.Text);
        events.RaisePickedUp(Item("medkit"));
        level.Host.Step();

        Assert.True(collect.isComplete);
        Assert.Equal("Pick medkits 2/2", level.Canvas.missionText.Text);
    }

    [Fact]
    public void A_finished_conversation_counts_for_the_characters_item()
    {
        using var level = new LevelFixture();
        var talk = new CollectionObjectives { name = "Talk to the medic", collectionAmount = 1, itemId = "medic" };
        QuestFixture.Starter(level, QuestFixture.Quest(level, "Quest", talk, new TimedObjective { At = 1e9 }));
        level.Host.Step(2);
        ItemInteractions.Of(level.Host.World).RaiseTalkedTo(Item("medic"));
        level.Host.Step();
        Assert.True(talk.isComplete);
    }

    [Fact]
    public void Only_active_collection_objectives_count_and_each_active_one_counts_the_same_pickup()
    {
        using var level = new LevelFixture();
        var current = new CollectionObjectives { name = "a", collectionAmount = 5, itemId = "metal" };
        var later = new CollectionObjectives { name = "b", collectionAmount = 5, itemId = "metal" };
        // Belongs to no quest but sits on an active object, which is enough for it to count. The
        // later objective is in the quest, but its object stays inactive until its turn.
        var elsewhere = level.Host.Create("Side objective").Add(new CollectionObjectives { name = "c", collectionAmount = 5, itemId = "metal" });
        QuestFixture.Starter(level, QuestFixture.Quest(level, "Quest", current, later));
        level.Host.Step(2);

        ItemInteractions.Of(level.Host.World).RaisePickedUp(Item("metal"));

        Assert.Equal((1, 0, 1), (current.currentAmount, later.currentAmount, elsewhere.currentAmount));
        // Deactivating the owner must stop the counting: the second pickup leaves the amount at 1.
        elsewhere.Owner.Deactivate();
        ItemInteractions.Of(level.Host.World).RaisePickedUp(Item("metal"));
        Assert.Equal(1, elsewhere.currentAmount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void An_objective_made_before_its_quest_with_nothing_to_do_counts_into_its_quest_once(int amount)
    {
        using var level = new LevelFixture();
        // With a target of 0 or -2 the objective has nothing left to do from the start, and at
        // this point there is no quest yet to count into.
        var kill = new KillObjective("Kill", amount, "", bonus: false);
        var collect = new CollectionObjectives("Collect", amount, "", bonus: false);
        Assert.Equal("Kill " + amount + " ", kill.name);
        Quest quest = QuestFixture.Quest(level, "Quest", kill, collect, new TimedObjective { At = 1e9 });
        QuestFixture.Starter(level, quest);
        // More steps than the two objectives need, so that one counting itself again at a later
        // check would push the total above 2.
        level.Host.Step(4);

        // The index 2 points at the third objective, the timed one, which keeps the quest open.
        Assert.Equal((2, 2), (quest.objectivesCompleted, quest.currentObjective));
        Assert.Empty(level.Host.Log.Errors);
    }
}
