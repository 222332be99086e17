using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Desktop.Soak;

/// <summary>
/// Plays through the input layer as a restless player would: walks and strafes in bursts,
/// turns, fires and aims, reloads, changes guns, and starts again after dying.
/// </summary>
internal sealed class AutoPlayer(int seed)
{
    private static readonly Key[] Moves = [Key.W, Key.A, Key.S, Key.D];
    private static readonly Key[] Guns = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7];

    private readonly Random _random = new(seed);
    private Key _move = Key.W;
    private int _framesLeft;
    private float _turn;

    /// <summary>Sets this frame's input; call before each frame.</summary>
    public void Drive(InputState input)
    {
        if (--_framesLeft <= 0)
        {
            input.SetKey(_move, false);
            _move = Moves[_random.Next(Moves.Length)];
            input.SetKey(_move, true);
            _turn = (float)(_random.NextDouble() - 0.5) * 24f;
            _framesLeft = _random.Next(20, 120);
            input.SetMouseButton(MouseButton.Right, _random.Next(3) == 0);
        }
        input.AddPointerMovement(new Vector2(_turn, (float)(_random.NextDouble() - 0.5) * 2f));
        input.SetMouseButton(MouseButton.Left, _random.Next(4) != 0);
        int roll = _random.Next(600);
        if (roll < 3)
        {
            input.TapKey(Key.R);
        }
        else if (roll < 5)
        {
            input.TapKey(Guns[_random.Next(Guns.Length)]);
        }
        else if (roll < 8)
        {
            // Starts again after death; while alive it does nothing.
            input.TapKey(Key.Enter);
        }
    }
}
