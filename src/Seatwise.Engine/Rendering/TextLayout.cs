using System.Numerics;

namespace Seatwise.Engine.Rendering;

/// <summary>
/// Text broken into placed glyph runs, ready to draw: made by the label's layout step, reused each frame
/// until the text, size or width change.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Runs of one style, each at a local position (its baseline start).</summary>
    public List<TextRun> Runs { get; } = [];

    public int LineCount { get; set; }

    public Vector2 Size { get; set; }

    public void Clear()
    {
        Runs.Clear();
        LineCount = 0;
        Size = Vector2.Zero;
    }
}
