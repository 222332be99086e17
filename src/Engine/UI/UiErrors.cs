using System.Reflection;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.UI;

/// <summary>Writes failures inside interface handlers to the running world's log, one error line each.</summary>
internal static class UiErrors
{
    public static void Report(object? target, MethodInfo method, string callback, Exception error)
    {
        string who = target is Component component ? component.ToString() : method.DeclaringType?.Name ?? "(unknown)";
        Log.Error($"Exception in {who} during {callback} {method.Name}: {error.GetType().Name}: {error.Message}");
    }
}
