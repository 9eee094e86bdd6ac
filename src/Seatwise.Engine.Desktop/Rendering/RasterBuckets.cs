namespace Seatwise.Engine.Desktop.Rendering;

/// <summary>
/// Raster sizes for vector art: powers of two and the steps half way between them (…, 64, 96, 128, 192…),
/// so a picture that zooms slowly is rasterised again only when it crosses a step.
/// </summary>
public static class RasterBuckets
{
    public const int Smallest = 8;
    public const int Largest = 4096;

    /// <summary>The smallest bucket at least as large as the wanted size in pixels.</summary>
    public static int For(float pixels)
    {
        if (!(pixels > Smallest)) return Smallest;
        if (pixels >= Largest) return Largest;
        var power = Smallest;
        while (power * 2 < pixels) power *= 2;
        var middle = power + power / 2;
        return pixels <= power ? power : pixels <= middle ? middle : power * 2;
    }
}
