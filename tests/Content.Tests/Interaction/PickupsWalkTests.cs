/*
 * Exercises pickups, weapon slots, dialogue, the collection objective and the subtitle on a
 * headless host. Most tests follow one path: Load opens a scene and lets it settle, WalkTo places
 * the player beside a target and steps until the prompt can react, and a tap of E interacts. Live
 * reads the scene's roots afresh at each call, so a test can compare what lies about before and
 * after. Progress is kept in the shared DataHandler.Instance, which exists once the host has its
 * game and before any scene is loaded. The subtitle theory sends no input and measures the UI draw
 * lists instead.
 */
using System.Numerics;
using Greyacre.Content.Interaction;
using Greyacre.Content.Levels;
using Greyacre.Content.Tests.Support;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Achievements;
using Greyacre.Game.Interaction;
using Greyacre.Game.Kit.Inventory;
using Greyacre.Game.Progress;
using Greyacre.Game.Quests;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Interaction;

/// <summary>A player walking the Pickups yard: money, weapons into and out of the slots, and a talk to the end.</summary>
public sealed class PickupsWalkTests
{
    private static HeadlessHost Load(string scene, int selectedGun = 0)
    {
        HeadlessHost host = new HeadlessHost().WithGame();
        // Set before LoadScene, so the scene already starts with this weapon index.
        DataHandler.Instance!.SelectedWeaponIndex = selectedGun;
        host.World.LoadScene(scene);
        host.Step(3);
        return host;
    }

    private static SceneObject Player(HeadlessHost host) => host.World.FindWithTag("Player")!;

    /// <summary>
    /// Throws when no live pickup has the id, so a missing item fails the test here and not at a
    /// later assertion.
    /// </summary>
    private static ItemPickup PickupOf(HeadlessHost host, string id) =>
        Live(host).First(p => p.itemData.itemID == id);

    private static IEnumerable<ItemPickup> Live(HeadlessHost host)
    {
        // Only roots are searched: a pickup nested under another object is missed, which is why
        // SuppliesUnder exists. The result is a finished list, so stepping the host afterwards
        // does not disturb a caller's enumeration.
        var found = new List<ItemPickup>();
        foreach (SceneObject root in host.World.Roots)
        {
            if (root.ActiveSelf && root.Get<ItemPickup>() is { IsDestroyed: false } pickup)
            {
                found.Add(pickup);
            }
        }
        return found;
    }

    /// <summary>Puts the player beside <paramref name="target"/>, inside its range, and lets the physics and the HUD see it.</summary>
    private static void WalkTo(HeadlessHost host, Vector3 target)
    {
        // The target's height is ignored and the player set just above the floor, so a target on a
        // shelf or still in the air does not lift the player.
        Player(host).Transform.Position = new Vector3(target.X + 0.6f, 0.02f, target.Z);
        host.Step(4);
    }

    /// <summary>
    /// One entry per slot in slot order, with a dash for an empty one: a bat alone in three slots
    /// gives "Bat,-,-".
    /// </summary>
    private static string Slots(WeaponInventory inventory) => string.Join(',', inventory.itemSlots.Select(s => s.currentItem?.itemID ?? "-"));

    [Fact]
    public void Walking_onto_a_cash_bundle_pays_counts_notifies_and_removes_it()
    {
        using HeadlessHost host = Load(PickupsScene.Name);
        float cash = DataHandler.Instance!.data.playerData.playerDataDic["balance"];
        var announced = new List<string>();
        ItemPickup.OnInteracted += item => announced.Add(item.itemID);
        ItemPickup bundle = PickupOf(host, "balance");

        // No key follows, since cash is collected by nearness alone, unlike the weapons in the
        // next test.
        WalkTo(host, bundle.Transform.Position);

        Assert.Equal(cash + bundle.amount, DataHandler.Instance.data.playerData.playerDataDic["balance"]);
        Assert.Equal(["balance"], announced);
        Assert.Contains(host.World.FindFirst<NotificationManager>()!.smallNotif, n => n.notifText!.Text == "Cash + <color=green>100</color>  Picked");
        Assert.DoesNotContain(Live(host), p => p.itemData.itemID == "balance");
        Assert.False(host.World.FindFirst<InteractionData>()!.Shown);
    }

    [Fact]
    public void Weapons_fill_the_free_slots_the_keys_select_them_and_a_full_inventory_swaps_the_selected_one()
    {
        using HeadlessHost host = Load(PickupsScene.Name);
        WeaponInventory inventory = host.World.FindFirst<WeaponInventory>()!;
        CharacterInventory kit = Player(host).Get<CharacterInventory>()!;
        InteractionData prompt = host.World.FindFirst<InteractionData>()!;
        Assert.Equal("Bat,-,-", Slots(inventory));

        // The order decides the slots: with the bat in the first, the shotgun takes the second and
        // the pistol the third, which leaves none free for the rifle.
        foreach (string id in new[] { "Shotgun", "Pistol" })
        {
            WalkTo(host, PickupOf(host, id).Transform.Position);
            Assert.Equal(id, prompt.interactTitle!.Text);
            host.Tap(Key.E);
            host.Step();
        }
        Assert.Equal(("Bat,Shotgun,Pistol", "Pistol"), (Slots(inventory), kit.Current!.RightHandItem.Name));
        // Selecting the second slot decides which weapon the rifle replaces; without this tap the
        // pistol would still be in hand and would go instead.
        host.Tap(Key.Digit2);
        Assert.Equal("Shotgun", kit.Current!.RightHandItem.Name);

        // The rifle lies away from the survivor, whose range would list her too.
        ItemPickup rifle = PickupOf(host, "Akm");
        WalkTo(host, rifle.Transform.Position);
        host.Tap(Key.E);
        host.Step(2);

        Assert.Equal(("Bat,Akm,Pistol", "Akm"), (Slots(inventory), kit.Current!.RightHandItem.Name));
        // The replaced shotgun must be back in the scene as a single root pickup near the player,
        // neither lost nor duplicated.
        ItemPickup dropped = Assert.Single(Live(host), p => p.itemData.itemID == "Shotgun");
        Assert.True(Vector3.Distance(dropped.Transform.Position, Player(host).Transform.Position) < 2.5f);
        Assert.False(inventory.CheckIfAlreadyHave("Shotgun"));
    }

