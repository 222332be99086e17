namespace Greyacre.Desktop.Tests.Support;

/// <summary>Grey levels over rectangles of a screenshot (x0, y0 to x1, y1 in pixels, top-left origin).</summary>
internal static class PictureRegions
{
    public static double Brightness(PngImage image, (int X0, int Y0, int X1, int Y1) r)
    {
        double sum = 0;
        int n = 0;
        for (int y = r.Y0; y < r.Y1; y += 2)
        {
            for (int x = r.X0; x < r.X1; x += 2)
            {
                (byte red, byte green, byte blue) = image.At(x, y);
                sum += (red + green + blue) / 3.0;
                n++;
            }
        }
        return sum / n;
    }

    /// <summary>Mean absolute difference of the grey levels of two pictures over a region.</summary>
    public static double Difference(PngImage a, PngImage b, (int X0, int Y0, int X1, int Y1) r)
    {
        double sum = 0;
        int n = 0;
        for (int y = r.Y0; y < r.Y1; y += 2)
        {
            for (int x = r.X0; x < r.X1; x += 2)
            {
                (byte ar, byte ag, byte ab) = a.At(x, y);
                (byte br, byte bg, byte bb) = b.At(x, y);
                sum += Math.Abs(((ar + ag + ab) - (br + bg + bb)) / 3.0);
                n++;
            }
        }
        return sum / n;
    }
}
