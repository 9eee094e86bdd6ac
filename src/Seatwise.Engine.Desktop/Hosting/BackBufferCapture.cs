using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Seatwise.Engine.Desktop.Hosting;

/// <summary>Saves what was drawn into the back buffer, before it is shown, as a PNG.</summary>
internal static class BackBufferCapture
{
    public static void SavePng(GraphicsDevice device, string path)
    {
        var width = device.PresentationParameters.BackBufferWidth;
        var height = device.PresentationParameters.BackBufferHeight;
        var pixels = new byte[width * height * 4];
        device.GetBackBufferData(pixels);
        // The screen is opaque; blending may have left any alpha in the buffer.
        for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