    [Fact]
    public void A_talk_to_the_survivor_runs_to_its_end_places_the_reward_and_signals_the_talk()
    {
        using HeadlessHost host = Load(PickupsScene.Name);
        NPCInteract survivor = host.World.FindFirst<NPCInteract>()!;
        DialogueManager manager = host.World.FindFirst<DialogueManager>()!;
        // All three handlers write to one list, so its order is the order in which the events
        // fire.
        var events = new List<string>();
        NPCInteract.OnInteracted += item => events.Add("talked to " + item.itemID);
        survivor.OnInteracEnd.Add(() => events.Add("talk ended"));
        manager.OnConversationEnd.Add(() => events.Add("panel closed"));
        int healthPacks = Live(host).Count(p => p.itemData.itemID == "Health");

        // WalkTo adds 0.6 on X to the 1.2 taken off Z here, so the player stands about 1.34 from
        // the survivor (the root of 0.36 + 1.44).
        WalkTo(host, survivor.Transform.Position + new Vector3(0f, 0f, -1.2f));
        host.Tap(Key.E);
        int presses = 0;
        // The counter rises only while the panel shows, so it ends as the number of Enter taps;
        // the limit of 20 stops a conversation that never closes.
        while (manager.IsShowing && presses++ < 20)
        {
            host.Step();
            host.Tap(Key.Enter);
        }

        Assert.Equal(["panel closed", "talk ended", "talked to Survivor"], events);
        // Five sentences need more than five presses, so one press per sentence is not enough to
        // reach the end.
        Assert.True(presses > 5, $"{presses} presses for a conversation of five sentences");
        Assert.Equal(healthPacks + 1, Live(host).Count(p => p.itemData.itemID == "Health"));
        // Either title passes, because the prompt may name the survivor or a health pack within
        // reach.
        Assert.Contains(host.World.FindFirst<InteractionData>()!.interactTitle!.Text, new[] { "Mara", "Health Pack" });
    }

    [Fact]
    public void Level_two_counts_the_health_packs_the_player_picks_up()
    {
        using HeadlessHost host = Load(Level2Scene.Name);
        CollectionObjectives collect = host.World.FindFirst<CollectionObjectives>(includeInactive: true)!;
        // The objective may be inactive when the level opens, hence the search that includes
        // inactive objects and the activation before anything is picked up.
        collect.Owner.Activate();
        host.Step();
        // The pack may lie at the root or under the objective, so both places are searched, roots
        // first.
        ItemPickup supply = Live(host).Concat(SuppliesUnder(collect.Owner)).First(p => p.itemData.itemID == Level2Scene.HealthPack);

        WalkTo(host, supply.Transform.Position);
        host.Tap(Key.E);
        host.Step();

        Assert.Equal(1, collect.currentAmount);
    }

    [Theory]
    [InlineData(1280f, 720f, 1f)]
    [InlineData(1920f, 1080f, 1f)]
    [InlineData(1280f, 720f, 1.5f)]
    public void The_subtitle_grows_with_the_window_and_the_interface_scale(float width, float height, float interfaceScale)
    {
        using HeadlessHost host = Load(PickupsScene.TalkName);
        host.Step(30);
        UiSystem ui = host.World.Services.Get<UiSystem>();
        ui.InterfaceScale = interfaceScale;
        string sentence = host.World.FindFirst<DialogueManager>()!.CurrentSentence;

        float size = 0f;
        foreach (UiDrawList list in ui.BuildDrawLists(new Vector2(width, height)))
        {
            foreach (UiDrawCommand command in list.Commands)
            {
                // The drawn text may be only the beginning of the sentence, so the sentence is
                // asked whether it starts with the text and not the reverse. Empty text is
                // excluded because every string starts with it.
                if (command.Kind == UiDrawKind.Text && command.Text is { Length: > 0 } text && sentence.StartsWith(text, StringComparison.Ordinal))
                {
                    // The command's size is in the list's own units and needs the list's scale to
                    // become window pixels. If nothing matches, size stays 0 and the assertion
                    // fails.
                    size = command.FontSize * list.Scale;
                }
            }
        }

        // The size follows height and interface scale, not width: 1080 high gives 23 * 1.5 = 34.5,
        // and so does 720 high at a scale of 1.5.
        Assert.Equal(23f * height / 720f * interfaceScale, size, 0.5f);
    }

    private static IEnumerable<ItemPickup> SuppliesUnder(SceneObject objective)
    {
        var found = new List<ItemPickup>();
        // Called once the objective is active, as this search does not ask for inactive objects.
        objective.FindAllInChildren(found);
        return found;
    }
}
