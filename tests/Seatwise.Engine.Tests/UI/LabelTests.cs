/*
 * Checks how labels break, align, cache, truncate and shrink text, and how they react when the
 * host supplies another text measurer. The test framework creates a new instance of the class for
 * each case, so each starts with a fresh world and canvas. Make puts a 40-unit label on that
 * canvas; a test then changes it, calls ForceLayout or just reads a layout property, and inspects
 * the resulting runs.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.UI;

namespace Seatwise.Engine.Tests.UI;

public sealed class LabelTests
{
    private readonly UiWorld _world = new();
    private readonly Canvas _canvas;

    public LabelTests() => _canvas = _world.Canvas();

    /// <summary>
    /// The default height of 400 holds eight lines of 48, so only tests that pass a smaller height
    /// run out of vertical room.
    /// </summary>
    private T Make<T>(float width, string text, float height = 400) where T : Label, new()
    {
        var label = UiWorld.Rect(_canvas, "Label", Vector2.Zero, new Vector2(width, height)).SceneObject.AddComponent<T>();
        label.FontSize = 40;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// The cases separate the causes of a break: at width 1000 only the newline can split the text,
    /// and the 20-letter word has no space, so it must be cut inside. Empty text has zero lines,
    /// not one.
    /// </summary>
    [Theory]
    [InlineData("short", 1000, 1)]
    [InlineData("the quick brown fox jumps", 200, 3)]
    [InlineData("line one\nline two", 1000, 2)]
    [InlineData("supercalifragilistic", 100, 4)]
    [InlineData("", 100, 0)]
    public void LinesBreakAtSpacesNewlinesAndInsideLongWords(string text, float width, int lines)
    {
        var label = Make<Label>(width, text);
        Assert.Equal(lines, label.ForceLayout());
        Assert.All(label.Layout.Runs, r => Assert.True(r.Position.X >= label.RectTransform.Rect.XMin - 0.01f));
    }

    [Fact]
    public void WideScriptsCountAsOneEmAndBreakBetweenAnyTwoCharacters()
    {
        // Ten kanji at 40 units are 400 wide: two lines in 250.
        var label = Make<Label>(250, "日本語の文章を表示する");
        // Six characters make 240 and fit in 250; a seventh would make 280, so the rest moves to a
        // second line.
        Assert.Equal(2, label.ForceLayout());
        // Five kana fit in 200; the full stop may not start a line, so the last kana goes down with it.
        var kana = Make<Label>(200, "あいうえお。");
        kana.ForceLayout();
        Assert.Equal(["あいうえ", "お。"], kana.Layout.Runs.Select(r => r.Text));
        var korean = Make<Label>(1000, "한국어");
        korean.ForceLayout();
        // Three syllables of 40 give 120; the layout size is the width of the text, not the 1000
        // of the rectangle.
        Assert.Equal(120, korean.Layout.Size.X, 2);
    }

    [Fact]
    public void KoreanBreaksBetweenWordsNotInsideThem()
    {
        // "있어요" (120 wide) does not fit after the first two words in 300: it moves down whole.
        var label = Make<Label>(300, "자리는 오른쪽 있어요");
        Assert.Equal(2, label.ForceLayout());
        // Trim keeps the check independent of whether a run carries the space at which the line
        // broke.
        Assert.Equal(["자리는 오른쪽", "있어요"], label.Layout.Runs.Select(r => r.Text.Trim()));
    }

    /// <summary>
    /// The rectangle is 400 by 400 around its centre, so its edges lie at -200 and 200. Centred
    /// text starts at -106 / 2 = -53 with its top at 48 / 2 = 24; right-aligned text starts at 200
    /// - 106 = 94, and the bottom line's top is at -200 + 48 = -152.
    /// </summary>
    [Theory]
    [InlineData(Alignment.UpperLeft, -200, 200)]
    [InlineData(Alignment.MiddleCenter, -53, 24)]
    [InlineData(Alignment.LowerRight, 94, -152)]
    public void AlignmentPlacesTheTextBlockInTheRectangle(Alignment alignment, float x, float lineTop)
    {
        var label = Make<Label>(400, "nnnnn");
        label.Alignment = alignment;
        label.ForceLayout();
        var run = Assert.Single(label.Layout.Runs);
        // "nnnnn" is 5 * 0.53 * 40 = 106 wide in the approximate measurer, lines 48 high with the baseline 38 below the top.
        Assert.Equal(x, MathF.Round(run.Position.X), 0);
        Assert.Equal(lineTop, MathF.Round(run.Position.Y + 38), 0);
    }

    [Fact]
    public void ALayoutIsKeptUntilSomethingChangesAndAColourOnlyRecolours()
    {
        var label = Make<Label>(400, "hello world");
        var runs = label.Layout.Runs;
        var text = runs[0].Text;
        label.Color = new Color(1, 0, 0);
        // Same compares references, so a layout that rebuilt its strings for a colour change would
        // fail even with equal text.
        Assert.Same(text, label.Layout.Runs[0].Text);
        Assert.Equal(new Color(1, 0, 0), label.Layout.Runs[0].Color);

        label.RectTransform.SizeDelta = new Vector2(100, 400);
        // No ForceLayout comes before this, so reading LineCount must itself notice the new width.
        Assert.Equal(2, label.LineCount);
    }

    [Fact]
    public void TruncatingKeepsTheLinesThatFitAndAutoSizeShrinksTheFont()
    {
        var label = Make<Label>(200, "the quick brown fox jumps over", height: 100);
        label.Overflow = TextOverflow.Truncate;
        label.ForceLayout();
        Assert.True(label.LineCount > 2);
        // A height of 100 holds two lines of 48 but not three. LineCount still reports the lines
        // before the cut, so the kept ones are counted by their distinct baselines.
        Assert.Equal(2, label.Layout.Runs.Select(r => r.Position.Y).Distinct().Count());

        // Truncation is switched off first, so that the height below can only come from the
        // smaller font.
        label.Overflow = TextOverflow.Overflow;
        label.AutoSize = true;
        label.ForceLayout();
        Assert.True(label.UsedFontSize < 40);
        Assert.True(label.Layout.Size.Y <= 100);
    }

    [Fact]
    public void TheHostsMeasurerReplacesTheApproximationAndTheLayoutFollows()
    {
        var label = Make<Label>(1000, "abc");
        label.ForceLayout();
        // Makes sure the approximation does not happen to give 300, which would make the checks
        // after the swap meaningless.
        Assert.NotEqual(300, label.Layout.Size.X, 1);
        Assert.NotEqual(300, label.PreferredWidth, 1);

        _world.Runtime.AddService<ITextMeasurer>(new MonospaceMeasurer());
        Assert.Equal(1, label.LineCount);
        Assert.Equal(300, label.Layout.Size.X, 1);
        Assert.Equal(300, label.PreferredWidth, 1);
    }

    /// <summary>
    /// Ignores the font size, so "abc" is 3 * 100 = 300 wide whatever size the label uses.
    /// </summary>
    private sealed class MonospaceMeasurer : ITextMeasurer
    {
        public float Advance(int codePoint, float fontSize, bool bold) => 100;

        public float LineHeight(float fontSize) => 50;

        public float Ascent(float fontSize) => 40;
    }
}
