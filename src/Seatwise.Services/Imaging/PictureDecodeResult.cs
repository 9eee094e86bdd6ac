namespace Seatwise.Services.Imaging;

/// <summary>A decoded picture, or none and the reason.</summary>
public sealed record PictureDecodeResult(DecodedPicture? Picture, string Error)
{
    public static PictureDecodeResult Failed(string error) => new(null, error);
}
