namespace Seatwise.Services.Imaging;

/// <summary>A decoded picture: premultiplied RGBA, four bytes a pixel, rows from the top.</summary>
public sealed record DecodedPicture(int Width, int Height, byte[] Rgba);
