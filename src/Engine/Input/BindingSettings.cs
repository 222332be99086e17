/*
 * Carries an action's bindings between its live list and the settings store, as the tokens that
 * InputBinding.ToString writes and TryParse reads.
 */
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;

namespace Greyacre.Engine.Input;

/// <summary>Bindings in the settings store: "bind.&lt;action&gt;" holds the tokens, comma-separated.</summary>
internal static class BindingSettings
{
    public static void Load(InputAction action, SettingsStore settings, GameLog log)
    {
        string key = SettingKeys.Binding(action.Name);
        if (!settings.Contains(key))
        {
            return;
        }
        string text = settings.GetString(key);
        // Collected apart from the live list, so one bad token leaves the defaults whole instead
        // of half replaced.
        var bindings = new List<InputBinding>();
        foreach (string token in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!InputBinding.TryParse(token, out InputBinding? binding))
            {
                log.Error($"Setting {key} has an unknown control '{token}'; keeping the default bindings of {action.Name}");
                return;
            }
            bindings.Add(binding.Value);
        }
        // A value such as "" or "," yields no tokens; that is accepted only when the action has no
        // bindings by default.
        if (bindings.Count == 0 && action.BindingList.Count > 0)
        {
            log.Error($"Setting {key} binds no control; keeping the default bindings of {action.Name}");
            return;
        }
        // Defaults is a separate copy, so ResetBindings can still restore it.
        action.BindingList.Clear();
        action.BindingList.AddRange(bindings);
    }

    public static void Save(InputAction action, SettingsStore settings) =>
        settings.SetString(SettingKeys.Binding(action.Name), string.Join(",", action.BindingList));
}
