using System.Numerics;

namespace Greyacre.Engine.UI;

/// <summary>
/// The pointer's hover, press and drag state across frames. A click is a press and a release
/// over the same interactable selectable; a vertical move past <see cref="DragThreshold"/> pixels
/// after pressing on a list (or a button in it) turns the press into a scroll drag, and then
/// nothing is clicked.
/// </summary>
internal sealed class UiPointer
{
    public const float DragThreshold = 8f;

    private bool _wasDown;
    private UiScrollList? _dragList;
    private bool _dragging;
    private float _pressY;
    private float _pressScroll;
    private Vector2? _lastPosition;

    public UiSelectable? Hovered { get; private set; }

    public UiSelectable? Pressed { get; private set; }

    /// <summary>Runs one frame; <paramref name="hit"/> is the top-most element under the pointer.</summary>
    public void Process(in UiInput input, UiElement? hit, UiNavigator focus)
    {
        UiSelectable? target = hit?.FindInParents<UiSelectable>();
        UiSelectable? under = target is { IsInteractable: true } ? target : null;
        bool down = input.PointerDown;
        // Something that comes to lie under a still pointer (a panel opening, the pointer freed at
        // the centre) is not hovered until the pointer moves or presses, so it never looks focused
        // beside the focused widget.
        if (under is null || under == Hovered || Moved(input.PointerPosition) || (down && !_wasDown))
        {
            SetHovered(under);
        }
        else
        {
            SetHovered(null);
        }
        _lastPosition = input.PointerPosition;
        if (Pressed is { IsInteractable: false })
        {
            EndPress();
        }
        if (down && !_wasDown)
        {
            StartPress(input, hit, focus);
        }
        else if (down)
        {
            Drag(input);
            Pressed?.PressMoved(CanvasPoint(Pressed, input));
        }
        else if (_wasDown)
        {
            UiSelectable? released = Pressed;
            EndPress();
            _dragList = null;
            if (released is not null && released == Hovered)
            {
                released.Activate();
            }
        }
        _wasDown = down;
        if (input.Wheel != 0f && Scrollable(hit) is { } list)
        {
            list.ScrollBy(-input.Wheel * list.WheelStep);
        }
    }

    private void StartPress(in UiInput input, UiElement? hit, UiNavigator focus)
    {
        Pressed = Hovered;
        _dragList = Pressed is { FollowsPointer: true } ? null : Scrollable(hit);
        _dragging = false;
        _pressY = input.PointerPosition.Y;
        _pressScroll = _dragList?.ScrollOffset ?? 0f;
        if (Pressed is null)
        {
            return;
        }
        Pressed.IsPressed = true;
        if (Pressed.Navigable)
        {
            focus.Focus(Pressed);
        }
        Pressed.PressStarted(CanvasPoint(Pressed, input));
    }

    private void Drag(in UiInput input)
    {
        if (_dragList is null)
        {
            return;
        }
        float moved = _pressY - input.PointerPosition.Y;
        if (!_dragging && MathF.Abs(moved) > DragThreshold)
        {
            _dragging = true;
            EndPress();
        }
        if (_dragging)
        {
            // Window y runs down: moving the pointer up pulls the content up, showing what lies below.
            float scale = _dragList.Canvas?.Scale ?? 1f;
            _dragList.ScrollOffset = _pressScroll + (moved / scale);
        }
    }

    private void EndPress()
    {
        UiSelectable? pressed = Pressed;
        if (pressed is null)
        {
            return;
        }
        Pressed = null;
        pressed.IsPressed = false;
        pressed.PressEnded();
    }

    /// <summary>
    /// True when the pointer moved since the last frame; a pointer coming back from being locked
    /// (reported outside the window meanwhile) has not moved.
    /// </summary>
    private bool Moved(Vector2 position) =>
        _lastPosition is not { } last || (last != position && last.X >= 0f && last.Y >= 0f);

    private void SetHovered(UiSelectable? target)
    {
        if (Hovered == target)
        {
            return;
        }
        Hovered?.IsHovered = false;
        Hovered = target;
        Hovered?.IsHovered = true;
    }

    private static UiScrollList? Scrollable(UiElement? hit) =>
        hit?.FindInParents<UiScrollList>() is { } list && UiFader.AllowsInteraction(list) ? list : null;

    private static Vector2 CanvasPoint(UiSelectable selectable, in UiInput input) =>
        selectable.Canvas?.WindowToCanvas(input.PointerPosition) ?? input.PointerPosition;
}
