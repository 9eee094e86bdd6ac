using System.Text;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;

namespace Seatwise.Engine.UI;

/// <summary>
/// Text drawn in its rectangle with a size, colour, alignment, wrapping and overflow. The layout is kept
/// until the text, a setting or the rectangle's size changes, so a steady label costs no layout; a colour
/// change only recolours the kept runs. Widths come from the runtime's <see cref="ITextMeasurer"/>
/// service (the real font on the desktop), or <see cref="ApproximateTextMeasurer"/> without one.
/// </summary>
public class Label : Graphic, ILayoutElement
{
    private readonly TextLayout _layout = new();
    private readonly List<float> _runWidths = [];
    private readonly List<int> _runStyles = [];
    private readonly TextLayoutEngine _engine = new();
    private string _text = "";
    private float _fontSize = 36;
    private Alignment _alignment = Alignment.UpperLeft;
    private bool _wordWrap = true;
    private TextOverflow _overflow;
    private bool _bold;
    private float _lineSpacing = 1f;
    private bool _autoSize;
    private float _minFontSize = 10;
    private int _version;
    private int _parsedVersion = -1;
    private int _layoutVersion = -1;
    private Rect _layoutRect;
    private ITextMeasurer? _layoutMeasurer;
    private string _flat = "";
    private TextStyle[] _styles = [default];
    private int[] _charStyles = [];
    private int _preferredWidthVersion = -1;
    private float _preferredWidth;
    private int _preferredHeightVersion = -1;
    private float _preferredHeightWidth;
    private float _preferredHeight;
    private ITextMeasurer? _preferredMeasurer;

    /// <summary>The text; none reads as empty.</summary>
    public string Text
    {
        get => _text;
        set => Change(ref _text, value ?? "");
    }

    public float FontSize
    {
        get => _fontSize;
        set => Change(ref _fontSize, Math.Max(0, value));
    }

    public Alignment Alignment
    {
        get => _alignment;
        set => Change(ref _alignment, value);
    }

    public bool WordWrap
    {
        get => _wordWrap;
        set => Change(ref _wordWrap, value);
    }

    public TextOverflow Overflow
    {
        get => _overflow;
        set => Change(ref _overflow, value);
    }

    public bool Bold
    {
        get => _bold;
        set => Change(ref _bold, value);
    }

