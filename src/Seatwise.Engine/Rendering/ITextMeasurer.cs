namespace Seatwise.Engine.Rendering;

/// <summary>Font metrics, from the real font on the desktop and an approximation headless.</summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of one character (a UTF-16 code unit or a surrogate pair) at a font size.</summary>
    float Advance(int codePoint, float fontSize, bool bold);

    /// <summary>Distance between baselines at a font size.</summary>
    float LineHeight(float fontSize);

    /// <summary>Distance from the top of a line to its baseline at a font size.</summary>
    float Ascent(float fontSize);
}
