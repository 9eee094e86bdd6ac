using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Seatwise.Benchmarks.Support;
using Seatwise.Engine.Core;
using Seatwise.Engine.Desktop.Text;
using Seatwise.Engine.Hosting;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.UI;

namespace Seatwise.Benchmarks;

/// <summary>
/// Laying out a label of 200 Japanese characters (wrapped over several lines at 40 units, as a clue
/// card is) with the real font's metrics (<see cref="FontTextMeasurer"/> on the bundled Noto face) and
/// with the headless <see cref="ApproximateTextMeasurer"/>; "rich" is the clue card's kind of label,
/// with the two names in link tags. Goal: under 0.2 ms once the glyphs are cached (the face's
/// tables are read at load; the first layout in setup has run every path).
/// "Relayout" lays the same text out again (a new width or size); "NewText" sets another text of the
/// same length and lays it out (parse, then layout: a language change); "Unchanged" is what a label
/// costs in a frame where nothing changed.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class LabelLayoutBenchmarks
{
    public const int Characters = 200;

    private readonly string[] _texts = new string[2];
    private HeadlessHost _host = null!;
    private Label _label = null!;
    private int _next;

    [Params("font", "approximate")]
    public string Measurer { get; set; } = "font";

    [Params("plain", "rich")]
    public string Kind { get; set; } = "plain";

    [GlobalSetup]
    public void Setup()
    {
        SilentLog.Install();
        _host = new HeadlessHost();
        if (Measurer == "font") _host.Runtime.AddService<ITextMeasurer>(FontTextMeasurer.Load(RepoPaths.Fonts()));
        var rich = Kind == "rich";
        _texts[0] = Text(rich, "ゆい", "はると");
        _texts[1] = Text(rich, "はると", "ゆい");
        _host.Runtime.Scenes.Register(0, "Label", scene =>
        {
            var canvas = scene.Add(new SceneObject("Canvas", rectTransform: true));
            canvas.AddComponent(new Canvas());
            canvas.AddComponent(new CanvasScaler());
            var o = new SceneObject("Clue", canvas.Transform, rectTransform: true);
            var centre = new Vector2(0.5f, 0.5f);
            o.RectTransform.Set(centre, centre, centre, Vector2.Zero, new Vector2(860, 400));
            _label = o.AddComponent(rich
                ? new RichTextLabel { LinkColor = Color.FromHex("#2F6BD8"), LinkBold = true }
                : new Label());
            _label.Text = _texts[0];
            _label.FontSize = 40;
            _label.WordWrap = true;
            _label.Alignment = Alignment.MiddleLeft;
        });
        _host.Runtime.Scenes.LoadNow(0);
        _host.Frame();
        if (_label.DisplayedText.Length != Characters) throw new InvalidOperationException($"{_label.DisplayedText.Length} characters");
        var lines = _label.ForceLayout();
        if (lines < 4) throw new InvalidOperationException($"the text took {lines} lines");
        NewText();
    }

    [Benchmark(Description = "Relayout: 200 Japanese characters")]
    public int Relayout() => _label.ForceLayout();

    [Benchmark(Description = "NewText: parse and lay out 200 Japanese characters")]
    public int NewText()
    {
        _next ^= 1;
        _label.Text = _texts[_next];
        return _label.LineCount;
    }

    [Benchmark(Description = "Unchanged: a steady label in a frame")]
    public int Unchanged() => _label.LineCount;

    /// <summary>Five sentences of 40 characters, each naming two characters (in link tags for a rich label).</summary>
    private static string Text(bool rich, string first, string second)
    {
        var text = new StringBuilder();
        for (var i = 0; i < Characters / 40; i++)
        {
            text.Append(Name(rich, i * 2 + 1, first)).Append("は観覧車のいちばん左のゴンドラに乗っていて、");
            text.Append(Name(rich, i * 2 + 2, second)).Append("の隣には座っていませんね。");
        }
        return text.ToString();
    }

    private static string Name(bool rich, int id, string name) => rich ? $"<link=\"{id}\">{name}</link>" : name;
}
