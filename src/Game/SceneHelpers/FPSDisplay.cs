using System.Globalization;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;

namespace Greyacre.Game.SceneHelpers;

/// <summary>
/// A frame-time read-out in the top-left corner: a smoothed unscaled frame time, drawn in every
/// interface pass at a size that follows the screen's height.
/// </summary>
public sealed class FPSDisplay : Component, IFrameHandler, IInterfacePassHandler
{
    private static readonly Rgba TextColour = Rgba.FromFloats(0f, 0f, 0.5f, 1f);

    public float deltaTime;

    private UiSystem? _ui;

    /// <summary>The read-out as drawn: milliseconds with one decimal and whole frames per second.</summary>
    public string Text => string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime);

    /// <summary>The font size and label height for a screen <paramref name="height"/> pixels high.</summary>
    public static int SizeFor(int height) => height * 2 / 100;

    public void Frame() => deltaTime += (Clock.UnscaledDeltaTime - deltaTime) * 0.1f;

    public void DrawInterface(UiImmediate ui)
    {
        if (_ui is null)
        {
            return;
        }
        int width = (int)_ui.WindowSize.X;
        int s = SizeFor((int)_ui.WindowSize.Y);
        ui.Label(new UiRect(0f, 0f, width, s), Text, new UiLabelStyle(s, TextColour, UiTextAlign.TopLeft));
    }

    protected override void Activated()
    {
        if (World.Services.TryGet(out _ui))
        {
            _ui.AddPassHandler(this);
        }
    }

    protected override void Deactivated()
    {
        _ui?.RemovePassHandler(this);
        _ui = null;
    }
}
