using Greyacre.Engine.Core;
using Greyacre.Engine.Input;
using Greyacre.Engine.UI;
using Greyacre.Game.Flow;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Inventory;
using Greyacre.Game.Kit.Player;

namespace Greyacre.Game.Interaction;

/// <summary>
/// The interaction prompt of the level HUD, on the object whose interface node is the prompt:
/// the first interactable in the player's range with its picture, title and description, the key
/// that acts, and a button. It fades in and out, and neither the button nor the interact key
/// does anything while it is hidden. A participant of the HUD's central tick.
/// </summary>
public sealed class InteractionData : Component, IUpdateOptimizer
{
    /// <summary>How fast the prompt fades: the share of the way to its target covered per second.</summary>
    public const float FadeRate = 4f;

    public UiImage? interactionImage;
    public UiText? interactTitle;
    public UiText? interactInfo;
    public UiButton? interactButton;
    public UiFader? canvasGroup;

    /// <summary>Shows the interact action's control on the device last used ("E", "X button").</summary>
    public UiText? interactKey;

    private bool _shown;
    private InputMap? _input;
    private ActionPromptLabel? _key;

    /// <summary>Whether the prompt counts as shown (its list had an entry at the last refresh).</summary>
    public bool Shown => _shown;

    public void InitAwake()
    {
        UiElement? element = Owner.Get<UiNode>()?.Element;
        interactButton = element?.FindInChildren<UiButton>(includeInactive: true);
        canvasGroup = element?.AddFader();
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0f;
            canvasGroup.Interactable = false;
            canvasGroup.BlocksPointer = false;
        }
        interactButton?.Click.Add(InteractBtn);
        if (World.Services.TryGet(out _input) && interactKey is not null)
        {
            _key = new ActionPromptLabel(_input, InputNames.Interact, interactKey);
        }
    }

    public void InitStart()
    {
    }

    /// <summary>The interact key acts on the prompt's entry, only while the prompt is shown.</summary>
    public void Tick()
    {
        if (_shown && _input is { } input && input.WasPressed(InputNames.Interact) && !PauseState.Of(World).IsPaused)
        {
            InteractBtn();
        }
    }

    public void FixedTick()
    {
    }

    public void LateTick()
    {
        CharacterInventory? inventory = WeaponInventory.Instance?.characterInventory;
        List<InteractObject>? list = inventory?.interactiveList;
        // A fallen player is offered nothing.
        bool shown = list is { Count: > 0 } && inventory!.Owner.Get<CharacterHealth>() is not { IsDead: true };
        if (shown)
        {
            InteractObject first = list![0];
            interactionImage?.Sprite = first.InteractImage;
            interactTitle?.Text = first.InteractTitle;
            interactInfo?.Text = first.InteractInfo;
        }
        if (shown)
        {
            _key?.Refresh();
        }
        _shown = shown;
        if (canvasGroup is { } group)
        {
            float target = shown ? 1f : 0f;
            group.Alpha += (target - group.Alpha) * MathF.Min(Clock.DeltaTime * FadeRate, 1f);
            group.Interactable = shown;
            group.BlocksPointer = shown;
        }
    }

    /// <summary>The prompt's button: interacts with the first entry of the player's list; nothing when the list is empty.</summary>
    public void InteractBtn()
    {
        if (WeaponInventory.Instance?.characterInventory?.interactiveList is { Count: > 0 } list)
        {
            list[0].Interact();
        }
    }

    protected override void Destroyed() => _key?.Dispose();
}
