using System.Numerics;

namespace Greyacre.Engine.UI;

/// <summary>Finds what the pointer is over: the top-most (last drawn) element that catches it.</summary>
internal static class UiHitTest
{
    /// <summary>
    /// Walks canvases from the top; within a tree, later children before earlier ones and
    /// children before their parent. Inactive subtrees, subtrees under a fader that lets the
    /// pointer through, and points outside a clipping parent are passed over.
    /// </summary>
    public static UiElement? Find(IReadOnlyList<UiCanvas> drawOrder, Vector2 windowPoint)
    {
        for (int i = drawOrder.Count - 1; i >= 0; i--)
        {
            UiCanvas canvas = drawOrder[i];
            if (Find(canvas, canvas.WindowToCanvas(windowPoint)) is { } hit)
            {
                return hit;
            }
        }
        return null;
    }

    private static UiElement? Find(UiElement element, Vector2 point)
    {
        if (!element.ActiveSelf || element.Fader is { BlocksPointer: false })
        {
            return null;
        }
        bool inside = element.Rect.Contains(point);
        if (inside || !element.ClipsChildren)
        {
            IReadOnlyList<UiElement> children = element.Children;
            for (int i = children.Count - 1; i >= 0; i--)
            {
                if (Find(children[i], point) is { } hit)
                {
                    return hit;
                }
            }
        }
        return inside && element.CatchesPointer ? element : null;
    }
}
