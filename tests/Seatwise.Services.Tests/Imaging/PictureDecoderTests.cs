/*
 * Checks picture decoding on small images that Encode makes in memory with SkiaSharp, some of them
 * then cut or patched. The tests cover the pixel layout, the side limit, damaged bodies and the
 * running byte budget. A refusal comes back as a result with a null Picture, and in the cases that
 * read it an Error text, instead of an exception.
 */
using System.Buffers.Binary;
using Seatwise.Services.Imaging;
using SkiaSharp;

namespace Seatwise.Services.Tests.Imaging;

public sealed class PictureDecoderTests
{
    [Theory]
    [InlineData(SKEncodedImageFormat.Png, PictureFormat.Png)]
    [InlineData(SKEncodedImageFormat.Jpeg, PictureFormat.Jpeg)]
    public void PngAndJpegDecodeToPremultipliedRgbaOfTheirHeaderSize(SKEncodedImageFormat encoded, PictureFormat format)
    {
        var bytes = Encode(encoded, 30, 20, new SKColor(255, 0, 0, 255));

        var result = PictureDecoder.Decode(bytes, 4096);

        Assert.Equal(new PictureHeader(format, 30, 20), PictureDecoder.ReadHeader(bytes));
        var picture = Assert.IsType<DecodedPicture>(result.Picture);
        Assert.Equal((30, 20, 30 * 20 * 4), (picture.Width, picture.Height, picture.Rgba.Length));
        // JPEG is lossy, so red and green are held to ranges; alpha is exact because an opaque
        // JPEG has none to lose.
        Assert.InRange(picture.Rgba[0], 240, 255);
        Assert.InRange(picture.Rgba[1], 0, 15);
        Assert.Equal(255, picture.Rgba[3]);
    }

    [Fact]
    public void AlphaComesPremultiplied()
    {
        var picture = PictureDecoder.Decode(Encode(SKEncodedImageFormat.Png, 2, 2, new SKColor(255, 255, 255, 128)), 4096).Picture!;

        Assert.Equal(128, picture.Rgba[3]);
        // White at alpha 128 becomes 255 × 128 / 255 = 128 per channel when premultiplied;
        // straight alpha would leave 255 and fail.
        Assert.InRange(picture.Rgba[0], 126, 130);
    }

    [Theory]
    [InlineData(4097, 10)]
    [InlineData(10, 4097)]
    [InlineData(100000, 100000)]
    public void AHeaderOverTheSideCapIsRefusedBeforeDecoding(int width, int height)
    {
        // A small file that claims a huge size: only its header is ever read.
        var bytes = Encode(SKEncodedImageFormat.Png, 4, 4, SKColors.Blue);
        // A PNG has an 8-byte signature, then the 4-byte length and 4-byte type of its first
        // chunk, so the big-endian width sits at offset 16 and the height at 20.
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(16), (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(20), (uint)height);

        var result = PictureDecoder.Decode(bytes, 4096);

        Assert.Null(result.Picture);
        // The message matters: the patched file could fail to decode anyway, and only this text
        // shows that the size check refused it.
        Assert.Contains("at most 4096 a side", result.Error);
    }

    [Fact]
    public void BodiesThatAreNotWholePicturesOfTheirHeaderAreRefused()
    {
        var png = Encode(SKEncodedImageFormat.Png, 40, 40, SKColors.Green);
        var lying = (byte[])png.Clone();
        // The header now claims 20 columns while the body still holds 40, so the two disagree.
        BinaryPrimitives.WriteUInt32BigEndian(lying.AsSpan(16), 20);

        Assert.Null(PictureDecoder.Decode("<html>not found</html>"u8.ToArray(), 4096).Picture);
        Assert.Null(PictureDecoder.Decode(png[..(png.Length / 2)], 4096).Picture);
        Assert.Null(PictureDecoder.Decode(lying, 4096).Picture);
        // These four bytes are the JPEG start and end markers with no picture between them.
        Assert.Null(PictureDecoder.Decode([0xFF, 0xD8, 0xFF, 0xD9], 4096).Picture);
    }

    [Fact]
    public void ABudgetKeepsWhatDecodedAndRefusesFromTheHeaderWhatWouldPassIt()
    {
        var good = Encode(SKEncodedImageFormat.Png, 30, 20, SKColors.Green);
        var truncated = good[..(good.Length / 2)];
        // The budget is 2400 + 100 = 2500 bytes: the 30 × 20 picture leaves exactly 100.
        var budget = new PictureBudget(30 * 20 * 4 + 100);

        Assert.Null(PictureDecoder.Decode(truncated, 4096, budget).Picture);
        // A failed decode must give back whatever it claimed, or broken files would use up the
        // budget.
        Assert.Equal(0, budget.Used);
        Assert.NotNull(PictureDecoder.Decode(good, 4096, budget).Picture);
        Assert.Equal(2400, budget.Used);
        // 6 × 5 × 4 = 120 bytes is over the 100 left, so it is refused and Used stays at 2400.
        var refused = PictureDecoder.Decode(Encode(SKEncodedImageFormat.Png, 6, 5, SKColors.Green), 4096, budget);
        Assert.Null(refused.Picture);
        Assert.True(refused.OverBudget);
        Assert.Equal("The picture's 6 × 5 pixels would pass the 2500-byte budget of decoded pictures (2400 bytes held)", refused.Error);
        Assert.Equal(2400, budget.Used);
        // 5 × 5 × 4 = 100 bytes fills the budget exactly, which shows that the limit is inclusive.
        Assert.NotNull(PictureDecoder.Decode(Encode(SKEncodedImageFormat.Jpeg, 5, 5, SKColors.Green), 4096, budget).Picture);
        Assert.Equal(2500, budget.Used);
    }

    /// <summary>
    /// The bitmap holds straight alpha, so any premultiplying seen in a test comes from the
    /// decoder. The quality of 90 affects the JPEG output; PNG stays lossless.
    /// </summary>
    internal static byte[] Encode(SKEncodedImageFormat format, int width, int height, SKColor color)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        bitmap.Erase(color);
        using var data = bitmap.Encode(format, 90);
        return data.ToArray();
    }
}
