namespace Greyacre.Engine.Physics;

/// <summary>
/// An unordered list of hulls in which each member keeps its own place, so joining, leaving and
/// asking for membership cost the same however many there are.
/// </summary>
/// <remarks>PERF: colliders switched on and off every blow must not search the list of every trigger or body.</remarks>
/// <param name="slotOf">Where a hull keeps its place.</param>
/// <param name="capacity">Members held before the list grows.</param>
internal sealed class HullRoster(HullRoster.SlotOf slotOf, int capacity)
{
    private readonly List<Hull> _members = new(capacity);

    /// <summary>Where a hull keeps its place in this roster (-1 outside it).</summary>
    public delegate ref int SlotOf(Hull hull);

    /// <summary>The members, in no particular order; change them only through <see cref="Set"/>.</summary>
    public List<Hull> Members => _members;

    /// <summary>Makes the hull a member or not.</summary>
    public void Set(Hull hull, bool member)
    {
        ref int slot = ref slotOf(hull);
        if (slot >= _members.Count || (slot >= 0 && _members[slot] != hull))
        {
            // A place left over from a released world.
            slot = -1;
        }
        if (member && slot < 0)
        {
            slot = _members.Count;
            _members.Add(hull);
        }
        else if (!member && slot >= 0)
        {
            Hull last = _members[^1];
            _members[slot] = last;
            slotOf(last) = slot;
            _members.RemoveAt(_members.Count - 1);
            slot = -1;
        }
    }
}
