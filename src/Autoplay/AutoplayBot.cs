namespace Greyacre.Autoplay;

/// <summary>
/// The automatic player: on the splash and the menus it makes its way to <see cref="Level"/> and
/// presses play; in a level it plays the mission; from the credits it goes back to the menu. Call <see cref="Act"/> once a frame, before the
/// frame runs, with what the screen shows and the controls to work.
/// </summary>
public sealed class AutoplayBot(int seed)
{
    private readonly MenuPilot _menu = new();
    private readonly LevelPilot _level = new(seed);
    private const float CreditsSeconds = 3f;

    private Screen _last;
    private float _creditsSeen;

    /// <summary>The level to choose in the menu, 1 for the first.</summary>
    public int Level { get; set; } = 1;

    /// <inheritdoc cref="LevelPilot.MenuAfterCompletion"/>
    public bool MenuAfterCompletion { get => _level.MenuAfterCompletion; set => _level.MenuAfterCompletion = value; }

    /// <inheritdoc cref="LevelPilot.RetryAfterFailure"/>
    public bool RetryAfterFailure { get => _level.RetryAfterFailure; set => _level.RetryAfterFailure = value; }

    public void Act(IPlayerView view, IBotControls controls, float seconds)
    {
        if (view.Screen != _last && view.Screen == Screen.Menu)
        {
            _menu.Forget();
        }
        _last = view.Screen;
        if (view.Screen == Screen.Level)
        {
            _level.Act(view, controls, seconds);
            return;
        }
        controls.Move(0f, 0f);
        if (view.Screen == Screen.Credits)
        {
            // A few seconds of the credits, then back to the menu.
            _creditsSeen += seconds;
            if (_creditsSeen > CreditsSeconds)
            {
                _creditsSeen = 0f;
                controls.Menu(MenuKey.Press);
            }
            return;
        }
        _menu.Act(view, controls, Level, seconds);
    }
}
