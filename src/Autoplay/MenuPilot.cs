namespace Greyacre.Autoplay;

/// <summary>
/// Finds its way through the menus by the focus alone, as a keyboard player does: it learns where
/// each arrow press takes the focus, walks the known moves toward the button it wants and tries
/// untried ones when none is known, then presses it. From the main panel it opens the level
/// selection, presses the level's button, then the play button.
/// </summary>
internal sealed class MenuPilot
{
    public const string LevelsButton = "Levels";
    public const string PlayButton = "Play Level";
    private const float PressPause = 0.12f;
    private static readonly MenuKey[] Moves = [MenuKey.Down, MenuKey.Right, MenuKey.Up, MenuKey.Left];

    private readonly Dictionary<(string From, MenuKey Key), string> _moves = [];
    private string? _lastFocus;
    private MenuKey? _lastMove;
    private float _untilPress;
    private string _chosen = "";

    /// <summary>The level button's name for level <paramref name="number"/> (1 for the first).</summary>
    public static string LevelButton(int number) => "Level " + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A fresh visit to the menu: what the arrows did is learnt again, since a level unlocked since then changes where they lead.</summary>
    public void Forget()
    {
        _chosen = "";
        _lastMove = null;
        _moves.Clear();
    }

    public void Act(IPlayerView view, IBotControls controls, int level, float seconds)
    {
        _untilPress -= seconds;
        if (_untilPress > 0f)
        {
            return;
        }
        _untilPress = PressPause;
        if (view.Screen == Screen.Splash)
        {
            controls.Menu(MenuKey.Press);
            return;
        }
        if (view.Screen != Screen.Menu || view.FocusedButton is not { } focus)
        {
            _lastMove = null;
            return;
        }
        if (_lastMove is { } move && _lastFocus is { } from)
        {
            _moves[(from, move)] = focus;
        }
        _lastMove = null;
        string wanted = Wanted(focus, level);
        if (focus == wanted)
        {
            _chosen = wanted == LevelButton(level) ? wanted : _chosen;
            controls.Menu(MenuKey.Press);
            return;
        }
        MenuKey next = Step(focus, wanted);
        _lastFocus = focus;
        _lastMove = next;
        controls.Menu(next);
    }

    /// <summary>The level's button until it was pressed, then play; from the main panel, the levels button first.</summary>
    private string Wanted(string focus, int level)
    {
        string levelButton = LevelButton(level);
        bool onLevels = focus.StartsWith("Level ", StringComparison.Ordinal) || focus == PlayButton;
        if (!onLevels && !Known(levelButton))
        {
            return LevelsButton;
        }
        return _chosen == levelButton ? PlayButton : levelButton;
    }

    private bool Known(string button) => _moves.ContainsValue(button);

    /// <summary>The first move of a known way to <paramref name="wanted"/>, else toward the nearest untried move.</summary>
    private MenuKey Step(string focus, string wanted)
    {
        var firstMove = new Dictionary<string, MenuKey?> { [focus] = null };
        var queue = new Queue<string>([focus]);
        (string Node, MenuKey Key)? untried = null;
        while (queue.Count > 0)
        {
            string node = queue.Dequeue();
            foreach (MenuKey key in Moves)
            {
                if (!_moves.TryGetValue((node, key), out string? to))
                {
                    untried ??= (node, key);
                    continue;
                }
                if (firstMove.ContainsKey(to))
                {
                    continue;
                }
                firstMove[to] = firstMove[node] ?? key;
                if (to == wanted)
                {
                    return firstMove[to]!.Value;
                }
                queue.Enqueue(to);
            }
        }
        if (untried is { } open)
        {
            return open.Node == focus ? open.Key : firstMove[open.Node] ?? open.Key;
        }
        return MenuKey.Down;
    }
}
