using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.UI;

/// <summary>
/// Gives a scene object an interface element subtree: while the object is active, the element
/// hangs under the element of the nearest parent object's node (a canvas element instead joins
/// the world's <see cref="UiSystem"/> as a canvas), and it is taken out while the object is
/// inactive. The object's local position (x, y; y up) sets the element's offset and its local
/// scale the element's drawing scale, each frame.
/// </summary>
/// <remarks>
/// Template copies duplicate the subtree: fields of copied components that point at elements in
/// it point at the duplicates, so a panel component's label follows its copy. An element without
/// a parent node and not a canvas stays detached (and is not drawn).
/// </remarks>
public sealed class UiNode : Component, ILateFrameHandler, IOwnsCopiedState
{
    public UiNode()
        : this(new UiElement())
    {
    }

    public UiNode(UiElement element) => Element = element;

    /// <summary>The root of the subtree this object owns.</summary>
    public UiElement Element { get; private set; }

    /// <summary>Whether the object's local position and scale drive the element each frame.</summary>
    public bool FollowTransform { get; set; } = true;

    /// <summary>The element the subtree hangs under while active; null while inactive or unplaced.</summary>
    public UiElement? AttachedTo => Element.Parent;

    public void LateFrame() => Follow();

    public void DuplicateOwnedState(IDictionary<object, object> copies) => Element = UiTreeCopier.Copy(Element, copies);

    protected internal override void Activated()
    {
        Follow();
        if (Element is UiCanvas canvas)
        {
            if (World.Services.TryGet(out UiSystem? ui))
            {
                ui.AddCanvas(canvas);
            }
            return;
        }
        Owner.Transform.Parent?.Owner.FindInParents<UiNode>()?.Element.Add(Element);
    }

    protected internal override void Deactivated()
    {
        if (Element is UiCanvas canvas)
        {
            if (World.Services.TryGet(out UiSystem? ui))
            {
                ui.RemoveCanvas(canvas);
            }
            return;
        }
        Element.Parent?.Remove(Element);
    }

    private void Follow()
    {
        if (FollowTransform && Element is not UiCanvas)
        {
            Vector3 position = Transform.LocalPosition;
            Element.Offset = new Vector2(position.X, position.Y);
            Element.DrawScale = Transform.LocalScale.X;
        }
    }
}
