namespace Seatwise.Services.Imaging;

/// <summary>A decoded picture, or none and the reason; <paramref name="OverBudget"/> when it was refused only for the pixel budget.</summary>
public sealed record PictureDecodeResult(DecodedPicture? Picture, string Error, bool OverBudget = false)
{
    public static PictureDecodeResult Failed(string error) => new(null, error);
}
