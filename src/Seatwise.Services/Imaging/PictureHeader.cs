namespace Seatwise.Services.Imaging;

/// <summary>What a picture file says of itself before any decoding: its format and size in pixels.</summary>
public readonly record struct PictureHeader(PictureFormat Format, int Width, int Height);
