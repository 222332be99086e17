using System.Collections;

namespace Greyacre.Engine.Core;

/// <summary>
/// A running timed routine: a stack of iterators (nested routines are pushed) and what it
/// waits for. Yield another <see cref="Routine"/> to wait until it ends.
/// </summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsDone { get; internal set; }

    internal double WakeAt;
    internal long ResumeFrame;
    internal Func<bool>? Until;
    internal Routine? Awaited;
}
