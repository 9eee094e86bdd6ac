using System.Buffers.Binary;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Seatwise.Services.Imaging;

/// <summary>
/// PNG and JPEG decoding for downloaded pictures. The size is read from the file's own header and
/// checked against the caps before any pixel is decoded, and a body whose decoder disagrees with its
/// header is refused. A <see cref="PictureBudget"/>, when given, must have room for the decoded pixels
/// before decoding starts, and keeps them counted only when the picture comes out whole.
/// <see cref="DecodeAsync"/> does the work on a worker thread.
/// </summary>
public static class PictureDecoder
{
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Decodes on a worker thread; the task never faults.</summary>
    public static Task<PictureDecodeResult> DecodeAsync(byte[] bytes, int maxSide, PictureBudget? budget = null) => Task.Run(() => Decode(bytes, maxSide, budget));

    /// <summary>Decodes a PNG or JPEG of at most <paramref name="maxSide"/> pixels a side, within <paramref name="budget"/> when there is one.</summary>
    public static PictureDecodeResult Decode(byte[] bytes, int maxSide, PictureBudget? budget = null)
    {
        if (ReadHeader(bytes) is not { } header) return PictureDecodeResult.Failed("Not a PNG or JPEG picture");
        if (header.Width <= 0 || header.Height <= 0 || header.Width > maxSide || header.Height > maxSide)
            return PictureDecodeResult.Failed($"The picture is {header.Width} × {header.Height} pixels; at most {maxSide} a side is accepted");
        var pixelBytes = 4L * header.Width * header.Height;
        if (budget is not null && !budget.TryTake(pixelBytes))
            return new PictureDecodeResult(null, $"The picture's {header.Width} × {header.Height} pixels would pass the {budget.Capacity}-byte budget of decoded pictures ({budget.Used} bytes held)", OverBudget: true);
        var kept = false;
        try
        {
            using var data = SKData.CreateCopy(bytes);
            using var codec = SKCodec.Create(data);
            if (codec is null) return PictureDecodeResult.Failed("The picture could not be decoded");
            var expected = header.Format == PictureFormat.Png ? SKEncodedImageFormat.Png : SKEncodedImageFormat.Jpeg;
            if (codec.EncodedFormat != expected || codec.Info.Width != header.Width || codec.Info.Height != header.Height)
                return PictureDecodeResult.Failed("The picture's header does not match its contents");
            var info = new SKImageInfo(header.Width, header.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            var rgba = new byte[info.BytesSize];
            var pin = GCHandle.Alloc(rgba, GCHandleType.Pinned);
            try
            {
                var result = codec.GetPixels(info, pin.AddrOfPinnedObject());
                if (result != SKCodecResult.Success) return PictureDecodeResult.Failed($"The picture could not be decoded ({result})");
            }
            finally
            {
                pin.Free();
            }
            kept = true;
            return new PictureDecodeResult(new DecodedPicture(header.Width, header.Height, rgba), "");
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            return PictureDecodeResult.Failed($"The picture could not be decoded ({exception.Message})");
        }
        finally
        {
            if (!kept) budget?.Give(pixelBytes);
        }
    }

    /// <summary>The format and size a PNG or JPEG file declares, or none for anything else.</summary>
    public static PictureHeader? ReadHeader(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length >= 24 && bytes[..8].SequenceEqual(PngSignature) && bytes.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            var width = BinaryPrimitives.ReadUInt32BigEndian(bytes.Slice(16, 4));
            var height = BinaryPrimitives.ReadUInt32BigEndian(bytes.Slice(20, 4));
            return new PictureHeader(PictureFormat.Png, (int)Math.Min(width, int.MaxValue), (int)Math.Min(height, int.MaxValue));
        }
        return bytes.Length >= 4 && bytes[0] == 0xFF && bytes[1] == 0xD8 ? ReadJpegFrame(bytes) : null;
    }

    // The size sits in the first start-of-frame segment; every segment before it says how long it is.
    private static PictureHeader? ReadJpegFrame(ReadOnlySpan<byte> bytes)
    {
        var at = 2;
        while (at + 4 <= bytes.Length)
        {
            if (bytes[at] != 0xFF) return null;
            var marker = bytes[at + 1];
            if (marker == 0xFF)
            {
                at++;
                continue;
            }
            if (marker is 0x01 or (>= 0xD0 and <= 0xD7))
            {
                at += 2;
                continue;
            }
            if (marker is 0xD9 or 0xDA) return null;
            var length = BinaryPrimitives.ReadUInt16BigEndian(bytes.Slice(at + 2, 2));
            if (length < 2) return null;
            if (marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC)
            {
                if (at + 9 > bytes.Length) return null;
                var height = BinaryPrimitives.ReadUInt16BigEndian(bytes.Slice(at + 5, 2));
                var width = BinaryPrimitives.ReadUInt16BigEndian(bytes.Slice(at + 7, 2));
                return new PictureHeader(PictureFormat.Jpeg, width, height);
            }
            at += 2 + length;
        }
        return null;
    }
}
