/*
 * Checks the conversations that a DialogueManager shows and the NPCInteract characters that start
 * them. Watched logs the manager's start and end events in the order they are raised, and Panel
 * gives the speaker and sentence on show, so a test compares both with what it expects.
 * Conversations begin from the manager, from a character, from the prompt or by walking up to
 * someone, and move on by direct calls or, in the last test, by keys.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Game.Interaction;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Progress;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Interaction;

public sealed class DialogueTests
{
    private static readonly Vector3 Spot = new(4f, 0f, 4f);

    /// <summary>The panel's state: "off", or the speaker and the sentence shown whole.</summary>
    private static string Panel(DialogueManager manager) =>
        manager.IsShowing ? $"{manager.nameText!.Text}: {manager.CurrentSentence}" : "off";

    private static (List<string> Log, DialogueManager Manager) Watched(InteractionFixture level)
    {
        var log = new List<string>();
        DialogueManager manager = level.Dialogue;
        // The name is read from the panel when the event is raised, so it is the speaker on show
        // at that moment, which need not be the entry the event belongs to.
        manager.OnConversationStart.Add(() => log.Add("start " + manager.nameText!.Text));
        manager.OnConversationEnd.Add(() => log.Add("end"));
        return (log, manager);
    }

    [Fact]
    public void A_conversation_goes_sentence_by_sentence_and_entry_by_entry_to_its_end()
    {
        using var host = new HeadlessHost();
        var level = new InteractionFixture(host);
        (List<string> log, DialogueManager manager) = Watched(level);

        // The two entries hold 2 + 1 sentences. The first shows at once, so three advances reach
        // the second sentence, the second entry and the end. Start is raised for each entry, end
        // once, and the index returns to 0.
        manager.CheckForNextDialogue(InteractionFixture.Talk(2, 1));
        var shown = new List<string> { Panel(manager) };
        for (int i = 0; i < 3; i++)
        {
            manager.DisplayNextDialgoue();
            shown.Add(Panel(manager));
        }

        Assert.Equal(
            ["Speaker 0: entry 0 sentence 0", "Speaker 0: entry 0 sentence 1", "Speaker 1: entry 1 sentence 0", "off"],
            shown);
        Assert.Equal(["start Speaker 0", "start Speaker 1", "end"], log);
        Assert.Equal(0, manager.dialogueIndex);
    }

    [Fact]
    public void Advancing_with_the_panel_closed_is_ignored()
    {
        using var host = new HeadlessHost();
        var level = new InteractionFixture(host);
        (List<string> log, DialogueManager manager) = Watched(level);
        manager.CheckForNextDialogue(InteractionFixture.Talk(1));
        // A single sentence closes on the first advance. The log is cleared after it, so anything
        // in it later comes from the calls made on the closed panel.
        manager.DisplayNextDialgoue();
        log.Clear();

        manager.DisplayNextDialgoue();
        manager.Continue();

        Assert.Equal(("off", 0), (Panel(manager), log.Count));
    }

    [Fact]
    public void An_entry_without_sentences_is_skipped_and_its_start_is_raised_after_the_next_has_started()
    {
        using var host = new HeadlessHost();
        var level = new InteractionFixture(host);
        (List<string> log, DialogueManager manager) = Watched(level);

        // Entry 0 has nothing to show, so entry 1 starts inside its start, before the event for
        // entry 0 is raised. Both events therefore find "Speaker 1" on the panel.
        manager.CheckForNextDialogue(InteractionFixture.Talk(0, 1));

        Assert.Equal("Speaker 1: entry 1 sentence 0", Panel(manager));
        Assert.Equal(["start Speaker 1", "start Speaker 1"], log);
    }

    [Fact]
    public void A_first_talk_runs_the_conversation_then_announces_the_character_and_places_its_reward_once()
    {
        using var host = new HeadlessHost();
        var level = new InteractionFixture(host);
        (List<string> log, DialogueManager manager) = Watched(level);
        SceneObject reward = host.Create("Crate");
        // The crate starts inactive, so an active root named "Crate" can only be the placed
        // reward.
        reward.Deactivate();
        NPCInteract survivor = level.Survivor(Spot, InteractionFixture.Talk(1, 2), reward);
        survivor.OnIntractStart.Add(() => log.Add("talk begins"));
        survivor.OnInteracEnd.Add(() => log.Add("talk ends"));
        NPCInteract.OnInteracted += item => log.Add("talked to " + item.itemID);
        level.WalkTo(Spot);
        Assert.Equal([survivor], level.Listed);

        // Talk(1, 2) holds three sentences. The button shows the first and three advances run to
        // the end. The conversation starts before the character raises its own start event, and
        // ends before the character finishes.
        level.Prompt.InteractBtn();
        for (int i = 0; i < 3; i++)
        {
            manager.DisplayNextDialgoue();
        }

        Assert.Equal(["start Speaker 0", "talk begins", "start Speaker 1", "end", "talk ends", "talked to Survivor"], log);
        SceneObject placed = Assert.Single(host.World.Roots, r => r.Name == "Crate" && r.ActiveSelf);
        Assert.Equal(survivor.rewardPoint!.Position, placed.Transform.Position);

        // Later talks show the final entry only, and finish nothing again.
        log.Clear();
        level.Prompt.InteractBtn();
        Assert.Equal("Speaker 1: entry 1 sentence 0", Panel(manager));
        // The final entry has two sentences, so the second advance closes the panel.
        manager.DisplayNextDialgoue();
        manager.DisplayNextDialgoue();
        Assert.Equal(["start Speaker 1", "end"], log);
        Assert.Single(host.World.Roots, r => r.Name == "Crate" && r.ActiveSelf);
        Assert.Equal([survivor], level.Listed);
    }

    [Fact]
    public void A_character_without_a_conversation_finishes_at_the_first_talk_before_it_begins()
    {
        using var host = new HeadlessHost();
        var level = new InteractionFixture(host);
        (List<string> log, DialogueManager manager) = Watched(level);
        NPCInteract survivor = level.Survivor(Spot, []);
        survivor.OnIntractStart.Add(() => log.Add("talk begins"));
        survivor.OnInteracEnd.Add(() => log.Add("talk ends"));

        // An empty conversation ends within the call that starts it, so the end events come before
        // "talk begins". The second call adds nothing to the log.
        survivor.Interact();
        survivor.Interact();

        Assert.Equal(["end", "talk ends", "talk begins"], log);
        Assert.Equal("off", Panel(manager));
    }

    [Fact]
    public void A_takeover_starts_the_new_conversation_at_its_first_entry_and_finishes_the_interrupted_character_once()
    {
        using var host = new HeadlessHost();
        var level = new InteractionFixture(host);
        (List<string> log, DialogueManager manager) = Watched(level);
        SceneObject reward = host.Create("Crate");
        reward.Deactivate();
        NPCInteract survivor = level.Survivor(Spot, InteractionFixture.Talk(1, 1, 1), reward);
        int finished = 0;
        NPCInteract.OnInteracted += _ => finished++;
        survivor.Interact();
        // One advance leaves the character at index 1 of three entries, in the middle of its talk.
        manager.DisplayNextDialgoue();
        Assert.Equal(1, manager.dialogueIndex);
        Dialogue[] objective = [new() { name = "Radio", sentences = ["Head for the gate."] }];

        // The new conversation has a single entry, so it must start from index 0 and not carry on
        // from 1. Being interrupted counts as finishing: the event and the reward come now, and
        // the count is still 1 when the new conversation ends.
        manager.CheckForNextDialogue(objective);

        Assert.Equal("Radio: Head for the gate.", Panel(manager));
        Assert.Equal(1, finished);
        Assert.Single(host.World.Roots, r => r.Name == "Crate" && r.ActiveSelf);
        manager.DisplayNextDialgoue();
        Assert.Equal("off", Panel(manager));
        Assert.Equal((1, 0), (finished, manager.dialogueIndex));
        // The interrupted character counts as done, so it goes straight to its last entry although
        // entries 1 and 2 were never finished.
        survivor.Interact();
        Assert.Equal("Speaker 2: entry 2 sentence 0", Panel(manager));
    }

    [Fact]
    public void A_consumable_character_starts_talking_as_the_player_arrives_and_a_stranger_changes_nothing()
    {
        using var host = new HeadlessHost();
        var level = new InteractionFixture(host);
        level.Survivor(Spot, InteractionFixture.Talk(1), type: ItemType.Consumable);
        SceneObject stranger = host.Create("Stranger");
        // The stranger has a mover and stands inside the trigger but is not the player, so three
        // steps leave the panel off.
        stranger.Add(new CharacterMover());
        stranger.Transform.Position = Spot;
        host.Step(3);
        Assert.Equal("off", Panel(level.Dialogue));

        // No prompt is pressed: for a consumable, arriving is enough to start the talk.
        level.WalkTo(Spot);

        Assert.Equal("Speaker 0: entry 0 sentence 0", Panel(level.Dialogue));
    }

    [Fact]
    public void A_sentence_is_revealed_at_40_characters_a_second_and_the_continue_key_shows_it_whole_then_moves_on()
    {
        using var host = new HeadlessHost();
        var level = new InteractionFixture(host);
        string sentence = new('x', 80);
        DialogueManager manager = level.Dialogue;
        manager.CheckForNextDialogue([new Dialogue { name = "Mara", sentences = [sentence, "Next."] }]);

        // Half a second at 40 characters a second shows about 20 of the 80, and the whole sentence
        // would take 2 seconds. The text is set in full from the start and only VisibleCharacters
        // grows.
        host.StepSeconds(0.5f);
        Assert.Equal(sentence, manager.dialogueText!.Text);
        Assert.InRange(manager.dialogueText.VisibleCharacters, 18, 22);
        Assert.True(manager.IsRevealing);
        Assert.Equal("Enter/Middle Mouse", manager.continueHint!.Text);

        // The first press ends the reveal, with -1 meaning no limit on the characters shown. Only
        // the second press moves on.
        host.Tap(Key.Enter);
        Assert.Equal(-1, manager.dialogueText.VisibleCharacters);
        host.Step();
        host.Tap(Key.Enter);
        Assert.Equal("Next.", manager.CurrentSentence);

        // The interact key does not move a conversation on, nor does the continue key while paused.
        host.StepSeconds(1f);
        host.Tap(Key.E);
        Assert.Equal("Next.", manager.CurrentSentence);
        PauseState.Of(host.World).SetPaused(true);
        host.Tap(Key.Enter);
        Assert.True(manager.IsShowing);
        PauseState.Of(host.World).SetPaused(false);
        host.Step();
        host.Tap(Key.Enter);
        Assert.False(manager.IsShowing);
    }
}
