/*
 * Tells PictureDecoder which encoding a file's leading bytes declare.
 */
namespace Seatwise.Services.Imaging;

public enum PictureFormat
{
    Png = 0,
    Jpeg = 1,
}
