using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Flow;
using Greyacre.Game.Interaction;
using static Greyacre.Content.Scenes.UiKit;

namespace Greyacre.Content.Interaction;

/// <summary>
/// The interaction part of a level's HUD, on a canvas of its own: the weapon slots low on the
/// left above the health bar, the interaction prompt at the right edge and the dialogue panel
/// low in the middle, with the inventory and the dialogue manager wired to them.
/// </summary>
public static class InteractionHud
{
    public const string CanvasName = "Interaction Canvas";

    /// <summary>What the builder made, for scenes that wire events to it.</summary>
    public readonly record struct Parts(WeaponInventory Inventory, InteractionData Prompt, DialogueManager Dialogue);

    private static readonly Vector2 SlotSize = new(104f, 70f);
    // Light enough that the dark guns' pictures read on it.
    private static readonly Rgba PictureBack = new(104, 108, 104, 225);

    public static Parts Build(World world, int slots = 3)
    {
        Canvas(world, CanvasName, sortOrder: 0);
        SceneObject canvas = world.FindRoot(CanvasName)!;
        return new Parts(Slots(world, canvas, slots), Prompt(world, canvas), DialoguePanel(world, canvas));
    }

    private static WeaponInventory Slots(World world, SceneObject canvas, int count)
    {
        SceneObject row = Node(world, canvas, new UiElement("Weapon Slots")
        {
            Anchoring = UiAnchoring.At(BottomLeft, new Vector2(24f, 56f), new Vector2((SlotSize.X + 8f) * count, SlotSize.Y), BottomLeft),
        });
        var itemSlots = new ItemSlot[count];
        for (int i = 0; i < count; i++)
        {
            // The background is the selection mark: its colour shows as a frame round the inside.
            var button = new UiButton("Slot " + (i + 1))
            {
                Colour = Rgba.Black,
                Navigable = false,
                Anchoring = UiAnchoring.At(BottomLeft, new Vector2(i * (SlotSize.X + 8f), 0f), SlotSize, BottomLeft),
            };
            button.Add(new UiImage("Inside") { Colour = PictureBack, CatchesPointer = false, Anchoring = UiAnchoring.Stretch(3f, 3f, 3f, 3f) });
            var picture = new UiImage("Picture") { Colour = Rgba.Clear, CatchesPointer = false, Anchoring = UiAnchoring.Stretch(6f, 6f, 4f, 4f) };
            button.Add(picture);
            LabelAt(button, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 16f, TopLeft, new Vector2(7f, -4f), new Vector2(20f, 20f), UiTextAlign.TopLeft, Accent, bold: true);
            SceneObject slot = Node(world, row, button);
            itemSlots[i] = slot.Add(new ItemSlot { slotIndex = i, itemImage = picture });
        }
        return row.Add(new WeaponInventory { itemSlots = itemSlots });
    }

    private static InteractionData Prompt(World world, SceneObject canvas)
    {
        var panel = new UiImage("Interaction Prompt")
        {
            Colour = new Rgba(16, 18, 20, 210),
            Anchoring = UiAnchoring.At(new Vector2(1f, 0.5f), new Vector2(-24f, -20f), new Vector2(460f, 104f), new Vector2(1f, 0.5f)),
        };
        Panel(panel, "Prompt Strip", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(5f, 104f), Accent);
        UiImage back = Panel(panel, "Prompt Picture Back", new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(108f, 76f), PictureBack, new Vector2(0f, 0.5f));
        var picture = new UiImage("Prompt Picture") { CatchesPointer = false, Anchoring = UiAnchoring.Stretch(4f, 4f, 4f, 4f) };
        back.Add(picture);
        UiText title = LabelAt(panel, "", 24f, TopLeft, new Vector2(132f, -12f), new Vector2(212f, 30f), UiTextAlign.Left, bold: true);
        var info = new UiText("Prompt Info")
        {
            FontSize = 17f,
            Colour = new Rgba(200, 196, 184),
            Align = UiTextAlign.TopLeft,
            Anchoring = UiAnchoring.At(TopLeft, new Vector2(132f, -44f), new Vector2(212f, 50f), TopLeft),
        };
        panel.Add(info);
        var button = new UiButton("Prompt Key")
        {
            Colour = Accent,
            Navigable = false,
            // Wide enough for a pad's name of the key ("X button") as well as a letter.
            Anchoring = UiAnchoring.At(new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(92f, 58f), new Vector2(1f, 0.5f)),
        };
        UiText key = Label(button, "", 21f, UiTextAlign.Center, 4f, new Rgba(20, 18, 14), bold: true);
        panel.Add(button);
        SceneObject prompt = Node(world, canvas, panel);
        InteractionData data = prompt.Add(new InteractionData { interactionImage = picture, interactTitle = title, interactInfo = info, interactKey = key });
        // After the prompt: the driver gathers what its object holds when it is created.
        prompt.Add(new TickDriver());
        return data;
    }

    private static DialogueManager DialoguePanel(World world, SceneObject canvas)
    {
        var panel = new UiImage("Dialogue Panel")
        {
            Colour = new Rgba(12, 14, 16, 225),
            Anchoring = UiAnchoring.At(Bottom, new Vector2(0f, 136f), new Vector2(760f, 146f), Bottom),
        };
        Panel(panel, "Dialogue Edge", Top, Vector2.Zero, new Vector2(760f, 3f), Accent);
        UiText name = LabelAt(panel, "", 22f, TopLeft, new Vector2(22f, -12f), new Vector2(500f, 28f), UiTextAlign.Left, Accent, bold: true);
        var sentence = new UiText("Dialogue Sentence")
        {
            FontSize = 23f,
            Align = UiTextAlign.TopLeft,
            Anchoring = UiAnchoring.At(TopLeft, new Vector2(22f, -46f), new Vector2(716f, 66f), TopLeft),
        };
        panel.Add(sentence);
        var more = new UiButton("Dialogue Continue")
        {
            Colour = new Rgba(40, 42, 46, 230),
            Navigable = false,
            Anchoring = UiAnchoring.At(BottomRight, new Vector2(-12f, 10f), new Vector2(340f, 28f), BottomRight),
        };
        UiText hint = Label(more, "", 16f, UiTextAlign.Right, 8f, new Rgba(200, 196, 184));
        panel.Add(more);
        SceneObject panelObject = Node(world, canvas, panel);
        panelObject.Deactivate();
        return world.CreateObject("DialogueManager").Add(new DialogueManager
        {
            dialoguePanel = panelObject,
            nameText = name,
            dialogueText = sentence,
            continueButton = more,
            continueHint = hint,
            continueHintFormat = "{0}:  continue",
        });
    }

    /// <summary>An object whose interface element keeps its own anchoring.</summary>
    private static SceneObject Node(World world, SceneObject parent, UiElement element)
    {
        SceneObject obj = world.CreateObject(element.Name, parent);
        obj.Add(new UiNode(element) { FollowTransform = false });
        return obj;
    }
}
