/*
 * Builds the level that the interaction tests share and offers short ways to read its state. The
 * constructor works in order: layers, input, UI and achievements, then the catalogue, the player,
 * the slots, the prompt and the dialogue panel, with a step once the data is installed and another
 * at the end. Tests add pickups or characters, move the player into their triggers with WalkTo,
 * and read the lists, slots, notes and counters. The host belongs to the caller, which disposes
 * it.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Engine.UI;
using Greyacre.Game.Achievements;
using Greyacre.Game.Flow;
using Greyacre.Game.Interaction;
using Greyacre.Game.Kit;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Inventory;
using Greyacre.Game.Kit.Weapons;
using Greyacre.Game.Progress;
using Greyacre.Game.Tests.Achievements;
using Greyacre.Game.Tests.Kit;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Interaction;

/// <summary>
/// A small level: the store and achievements, notifications, a catalogue of four weapons (Bat,
/// Pistol, Shotgun, Sniper; only the first three have drop templates), a player far from
/// everything carrying them, weapon slots, the prompt and the dialogue panel.
/// </summary>
internal sealed class InteractionFixture
{
    /// <summary>
    /// The order matters: a position here is the weapon's itemIndex in the catalogue and its turn
    /// when the player is armed, and the first three ids are the ones that get drop templates.
    /// </summary>
    public static readonly string[] WeaponIds = ["Bat", "Pistol", "Shotgun", "Sniper"];

    /// <summary>Where the player stands until a test walks it somewhere.</summary>
    public static readonly Vector3 Away = new(0f, 0f, -30f);

    public InteractionFixture(HeadlessHost host, int slots = 2, int selectedWeapon = 1, int sniperReserve = 10)
    {
        Host = host;
        KitLayers.Configure(host.World.Physics());
        PlayerFixture.InstallInput(host);
        Ui = new UiSystem();
        host.World.Services.Register(Ui);
        AchievementBootstrap.Install(host.World);
        Notes = new NotificationFixture(host, lifeTime: 30f);
        // The next line uses DataHandler.Instance, so the installed data handler gets its first
        // frame here, ahead of everything that follows.
        host.Step();
        DataHandler.Instance!.SelectedWeaponIndex = selectedWeapon;
        Catalogue = BuildCatalogue();
        // The factory hands out the same object as the Catalogue property, so a later change, such
        // as the templates set by AddDropTemplates, reaches code that loads the resource.
        host.World.Resources.Register(RuntimeResources.ResourceName, () => Catalogue);
        PlayerFixture.Ground(host);
        Player = PlayerFixture.Player(host, Away, root => Arm(root, sniperReserve));
        Inventory = BuildSlots(slots);
        Prompt = BuildPrompt();
        Dialogue = BuildDialoguePanel();
        // A last step gives the slots, the prompt and the dialogue manager a frame before a test
        // touches them.
        host.Step();
    }

    public HeadlessHost Host { get; }

    public UiSystem Ui { get; }

    public NotificationFixture Notes { get; }

    public RuntimeResources Catalogue { get; }

    public CharacterMotor Player { get; }

    public CharacterInventory Kit => Player.Owner.Get<CharacterInventory>()!;

    /// <summary>
    /// This is the inventory's own list and not a copy, so a reference held by a test changes as
    /// the player moves.
    /// </summary>
    public List<InteractObject> Listed => Kit.interactiveList;

    public WeaponInventory Inventory { get; }

    public InteractionData Prompt { get; }

    public DialogueManager Dialogue { get; }

    /// <summary>The slots' weapons, "-" for an empty one: "Bat,Pistol,-".</summary>
    public string SlotIds => string.Join(',', Inventory.itemSlots.Select(s => s.currentItem?.itemID ?? "-"));

    public string? Held => Kit.Current?.RightHandItem.Name;

    /// <summary>
    /// Entries without a text are left out, so the array can be shorter than the manager's list.
    /// </summary>
    public string[] SmallNotes => [.. Notes.Manager.smallNotif.Select(NotificationFixture.TextOf).OfType<string>()];

    public float Counter(string key) => DataHandler.Instance!.data.playerData.playerDataDic[key];

    /// <summary>
    /// First throws when no achievement has this name, so a misspelt key fails the test instead of
    /// reading 0.
    /// </summary>
    public float Achieved(string key) => DataHandler.Instance!.data.achievments.First(a => a.name == key).currentAmount;

    /// <summary>
    /// The id must be in the catalogue: an unknown one gives null in spite of the non-null return
    /// type.
    /// </summary>
    public Item ItemOf(string id) => Catalogue.GetItemByID(id)!;

    /// <summary>A pickup at <paramref name="at"/> with a trigger of radius 1; <paramref name="id"/> names a catalogue item or a new one of <paramref name="type"/>.</summary>
    public ItemPickup Pickup(string id, Vector3 at, ItemType type = ItemType.Weapon, int amount = 0, string? title = null, float lifeTime = 20f)
    {
        SceneObject obj = Host.Create(id + " Pickup");
        obj.Transform.Position = at;
        obj.Add(new SphereVolume { Radius = 1f, IsTrigger = true });
        // A catalogue id keeps its own item and ignores the type argument: "Pistol" stays a weapon
        // whatever is passed. Only an unknown id gets a new item, which has no image set here.
        Item item = Catalogue.GetItemByID(id) ?? new Item { itemID = id, type = type };
        return obj.Add(new ItemPickup { itemData = item, amount = amount, interactTitle = title ?? id, interactInfo = "about " + id, interactImage = item.image, lifeTime = lifeTime });
    }

    /// <summary>A talking character at <paramref name="at"/> with a trigger of radius 1.5.</summary>
    public NPCInteract Survivor(Vector3 at, Dialogue[] talk, SceneObject? reward = null, string id = "Survivor", ItemType type = ItemType.Other)
    {
        SceneObject obj = Host.Create(id);
        obj.Transform.Position = at;
        obj.Add(new SphereVolume { Radius = 1.5f, IsTrigger = true });
        // The point is a child of the character, one unit along x, so a character at (4, 0, 4)
        // gives its reward at (5, 0, 4).
        SceneObject point = Host.Create("Reward Point", obj);
        point.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        return obj.Add(new NPCInteract { itemData = new Item { itemID = id, type = type }, dialogue = talk, interactTitle = id, rewardObject = reward, rewardPoint = point.Transform });
    }

    /// <summary>
    /// Each argument is one entry's number of sentences: Talk(2, 1) gives "Speaker 0" two and
    /// "Speaker 1" one. A 0 makes an entry with no sentences.
    /// </summary>
    public static Dialogue[] Talk(params int[] sentencesPerEntry) =>
        [.. sentencesPerEntry.Select((n, e) => new Dialogue { name = "Speaker " + e, sentences = [.. Enumerable.Range(0, n).Select(s => $"entry {e} sentence {s}")] })];

    /// <summary>Puts the player at <paramref name="at"/> and lets the physics see it.</summary>
    public void WalkTo(Vector3 at)
    {
        // The player is put there outright, so triggers along the way are not crossed.
        Player.Transform.Position = at;
        Host.Step(3);
    }

    private static RuntimeResources BuildCatalogue()
    {
        var catalogue = new RuntimeResources();
        var sheet = new SpriteSheet("items", "items.texture");
        for (int i = 0; i < WeaponIds.Length; i++)
        {
            // Each picture is an 8 × 8 cell in a row: the shotgun, at index 2, starts at x = 16.
            catalogue.items.Add(new Item { itemID = WeaponIds[i], type = ItemType.Weapon, itemIndex = i, image = sheet.Add(WeaponIds[i], new UiRect(i * 8, 0, 8, 8)) });
        }
        return catalogue;
    }

    /// <summary>The drop templates, inactive, for all weapons but the sniper rifle.</summary>
    public void AddDropTemplates()
    {
        var drops = new List<InteractObject>();
        foreach (string id in WeaponIds.Take(3))
        {
            // A template is an ordinary pickup, renamed and switched off before any step runs, so
            // the one at the origin is never live. The constructor does not call this method; a
            // test that needs drops must.
            ItemPickup pickup = Pickup(id, Vector3.Zero);
            pickup.Owner.Name = id + " Drop";
            pickup.Owner.Deactivate();
            drops.Add(pickup);
        }
        Catalogue.dropItems = [.. drops];
    }

    private void Arm(SceneObject root, int sniperReserve)
    {
        CharacterInventory kit = root.Get<CharacterInventory>()!;
        foreach (string id in WeaponIds)
        {
            SceneObject weapon = Host.Create(id, root);
            // The bat gets no Gun and so has no bullets. The others hold 30 in reserve, except the
            // sniper, whose reserve each test can choose.
            if (id != "Bat")
            {
                weapon.Add(new Gun { Name = id, ReserveBullets = id == "Sniper" ? sniperReserve : 30 });
            }
            kit.AddWeapon(weapon);
        }
    }

    private WeaponInventory BuildSlots(int count)
    {
        SceneObject hud = Host.Create("Slots");
        var slots = new ItemSlot[count];
        for (int i = 0; i < count; i++)
        {
            var button = new UiButton("Slot " + i);
            var picture = new UiImage("Picture " + i);
            button.Add(picture);
            SceneObject obj = Host.Create("Slot " + i, hud);
            obj.Add(new UiNode(button));
            // slotIndex equals the place in the array, and the slot is given the same picture that
            // sits on its button.
            slots[i] = obj.Add(new ItemSlot { slotIndex = i, itemImage = picture });
        }
        // WeaponInventory is added to the parent last, when the array it receives is already
        // filled.
        return hud.Add(new WeaponInventory { itemSlots = slots });
    }

    private InteractionData BuildPrompt()
    {
        var root = new UiImage("Prompt");
        var picture = new UiImage("Picture");
        var title = new UiText("Title");
        var info = new UiText("Info");
        var key = new UiText("Key");
        var button = new UiButton("Take");
        root.Add(picture);
        root.Add(title);
        root.Add(info);
        root.Add(button);
        button.Add(key);
        SceneObject obj = Host.Create("Prompt");
        obj.Add(new UiNode(root));
        InteractionData prompt = obj.Add(new InteractionData { interactionImage = picture, interactTitle = title, interactInfo = info, interactKey = key });
        // The prompt stands on its own root and no PlayerCanvas is built here to tick it, so a
        // driver is added to the same object.
        obj.Add(new TickDriver());
        return prompt;
    }

    private DialogueManager BuildDialoguePanel()
    {
        SceneObject panel = Host.Create("Dialogue Panel");
        var back = new UiImage("Dialogue");
        var name = new UiText("Name");
        var text = new UiText("Sentence");
        var hint = new UiText("Hint");
        back.Add(name);
        back.Add(text);
        back.Add(hint);
        panel.Add(new UiNode(back));
        // The panel starts closed. The manager lives on a separate object because on the panel it
        // would be switched off along with it.
        panel.Deactivate();
        return Host.Create("Dialogue Manager").Add(new DialogueManager { dialoguePanel = panel, nameText = name, dialogueText = text, continueHint = hint });
    }
}
