using Greyacre.Engine.Core;

namespace Greyacre.Game.Kit.Damage;

/// <summary>The main notifications shown in a world, for whatever displays them (the arena's HUD) and for tests.</summary>
public sealed class MainNotificationBoard
{
    private readonly List<string> _shown = [];

    /// <summary>Every text shown so far, oldest first.</summary>
    public IReadOnlyList<string> Shown => _shown;

    /// <summary>Raised with each new text.</summary>
    public event Action<string>? Posted;

    public static MainNotificationBoard Of(World world)
    {
        if (!world.Services.TryGet(out MainNotificationBoard? board))
        {
            board = new MainNotificationBoard();
            world.Services.Register(board);
        }
        return board;
    }

    public void Show(string text)
    {
        _shown.Add(text);
        Posted?.Invoke(text);
    }
}
