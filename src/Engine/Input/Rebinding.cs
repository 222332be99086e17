using Greyacre.Engine.Devices;

namespace Greyacre.Engine.Input;

/// <summary>The rules of <see cref="InputMap.Rebind"/>: slot directions, conflicts, duplicates, saving.</summary>
internal static class Rebinding
{
    public static RebindResult Apply(IEnumerable<InputAction> actions, InputAction action, int slot, InputBinding binding,
        bool takeFromOther, SettingsStore settings)
    {
        List<InputBinding> list = action.BindingList;
        if (!binding.IsDirectional && slot < list.Count)
        {
            binding = binding with { Negative = list[slot].Negative };
        }
        InputAction? other = actions.FirstOrDefault(a => a != action && a.BindingList.Any(binding.SameControl));
        if (other is not null && !takeFromOther)
        {
            return new RebindResult(false, other.Name);
        }
        int index = Math.Min(slot, list.Count);
        if (other is not null)
        {
            other.BindingList.RemoveAll(binding.SameControl);
            if (other.BindingList.Count == 0)
            {
                // No action is left out of reach: it takes the control given up here, else its defaults.
                other.BindingList.AddRange(index < list.Count ? [list[index]] : other.Defaults.Where(d => !d.SameControl(binding)));
            }
            BindingSettings.Save(other, settings);
        }
        if (index < list.Count)
        {
            list[index] = binding;
        }
        else
        {
            list.Add(binding);
        }
        // The same control in another slot of this action would count twice.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (i != index && list[i].SameControl(binding))
            {
                list.RemoveAt(i);
            }
        }
        BindingSettings.Save(action, settings);
        return new RebindResult(true, other?.Name);
    }
}
