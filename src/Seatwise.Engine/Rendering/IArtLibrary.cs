namespace Seatwise.Engine.Rendering;

/// <summary>
/// Makes sprites from art files under the content folder, with the pixel size the file declares
/// (an SVG's width and height or view box, a PNG's pixels). A missing or broken file is reported once
/// and gives a sprite that draws as a visible placeholder.
/// </summary>
public interface IArtLibrary
{
    /// <summary>A sprite for a content-relative path such as "art/seat.svg".</summary>
    Sprite Load(string path);
}
