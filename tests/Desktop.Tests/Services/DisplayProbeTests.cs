/*
 * Checks DisplayProbe.FindProblem through a table of cases, handing it the environment lookup and
 * the X server question as delegates, so the outcome does not depend on the machine's own display
 * settings. A null result means a display is usable; otherwise the text must be one line that
 * mentions xvfb-run.
 */
using Greyacre.Desktop.Services;

namespace Greyacre.Desktop.Tests.Services;

public sealed class DisplayProbeTests
{
    [Theory]
    // DISPLAY, WAYLAND_DISPLAY, X answers (null: cannot ask), usable
    [InlineData(null, null, true, false)]
    [InlineData("", "", true, false)]
    [InlineData(":0", null, true, true)]
    [InlineData(":0", null, false, false)]
    [InlineData(":0", null, null, true)]
    [InlineData(null, "wayland-0", false, true)]
    public void Finds_a_display_only_when_one_is_set_and_answers(string? x, string? wayland, bool? answers, bool usable)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = x, ["WAYLAND_DISPLAY"] = wayland };
        bool asked = false;

        string? problem = DisplayProbe.FindProblem(
            name => environment.GetValueOrDefault(name),
            _ =>
            {
                asked = true;
                return answers;
            });

        Assert.Equal(usable, problem is null);
        // The X question is put when DISPLAY is non-empty and not otherwise, so the wayland-0 row
        // is usable although its answer would be false.
        Assert.Equal(!string.IsNullOrEmpty(x), asked);
        if (problem is not null)
        {
            Assert.DoesNotContain('\n', problem);
            Assert.Contains("xvfb-run", problem, StringComparison.Ordinal);
        }
    }
}
