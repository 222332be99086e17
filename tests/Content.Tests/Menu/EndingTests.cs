/*
 * Covers the way from a completed level to the credits and back to the menu, and what the credits
 * say. Complete finishes a mission directly through the game manager, so no level has to be
 * played. The scene tests then press keys and wait for scene names to change. The package test
 * compares the text of all canvases with the package names it reads from the repository's project
 * files, so it has to run from a folder inside the repository.
 */
using System.Text.RegularExpressions;
using Greyacre.Content.Levels;
using Greyacre.Content.Menu;
using Greyacre.Content.Tests.Support;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Flow;
using Greyacre.Game.Hud;
using Greyacre.Game.Progress;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Menu;

/// <summary>The last level's result leads to the credits, which roll, credit every package and lead back to the menu.</summary>
public sealed partial class EndingTests
{
    [Theory]
    [InlineData(9, true)]
    [InlineData(5, false)]
    public void Only_the_last_level_completed_offers_the_credits(int index, bool credits)
    {
        using HeadlessHost host = new HeadlessHost(seed: 4).WithGame();
        // Both rows open level 3's scene, so the panel must follow from the selected index and not
        // from the scene: 9 shows the final panel, 5 the ordinary one.
        DataHandler.Instance!.SelectedLevelIndex = index;
        LevelStart.Open(host, Level3Scene.Name);
        Complete(host);

        LevelPanels panels = host.World.FindFirst<LevelPanels>()!;
        Assert.Equal(credits, panels.finalPanel!.ActiveSelf);
        Assert.Equal(!credits, panels.completedPanel!.ActiveSelf);
        // The cleared mark likewise goes to the selected index, not to the level whose scene was
        // open.
        Assert.True(DataHandler.Instance.data.levels[index].cleared);
    }

    [Fact]
    public void Credits_pressed_after_the_last_level_roll_the_ending_and_escape_leads_back_to_the_menu()
    {
        using HeadlessHost host = new HeadlessHost(seed: 4).WithGame();
        DataHandler.Instance!.SelectedLevelIndex = Level10Scene.Index;
        LevelStart.Open(host, Level10Scene.Name);
        Complete(host);

        // No arrow is pressed first, so the button leading to the credits must already have the
        // focus when the result shows.
        host.Tap(Key.Enter);
        host.RunUntil(() => host.World.SceneName == EndingScene.Name, 5, "the credits to load");
        CreditsRoll roll = host.World.FindFirst<CreditsRoll>()!;
        host.Step(2);
        // Taken with no key held, so any growth over the next two seconds is the roll's own
        // movement.
        float before = roll.Offset;
        host.StepSeconds(2f);
        Assert.True(roll.Offset > before, "the roll rises on its own");

        host.Tap(Key.Escape);
        host.RunUntil(() => host.World.SceneName == MenuScene.Name, 5, "the menu after Escape");
    }

    [Fact]
    public void The_credits_end_by_themselves_and_go_back_to_the_menu()
    {
        using HeadlessHost host = new HeadlessHost(seed: 4).WithGame();
        host.World.LoadScene(EndingScene.Name);
        host.Step(2);
        CreditsRoll roll = host.World.FindFirst<CreditsRoll>()!;
        // Held down, the roll runs to its end far sooner than on its own, then waits there.
        host.Hold(Key.Down);
        host.RunUntil(() => roll.AtEnd, 60 * 30, "the end of the roll");
        host.Release(Key.Down);
        // One second before the hold runs out the credits must still be showing. The 120 frames
        // allowed below cover that last second and the change of scene.
        host.StepSeconds(CreditsRoll.HoldAtEnd - 1f);
        Assert.Equal(EndingScene.Name, host.World.SceneName);
        host.RunUntil(() => host.World.SceneName == MenuScene.Name, 120, "the menu after the end");
    }

    [Fact]
    public void The_credits_name_every_package_the_projects_take()
    {
        using HeadlessHost host = new HeadlessHost(seed: 4).WithGame();
        host.World.LoadScene(EndingScene.Name);
        host.Step(1);
        var texts = new List<UiText>();
        foreach (UiCanvas canvas in host.World.Services.Get<UiSystem>().Canvases)
        {
            Collect(canvas, texts);
        }
        string shown = string.Join("\n", texts.Select(t => t.Text));

        string[] packages = [.. ProjectPackages()];
        // Shows that the scan works: if it found nothing, the check over all packages below would
        // pass on an empty list.
        Assert.Contains("Raylib-cs", packages);
        Assert.All(packages, p => Assert.Contains(p, shown, StringComparison.Ordinal));
        // Asserted by name, so it must be credited whether or not the scan finds it.
        Assert.Contains("Inter", shown, StringComparison.Ordinal);
    }

    /// <summary>Every package named by a project or build file of the repository.</summary>
    private static IEnumerable<string> ProjectPackages()
    {
        // Climbs from the test binaries to the folder that holds the solution. The base directory
        // normally ends in a separator, so the first step may only remove that: /r/t/bin/ becomes
        // /r/t/bin, then /r/t, then /r. Above the file system's root GetDirectoryName gives null,
        // and the search ends in an exception rather than looping for ever.
        string root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Greyacre.sln")))
        {
            root = Path.GetDirectoryName(root) ?? throw new InvalidOperationException("no repository above the tests");
        }
        string[] patterns = ["*.csproj", "*.props", "*.targets"];
        // Files under obj and bin are build output and are skipped. The separators on both sides
        // make the match a whole folder name, so a file called objects.props still counts. A
        // package named in several files is returned once.
        return patterns
            .SelectMany(p => Directory.EnumerateFiles(root, p, SearchOption.AllDirectories))
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .SelectMany(f => PackageName().Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value))
            .Distinct();
    }

    /// <summary>
    /// Group 1 is the package name, and Include must be the first attribute: &lt;PackageReference
    /// Include="Raylib-cs" Version="1.0" /&gt; gives Raylib-cs.
    /// </summary>
    [GeneratedRegex("<Package(?:Reference|Download|Version)\\s+Include=\"([^\"]+)\"")]
    private static partial Regex PackageName();

    /// <summary>
    /// Claims the completion, then reports the mission complete, and steps two frames so that the
    /// result panels and saved progress are in place when the caller looks.
    /// </summary>
    private static void Complete(HeadlessHost host)
    {
        GameManager flow = GameManager.Instance!;
        flow.ClaimCompletion();
        flow.MissionComplete();
        host.Step(2);
    }

    /// <summary>
    /// Walks the element tree depth first, adding a parent's text before its children's. Visibility
    /// is not checked, so text that has scrolled off or is hidden counts too.
    /// </summary>
    private static void Collect(UiElement element, List<UiText> texts)
    {
        if (element is UiText text)
        {
            texts.Add(text);
        }
        foreach (UiElement child in element.Children)
        {
            Collect(child, texts);
        }
    }
}