    /// <summary>Multiplies the font's distance between baselines.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Change(ref _lineSpacing, value);
    }

    /// <summary>Shrinks the font, down to <see cref="MinFontSize"/>, until the text fits the rectangle.</summary>
    public bool AutoSize
    {
        get => _autoSize;
        set => Change(ref _autoSize, value);
    }

    public float MinFontSize
    {
        get => _minFontSize;
        set => Change(ref _minFontSize, value);
    }

    public override Color Color
    {
        get => base.Color;
        set
        {
            if (base.Color == value) return;
            base.Color = value;
            if (_layoutVersion >= 0) Recolor();
        }
    }

    /// <summary>The text as drawn, without markup.</summary>
    public string DisplayedText
    {
        get
        {
            EnsureParsed();
            return _flat;
        }
    }

    /// <summary>Lines of the latest layout.</summary>
    public int LineCount => EnsureLayout().LineCount;

    /// <summary>The font size used by the latest layout (smaller than <see cref="FontSize"/> when auto-sized).</summary>
    public float UsedFontSize { get; private set; }

    /// <summary>The current layout, brought up to date.</summary>
    public TextLayout Layout => EnsureLayout();

    /// <summary>Lays the text out now, in this call, and gives its line count.</summary>
    public int ForceLayout()
    {
        _layoutVersion = -1;
        return EnsureLayout().LineCount;
    }

    public float MinWidth => 0;

    /// <summary>The width of the longest line, unwrapped.</summary>
    public float PreferredWidth
    {
        get
        {
            var measurer = Measurer;
            if (_preferredWidthVersion == _version && ReferenceEquals(_preferredMeasurer, measurer)) return _preferredWidth;
            if (!ReferenceEquals(_preferredMeasurer, measurer)) _preferredHeightVersion = -1;
            _preferredMeasurer = measurer;
            EnsureParsed();
            _engine.Break(_flat, _styles, _charStyles, measurer, _fontSize, wrap: false, float.MaxValue);
            _preferredWidth = _engine.MaxLineWidth;
            _preferredWidthVersion = _version;
            return _preferredWidth;
        }
    }

    public float FlexibleWidth => -1;

    public float MinHeight => 0;

    /// <summary>The height of all lines, wrapped at the rectangle's current width.</summary>
    public float PreferredHeight
    {
        get
        {
            var width = RectTransform.Size.X;
            var measurer = Measurer;
            if (_preferredHeightVersion == _version && _preferredHeightWidth == width && ReferenceEquals(_preferredMeasurer, measurer))
                return _preferredHeight;
            if (!ReferenceEquals(_preferredMeasurer, measurer)) _preferredWidthVersion = -1;
            _preferredMeasurer = measurer;
            EnsureParsed();
            _engine.Break(_flat, _styles, _charStyles, measurer, _fontSize, _wordWrap, width);
            _preferredHeight = _engine.LineCount * measurer.LineHeight(_fontSize) * _lineSpacing;
            _preferredHeightVersion = _version;
            _preferredHeightWidth = width;
            return _preferredHeight;
        }
    }

    public float FlexibleHeight => -1;

    public int LayoutPriority => 0;

    /// <summary>Counts changes that alter the layout; layout groups watch it.</summary>
    internal int Version => _version;

    internal IReadOnlyList<float> RunWidths => _runWidths;

    internal ITextMeasurer Measurer => SceneObject.Runtime.GetService<ITextMeasurer>() ?? ApproximateTextMeasurer.Instance;

    /// <summary>Turns the text into display text and per-character styles; style 0 is the label's own.</summary>
    private protected virtual void Parse(string text, StringBuilder flat, List<TextStyle> styles, List<int> charStyles) =>
        flat.Append(text);

    protected internal override void Draw(IRenderer renderer, Color multiply)
    {
        var layout = EnsureLayout();
        if (layout.Runs.Count == 0 || Color.A <= 0) return;
        renderer.DrawText(layout, Transform.WorldMatrix, multiply);
    }

    private TextLayout EnsureLayout()
    {
        var rect = RectTransform.Rect;
        var measurer = Measurer;
        if (_layoutVersion == _version && _layoutRect == rect && ReferenceEquals(_layoutMeasurer, measurer)) return _layout;
        EnsureParsed();
        var size = _fontSize;
        _engine.Break(_flat, _styles, _charStyles, measurer, size, _wordWrap, rect.Width);
        while (_autoSize && size > _minFontSize && !Fits(measurer, size, rect))
        {
            size = Math.Max(_minFontSize, size - 1);
            _engine.Break(_flat, _styles, _charStyles, measurer, size, _wordWrap, rect.Width);
        }
        var lineHeight = measurer.LineHeight(size) * _lineSpacing;
        var maxLines = _overflow == TextOverflow.Truncate && lineHeight > 0
            ? Math.Max(1, (int)MathF.Floor(rect.Height / lineHeight + 1e-3f))
            : int.MaxValue;
        _engine.Build(_layout, _runWidths, _runStyles, _flat, _styles, _charStyles, measurer, size, _lineSpacing, rect, _alignment, maxLines);
        UsedFontSize = size;
        _layoutVersion = _version;
        _layoutRect = rect;
        _layoutMeasurer = measurer;
        Recolor();
        return _layout;
    }

    private bool Fits(ITextMeasurer measurer, float size, Rect rect) =>
        _engine.LineCount * measurer.LineHeight(size) * _lineSpacing <= rect.Height + 0.01f
        && _engine.MaxLineWidth <= rect.Width + 0.01f;

    private void Recolor()
    {
        var baseColor = Color;
        var runs = _layout.Runs;
        for (var i = 0; i < runs.Count; i++)
        {
            var style = _styles[_runStyles[i]];
            var color = style.HasColor ? style.Color.WithAlpha(style.Color.A * baseColor.A) : baseColor;
            if (runs[i].Color != color) runs[i] = runs[i] with { Color = color };
        }
    }

    private void EnsureParsed()
    {
        if (_parsedVersion == _version) return;
        var flat = new StringBuilder(_text.Length);
        var styles = new List<TextStyle> { new(_bold, false, Color.White, -1) };
        var charStyles = new List<int>();
        Parse(_text, flat, styles, charStyles);
        _flat = flat.ToString();
        _styles = [.. styles];
        _charStyles = [.. charStyles];
        _parsedVersion = _version;
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _version++;
    }
}
