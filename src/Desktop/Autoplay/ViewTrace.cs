/*
 * Builds one text line from a snapshot of the player's view, starting with fixed fields and adding
 * optional ones only when the view has them. Numbers use the invariant culture, so traces from
 * different machines compare directly.
 */
using System.Globalization;
using System.Text;
using Greyacre.Autoplay;

namespace Greyacre.Desktop.Autoplay;

/// <summary>One line of what the bot sees, for following a run that went wrong.</summary>
internal static class ViewTrace
{
    public static string Line(float seconds, IPlayerView view)
    {
        var line = new StringBuilder();
        CultureInfo c = CultureInfo.InvariantCulture;
        line.Append(c, $"{seconds,6:0}s [{view.ObjectiveLine}] at ({view.PlayerPosition.X:0.0},{view.PlayerPosition.Z:0.0}) yaw {view.ViewYaw:0} hp {view.Health:0} ammo '{view.AmmoLine}'");
        if (view.Marker is { } m)
        {
            line.Append(c, $" marker {(m.OnScreen ? "on" : "off")} {m.Metres:0}m {m.Yaw:0}°");
        }
        int inView = view.Enemies.Count(e => e.InView);
        if (view.Enemies.Count > 0)
        {
            // With enemies known but none in view, Min would throw on the empty sequence, so NaN
            // stands in: two hidden enemies give "enemies 0+2 nearest NaN".
            float nearest = view.Enemies.Where(e => e.InView).Select(e => e.Distance).DefaultIfEmpty(float.NaN).Min();
            line.Append(c, $" enemies {inView}+{view.Enemies.Count - inView} nearest {nearest:0.0}");
        }
        foreach (Sighting p in view.Pickups.Take(4))
        {
            line.Append(c, $" pickup '{p.Name}' {p.Distance:0.0}m");
        }
        if (view.Prompt is { } prompt)
        {
            line.Append(c, $" prompt '{prompt}'");
        }
        if (view.TutorialLine.Length > 0)
        {
            // Only the text before the first line break is kept, so a multi-line lesson cannot
            // split the trace line.
            line.Append(c, $" lesson '{view.TutorialLine.Split('\n')[0]}'");
        }
        line.Append(view.Talking ? " talking" : "").Append(view.CutAway ? " cut-away" : "").Append(view.Paused ? " paused" : "");
        return line.ToString();
    }
}
