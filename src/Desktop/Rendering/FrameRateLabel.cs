using Raylib_cs;

namespace Greyacre.Desktop.Rendering;

/// <summary>The frame rate in the top left corner, drawn over everything.</summary>
internal static class FrameRateLabel
{
    private const int Size = 20;

    public static void Draw()
    {
        string text = $"{Raylib.GetFPS()} fps";
        Raylib.DrawText(text, 11, 11, Size, new Color(0, 0, 0, 160));
        Raylib.DrawText(text, 10, 10, Size, Color.RayWhite);
    }
}
