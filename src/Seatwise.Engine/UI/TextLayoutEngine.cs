using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;

namespace Seatwise.Engine.UI;

/// <summary>
/// Breaks styled text (style 0 throughout when no per-character styles are given) into lines and runs.
/// Lines break at spaces, at explicit newlines and on either side of a wide (CJK) character, keeping
/// closing punctuation off the start of a line; a word longer than the width is broken between
/// characters. Buffers are kept between calls, so measuring allocates nothing once they have grown;
/// building runs allocates their strings.
/// </summary>
internal sealed class TextLayoutEngine
{
    private float[] _advances = new float[64];
    private string _text = "";
    private readonly List<(int Start, int End, float Width)> _lines = [];

    public int LineCount => _lines.Count;

    public float MaxLineWidth { get; private set; }

    /// <summary>Measures the advances of every character and breaks the text into lines.</summary>
    public void Break(string text, ReadOnlySpan<TextStyle> styles, ReadOnlySpan<int> charStyles, ITextMeasurer measurer,
        float fontSize, bool wrap, float maxWidth)
    {
        _text = text;
        var n = text.Length;
        if (_advances.Length < n) _advances = new float[Math.Max(n, _advances.Length * 2)];
        for (var i = 0; i < n; i++)
        {
            var c = text[i];
            var bold = styles[StyleAt(charStyles, i)].Bold;
            if (char.IsHighSurrogate(c) && i + 1 < n && char.IsLowSurrogate(text[i + 1]))
            {
                _advances[i] = measurer.Advance(char.ConvertToUtf32(c, text[i + 1]), fontSize, bold);
                _advances[++i] = 0;
            }
            else
            {
                _advances[i] = c == '\n' ? 0 : measurer.Advance(c, fontSize, bold);
            }
        }
        _lines.Clear();
        MaxLineWidth = 0;
        if (n == 0) return;
        var lineStart = 0;
        var x = 0f;
        var lastBreak = -1;
        for (var i = 0; i < n; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                AddLine(lineStart, i);
                lineStart = i + 1;
                x = 0;
                lastBreak = -1;
                continue;
            }
            var advance = _advances[i];
            // Chinese and Japanese may break between any two characters; Korean, like the Latin scripts, between words.
            var codePoint = CodePointAt(text, i);
            var wide = ApproximateTextMeasurer.IsWide(codePoint) && !IsHangul(codePoint);
            if (wide && CanBreakBefore(text, i)) lastBreak = i;
            if (wrap && advance > 0 && x + advance > maxWidth && i > lineStart && c != ' ')
            {
                var breakAt = lastBreak > lineStart ? lastBreak : i;
                AddLine(lineStart, breakAt);
                lineStart = breakAt;
                while (lineStart < i && text[lineStart] == ' ') lineStart++;
                x = 0;
                for (var k = lineStart; k < i; k++) x += _advances[k];
                lastBreak = -1;
            }
            x += advance;
            if (c == ' ' || (wide && (i + 1 >= n || CanBreakBefore(text, i + 1)))) lastBreak = i + 1;
        }
        AddLine(lineStart, n);
    }

    /// <summary>Writes the runs of the broken lines into a layout placed inside a rectangle.</summary>
    public void Build(TextLayout layout, List<float> runWidths, List<int> runStyles, string text,
        ReadOnlySpan<TextStyle> styles, ReadOnlySpan<int> charStyles, ITextMeasurer measurer, float fontSize,
        float lineSpacing, Rect rect, Alignment alignment, int maxLines)
    {
        layout.Clear();
        runWidths.Clear();
        runStyles.Clear();
        var lineHeight = measurer.LineHeight(fontSize) * lineSpacing;
        var ascent = measurer.Ascent(fontSize);
        var shown = Math.Min(_lines.Count, maxLines);
        var blockHeight = shown * lineHeight;
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + blockHeight / 2,
            _ => rect.YMin + blockHeight,
        };
        for (var li = 0; li < shown; li++)
        {
            var (start, end, width) = _lines[li];
            var x = column switch
            {
                0 => rect.XMin,
                1 => rect.Center.X - width / 2,
                _ => rect.XMax - width,
            };
            var baseline = top - ascent - li * lineHeight;
            var runStart = start;
            var runX = x;
            for (var i = start; i <= end; i++)
            {
                if (i < end && StyleAt(charStyles, i) == StyleAt(charStyles, runStart)) continue;
                if (i > runStart)
                {
                    var styleIndex = StyleAt(charStyles, runStart);
                    var style = styles[styleIndex];
                    var runWidth = 0f;
                    for (var k = runStart; k < i; k++) runWidth += _advances[k];
                    layout.Runs.Add(new TextRun(text[runStart..i], new Vector2(runX, baseline), fontSize, style.Bold, style.Color, style.LinkIndex));
                    runWidths.Add(runWidth);
                    runStyles.Add(styleIndex);
                    runX += runWidth;
                }
                runStart = i;
            }
        }
        layout.LineCount = _lines.Count;
        layout.Size = new Vector2(MaxLineWidth, _lines.Count * lineHeight);
    }

    // Closing punctuation and small kana never start a line, opening brackets never end one.
    private const string NoLineStart = "、。，．・：；？！ー）」』】〕〉》〙〗〟’”々〻ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ…‥,.;:!?)]}";
    private const string NoLineEnd = "（「『【〔〈《〘〖〝‘“([{";

    private static bool CanBreakBefore(string text, int i) =>
        i <= 0 || i >= text.Length || (NoLineStart.IndexOf(text[i]) < 0 && NoLineEnd.IndexOf(text[i - 1]) < 0);

    private static bool IsHangul(int c) => c is >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F or >= 0xAC00 and <= 0xD7AF;

    private static int StyleAt(ReadOnlySpan<int> charStyles, int i) => charStyles.Length > i ? charStyles[i] : 0;

    private static int CodePointAt(string text, int i) =>
        char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? char.ConvertToUtf32(text[i], text[i + 1]) : text[i];

    private void AddLine(int start, int end)
    {
        var trimmed = end;
        while (trimmed > start && _text[trimmed - 1] == ' ') trimmed--;
        var width = 0f;
        for (var k = start; k < trimmed; k++) width += _advances[k];
        _lines.Add((start, trimmed, width));
        MaxLineWidth = Math.Max(MaxLineWidth, width);
    }
}
