using System.Runtime.CompilerServices;
using Greyacre.Engine.Core;

namespace Greyacre.Game.Kit.Damage;

/// <summary>Sends a <see cref="Hit"/> as the message "OnHit" to every component of an object that takes one.</summary>
public static class HitMessage
{
    public const string Name = "OnHit";

    // PERF: messages carry an object; boxing a new hit for every delivery would allocate on every
    // shot and blow. Each nesting depth reuses one box (a receiver may send a hit of its own).
    [ThreadStatic]
    private static object[]? _boxes;

    [ThreadStatic]
    private static int _depth;

    public static void Send(SceneObject target, in Hit hit)
    {
        object[] boxes = _boxes ??= new object[4];
        if (_depth == boxes.Length)
        {
            Array.Resize(ref boxes, boxes.Length * 2);
            _boxes = boxes;
        }
        object box = boxes[_depth] ??= new Hit();
        Unsafe.Unbox<Hit>(box) = hit;
        _depth++;
        try
        {
            target.Deliver(Name, box);
        }
        finally
        {
            _depth--;
        }
    }
}
