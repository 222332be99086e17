using System.Numerics;
using BenchmarkDotNet.Attributes;
using Greyacre.Bench.Navigation;
using Greyacre.Content.Arena;
using Greyacre.Content.Interaction;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.Input;
using Greyacre.Engine.Physics;
using Greyacre.Engine.UI;
using Greyacre.Game.Interaction;
using Greyacre.Game.Kit;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Progress;

namespace Greyacre.Bench.Interaction;

/// <summary>
/// One headless frame of a level's interaction: 50 pickups (trigger, pickup, turning and bobbing
/// look) and 5 talking characters (trigger, character, turning to the player) in range checks
/// around a player standing in the range of two pickups and one character, with the prompt
/// shown, the weapon slots read and that character's sentence being revealed. <c>WithInteraction</c> off runs
/// the same player, HUD and ground without them: the difference is the interaction work
/// (<see cref="InteractionProfileRun"/> prints it from medians of many frames).
/// </summary>
[Config(typeof(FrameTimingConfig))]
public class InteractionFrameBenchmark
{
    private const float Dt = 1f / 60f;
    private World _world = null!;

    [Params(true, false)]
    public bool WithInteraction { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(13);
        SettingsStore settings = SettingsStore.InMemory();
        _world.Services.Register(settings);
        InputMap.Install(_world, settings, DefaultBindings.Create());
        UiSystem.Install(_world, settings);
        KitLayers.Configure(_world.Physics());
        _world.Resources.Register(RuntimeResources.ResourceName, () => new RuntimeResources());
        SceneObject ground = _world.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Add(new BoxVolume { Size = new Vector3(200f, 1f, 200f) });
        PlayerBuilder.Build(_world, new Vector3(0f, 0.02f, 0f), ownsAll: false);
        InteractionHud.Parts hud = InteractionHud.Build(_world);
        if (WithInteraction)
        {
            Populate(hud.Dialogue);
        }
        for (int i = 0; i < 120; i++)
        {
            Frame();
        }
        bool shown = hud.Prompt.Shown;
        Console.WriteLine($"// prompt shown: {shown}, dialogue showing: {hud.Dialogue.IsShowing}, revealing: {hud.Dialogue.IsRevealing}");
        SteadyAllocation.Report(WithInteraction ? "interaction frame" : "frame without interaction", 300, Frame);
    }

    [Benchmark]
    public void Frame() => _world.RunFrame(Dt);

    private void Populate(DialogueManager dialogue)
    {
        var item = new Item { itemID = "Pistol", type = ItemType.Weapon };
        for (int i = 0; i < 50; i++)
        {
            // Two beside the player, the rest on rings out to 20 m.
            float angle = i * 2.4f;
            float distance = i < 2 ? 0.9f : 3f + (i * 0.35f);
            SceneObject pickup = _world.CreateObject("Pickup " + i);
            pickup.Transform.Position = new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance);
            pickup.Add(new SphereVolume { Radius = 1.3f, Center = new Vector3(0f, 0.5f, 0f), IsTrigger = true });
            pickup.Add(new ItemPickup { itemData = item, interactTitle = "Pistol", lifeTime = float.PositiveInfinity });
            SceneObject look = _world.CreateObject("Look", pickup);
            look.Transform.LocalPosition = new Vector3(0f, 0.25f, 0f);
            look.Add(new PickupFloat());
        }
        Dialogue[] talk = [];
        for (int i = 0; i < 5; i++)
        {
            // Each character has its own conversation; the one beside the player is talking.
            talk = [new() { name = "Mara " + i, sentences = [new string('x', 4000)] }];
            SceneObject character = _world.CreateObject("Character " + i);
            character.Transform.Position = i == 4 ? new Vector3(0f, 0f, 1.5f) : new Vector3(-12f + (i * 5f), 0f, 10f);
            character.Add(new SphereVolume { Radius = 2.2f, Center = new Vector3(0f, 0.9f, 0f), IsTrigger = true });
            character.Add(new NPCInteract { itemData = new Item { itemID = "Survivor", type = ItemType.Other }, interactTitle = "Mara", dialogue = talk });
            character.Add(new FaceWhileTalking());
        }
        dialogue.CheckForNextDialogue(talk);
    }
}
