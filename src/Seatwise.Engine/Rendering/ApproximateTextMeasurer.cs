namespace Seatwise.Engine.Rendering;

/// <summary>
/// Font metrics without a font, for headless runs: per-script advance widths close to a CJK sans face
/// (Latin narrow and wide letters told apart, Cyrillic a little wider, kana, kanji, Hangul and full-width
/// forms one em).
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public float Advance(int codePoint, float fontSize, bool bold) => Em(codePoint) * fontSize * (bold ? 1.05f : 1f);

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    public float Ascent(float fontSize) => fontSize * 0.95f;

    /// <summary>True for characters set one em wide: CJK ideographs, kana, Hangul, full-width forms.</summary>
    public static bool IsWide(int c) =>
        c is >= 0x1100 and <= 0x115F
        or >= 0x2E80 and <= 0x303E
        or >= 0x3041 and <= 0x33FF
        or >= 0x3400 and <= 0x4DBF
        or >= 0x4E00 and <= 0x9FFF
        or >= 0xA960 and <= 0xA97F
        or >= 0xAC00 and <= 0xD7A3
        or >= 0xF900 and <= 0xFAFF
        or >= 0xFE30 and <= 0xFE4F
        or >= 0xFF00 and <= 0xFF60
        or >= 0xFFE0 and <= 0xFFE6
        or >= 0x20000 and <= 0x2FFFD;

    private static float Em(int c)
    {
        if (IsWide(c)) return 1f;
        return c switch
        {
            ' ' => 0.25f,
            '\t' => 1f,
            'i' or 'j' or 'l' or '.' or ',' or '\'' or ':' or ';' or '!' or '|' => 0.26f,
            'f' or 't' or 'r' or 'I' or '(' or ')' or '[' or ']' or '-' => 0.34f,
            'm' or 'w' => 0.82f,
            'M' or 'W' => 0.9f,
            >= 'A' and <= 'Z' => 0.64f,
            >= '0' and <= '9' => 0.55f,
            >= 0x0400 and <= 0x04FF => 0.6f,
            < 0x20 => 0f,
            _ => 0.53f,
        };
    }
}
