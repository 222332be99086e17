namespace Greyacre.Engine.UI;

/// <summary>How a canvas turns its reference resolution into window pixels.</summary>
public enum UiScaleMode
{
    /// <summary>
    /// Scale with the window: the width factor (window width / reference width) and the height
    /// factor are blended by <see cref="UiCanvas.Match"/> on a log scale (0 follows the width,
    /// 1 the height), then multiplied by the interface scale setting.
    /// </summary>
    ScaleWithWindow,

    /// <summary>One canvas unit is one window pixel, whatever the window or interface scale: for overlays placed in pixels.</summary>
    WindowPixels,
}
