/*
 * Decides each step which walkers share a flow field and moves the builds of those fields forward.
 * Assign makes the groups anew on each call, while the slots and their fields live on between
 * steps. Groups that are large enough are matched to slots, then their walkers report the cells
 * they stand in as demand, and each matched field runs one slice of its build. Walker.Group,
 * Group.Slot and Slot.Group are list indices that tie these together, and they hold only until the
 * next Assign.
 */
using System.Numerics;

namespace Greyacre.Engine.Navigation;

/// <summary>
/// Groups walkers by destination cell each step and gives every large enough group a shared
/// <see cref="FlowField"/>. A field follows its group: when the group's cell changes (the chased
/// target moved), the field that served it is rebuilt for the new cell.
/// </summary>
internal sealed class FieldAssignment
{
    private readonly WalkableGrid _grid;
    private readonly Dictionary<int, int> _groupOfCell = [];
    private readonly List<Group> _groups = [];
    private readonly List<Slot> _slots = [];

    public FieldAssignment(WalkableGrid grid) => _grid = grid;

    /// <summary>Field builds started so far.</summary>
    public int Builds { get; private set; }

    private const int MaxFields = 4;
    private int _minGroupSize;
    private int _cellBudget;

    /// <summary>The field walker <paramref name="walker"/> follows this step, or null.</summary>
    public FlowField? FieldOf(Walker walker) =>
        walker.Group >= 0 && _groups[walker.Group].Slot >= 0 ? _slots[_groups[walker.Group].Slot].Field : null;

    public void Assign(List<Walker> walkers, int minGroupSize, int cellBudget)
    {
        _minGroupSize = minGroupSize;
        _cellBudget = cellBudget;
        GroupWalkers(walkers);
        // Every slot starts the step free. One that stays free keeps its field, and a build
        // running in it pauses until a group takes the slot again.
        foreach (Slot slot in _slots)
        {
            slot.Group = -1;
        }
        // Exact matches go first, so a field already made for a group's cell is not claimed by
        // another group that merely lies nearest to it.
        MatchSlots(exact: true);
        MatchSlots(exact: false);
        foreach (Walker walker in walkers)
        {
            walker.FollowsField = walker.Group >= 0 && _groups[walker.Group].Slot >= 0;
            if (walker.FollowsField)
            {
                Slot slot = _slots[_groups[walker.Group].Slot];
                int cell = _grid.CellIndexOf(walker.Ground);
                slot.Demand.Add(cell);
                // Only a truncated field can gain from a rebuild here: in a complete one, an
                // unknown cost means the build found no way to that cell.
                slot.MissingDemand |= slot.Field.IsTruncated && slot.Field.CostAt(cell) == FlowField.Unknown;
            }
        }
        foreach (Slot slot in _slots)
        {
            if (slot.Group >= 0)
            {
                Advance(slot, _groups[slot.Group]);
            }
        }
    }

    private void GroupWalkers(List<Walker> walkers)
    {
        _groupOfCell.Clear();
        _groups.Clear();
        foreach (Walker walker in walkers)
        {
            walker.Group = -1;
            if (!walker.HasDestination || walker.GoalCell < 0)
            {
                continue;
            }
            if (!_groupOfCell.TryGetValue(walker.GoalCell, out int group))
            {
                group = _groups.Count;
                _groupOfCell.Add(walker.GoalCell, group);
                // The first walker found for a cell supplies the exact target point for the whole
                // group.
                _groups.Add(new Group(walker.GoalCell, walker.Goal));
            }
            _groups[group] = _groups[group] with { Count = _groups[group].Count + 1 };
            walker.Group = group;
        }
    }

    private void MatchSlots(bool exact)
    {
        for (int g = 0; g < _groups.Count; g++)
        {
            Group group = _groups[g];
            if (group.Count < _minGroupSize || group.Slot >= 0)
            {
                continue;
            }
            int slot = exact ? ExactSlot(group.Cell) : NearestFreeSlot(group.Cell);
            // A field is created only when no slot is free and fewer than MaxFields exist. Once
            // all four are taken, further groups keep Slot at -1 and their walkers get no field.
            if (slot < 0 && !exact && _slots.Count < MaxFields)
            {
                slot = _slots.Count;
                _slots.Add(new Slot(new FlowField(_grid)));
            }
            if (slot >= 0)
            {
                _slots[slot].Group = g;
                _slots[slot].Demand.Clear();
                _slots[slot].MissingDemand = false;
                _groups[g] = group with { Slot = slot };
            }
        }
    }

    private int ExactSlot(int cell)
    {
        for (int i = 0; i < _slots.Count; i++)
        {
            FlowField field = _slots[i].Field;
            // A running build counts by the cell it is heading for, since that is what the field
            // will serve once it finishes.
            if (_slots[i].Group < 0 && (field.BuildingCell >= 0 ? field.BuildingCell : field.TargetCell) == cell)
            {
                return i;
            }
        }
        return -1;
    }

    private int NearestFreeSlot(int cell)
    {
        int best = -1;
        int bestReach = int.MaxValue;
        for (int i = 0; i < _slots.Count; i++)
        {
            if (_slots[i].Group >= 0)
            {
                continue;
            }
            FlowField field = _slots[i].Field;
            int reach = Reach(field.BuildingCell >= 0 ? field.BuildingCell : field.TargetCell, cell);
            if (reach < bestReach)
            {
                bestReach = reach;
                best = i;
            }
        }
        return best;
    }

    private int Reach(int a, int b)
    {
        if (a < 0)
        {
            // A field without a target ranks behind every real distance, yet stays below the
            // int.MaxValue that NearestFreeSlot starts from, so it can still be chosen.
            return int.MaxValue - 1;
        }
        int w = _grid.Width;
        // The larger of the column and row distances: at width 100, cells 205 (5, 2) and 512 (12,
        // 5) are 7 apart.
        return Math.Max(Math.Abs((a % w) - (b % w)), Math.Abs((a / w) - (b / w)));
    }

    private void Advance(Slot slot, Group group)
    {
        FlowField field = slot.Field;
        field.Target = group.Target;
        field.BeginStep();
        // A running build is not restarted, or a target changing cells every step could keep it
        // from ever finishing. The finished field serves meanwhile, and the new cell is picked up
        // in a later step.
        if (field.BuildingCell < 0 && (field.TargetCell != group.Cell || slot.MissingDemand))
        {
            field.Start(group.Target, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(slot.Demand));
            Builds++;
        }
        // The budget applies to each field, so one step may settle up to four times as many cells.
        field.Continue(_cellBudget);
    }

    private readonly record struct Group(int Cell, Vector2 Target, int Count = 0, int Slot = -1);

    private sealed class Slot(FlowField field)
    {
        public FlowField Field { get; } = field;

        public List<int> Demand { get; } = new(256);

        public int Group { get; set; } = -1;

        public bool MissingDemand { get; set; }
    }
}
