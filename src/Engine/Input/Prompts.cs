namespace Greyacre.Engine.Input;

/// <summary>Turns an action's bindings into the text of a prompt for one device.</summary>
internal static class Prompts
{
    /// <summary>The distinct names of the action's controls on <paramref name="device"/>, joined with "/"; empty when it has none.</summary>
    public static string For(InputAction action, InputDevice device) =>
        string.Join("/", action.BindingList.Where(b => b.Device == device).Select(b => b.DisplayName).Distinct());
}
