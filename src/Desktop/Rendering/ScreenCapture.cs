using Raylib_cs;

namespace Greyacre.Desktop.Rendering;

/// <summary>Saves what has been drawn so far this frame as a PNG; call before EndDrawing.</summary>
internal static class ScreenCapture
{
    /// <summary>Writes the picture to <paramref name="path"/> (folders are created); false when it could not be written.</summary>
    public static bool Save(string path)
    {
        string full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        // Pending 2D batches (labels) must reach the frame before it is read back.
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, full);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
