/*
 * Feeds broken, odd and cut-off SVG text to SvgDocument and MarkupReader and checks how they
 * answer. Malformed text must end in an InvalidDataException whose message names the problem,
 * while unknown elements and attributes are only left out and listed in Skipped. Most tests parse
 * a string built on the shared root tag Open; those that need a real file write it to a temp
 * folder that is deleted when the test ends. The last test damages two art files in many ways
 * through ReadOrRefuse, which accepts either a parsed document or that one exception.
 */
using System.Text;
using Seatwise.Engine.Desktop.Rendering.Vector;

namespace Seatwise.Desktop.Tests;

/// <summary>The game's SVG reader on broken and hostile input: a clear InvalidDataException, never another error, never a hang.</summary>
public sealed class SvgReaderTests : IDisposable
{
    /// <summary>
    /// The root tag is left open on purpose: a case adds its own body and closing tag, or leaves
    /// the closing out to test that. It must stay a const, because attribute arguments such as
    /// those of InlineData accept only constant expressions.
    /// </summary>
    private const string Open = """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10">""";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share this
    /// folder.
    /// </summary>
    private readonly TempFolder _temp = new("seatwise-reader-");

    /// <summary>
    /// The second argument is a piece of the expected message, not the whole of it, so a position
    /// added at the end does not matter here. Where a position is part of the piece it is counted
    /// from 1: "M10 10 L20" has 10 characters and its missing y is reported at character 11.
    /// </summary>
    [Theory]
    [InlineData("", "the file holds no element")]
    [InlineData("<?xml version=\"1.0\"?><!-- only a comment -->", "the file holds no element")]
    [InlineData("<html/>", "the root element is <html>, not <svg>")]
    [InlineData(Open + "<g><rect width=\"5\" height=\"5\"/></svg>", "</svg> where </g> was expected")]
    [InlineData(Open + "<g>", "<g> is never closed")]
    [InlineData(Open + "<rect width=\"5\"", "the start tag <rect> is never finished")]
    [InlineData(Open + "<rect width=5/></svg>", "the value of width is not in quotes")]
    [InlineData(Open + "<rect width=\"5'/></svg>", "the value of width is never closed")]
    [InlineData(Open + "<rect width/></svg>", "the attribute width has no '=' and value")]
    [InlineData(Open + "<rect width=\"5\"height=\"5\"/></svg>", "expected a space, '>' or '/>' in <rect>")]
    [InlineData(Open + "<rect width=\"5\" width=\"6\"/></svg>", "the attribute width is given twice")]
    [InlineData(Open + "<rect fill=\"a<b\"/></svg>", "'<' inside an attribute value")]
    [InlineData("<!DOCTYPE svg [<!ENTITY a \"aaaa\">]>" + Open + "</svg>", "a DOCTYPE is not allowed")]
    [InlineData(Open + "<rect fill=\"&a;\"/></svg>", "the entity &a; is not allowed")]
    [InlineData(Open + "<rect fill=\"R&D\"/></svg>", "'&' that starts no reference")]
    [InlineData(Open + "<rect fill=\"&#0;\"/></svg>", "&#0; is not a character")]
    [InlineData(Open + "</svg><svg/>", "a second root element")]
    [InlineData(Open + "</svg>trailing", "text outside the root element")]
    [InlineData(Open + "</svg></g>", "</g> closes no element")]
    [InlineData(Open + "<!-- never ends </svg>", "a comment is never closed")]
    [InlineData(Open + "<!-- a -- b --></svg>", "'--' inside a comment")]
    [InlineData(" <?xml version=\"1.0\"?>" + Open + "</svg>", "the XML declaration must come first")]
    [InlineData(Open + "<path d=\"M10 10 L20\"/></svg>", "expected a number at character 11")]
    [InlineData(Open + "<path d=\"L10 10\"/></svg>", "path data must begin with a move")]
    [InlineData(Open + "<path d=\"M1 1 X5\"/></svg>", "'X' is not a path command")]
    [InlineData(Open + "<path d=\"M1 1 A5 5 0 2 1 9 9\"/></svg>", "expected an arc flag")]
    [InlineData(Open + "<path d=\"M1 1 Z 5\"/></svg>", "expected a command after Z")]
    [InlineData(Open + "<rect width=\"5\" height=\"5\" rx=\"round\"/></svg>", "rx=\"round\" is not a length")]
    [InlineData(Open + "<rect width=\"5em\" height=\"5\"/></svg>", "width=\"5em\" is not a length in user units")]
    [InlineData(Open + "<circle r=\"1e999\"/></svg>", "r=\"1e999\" is not a length")]
    [InlineData(Open + "<rect width=\"5\" height=\"5\" fill=\"red\"/></svg>", "fill=\"red\" is not a colour")]
    [InlineData(Open + "<rect width=\"5\" height=\"5\" fill=\"url(#\"/></svg>", "fill=\"url(#\" is not url(#id)")]
    [InlineData(Open + "<g opacity=\"half\"/></svg>", "opacity=\"half\" is not a number")]
    [InlineData(Open + "<g transform=\"rotate(10\"/></svg>", "transform=\"rotate(10\" is not a transform list")]
    [InlineData(Open + "<g transform=\"spin(10)\"/></svg>", "is not a transform list")]
    [InlineData(Open + "<polygon points=\"1 2 3\"/></svg>", "has an x without a y")]
    [InlineData(Open + "<g stroke-linecap=\"pointy\"/></svg>", "stroke-linecap=\"pointy\" is not butt, round or square")]
    [InlineData(Open + "<linearGradient gradientUnits=\"pixels\"/></svg>", "gradientUnits=\"pixels\" is neither")]
    [InlineData(Open + "<linearGradient><stop offset=\"x\"/></linearGradient></svg>", "<stop>: offset=\"x\" is not a number")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\"/>", "neither a width and height nor a view box")]
    public void MalformedInputIsRefusedSayingWhat(string svg, string problem)
    {
        // Assert.Throws wants exactly this type, so even an exception derived from
        // InvalidDataException would fail the case.
        var error = Assert.Throws<InvalidDataException>(() => SvgDocument.Parse(svg));
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AnErrorSaysWhereItIs()
    {
        var error = Assert.Throws<InvalidDataException>(() => SvgDocument.Parse($"{Open}\n  <g>\n    <rect width=\"5\" height=\"x\"/>\n  </g>\n</svg>"));
        Assert.Equal("<rect>: height=\"x\" is not a length (line 3, column 5)", error.Message);
    }

    [Fact]
    public void NestingIsHeldToALimitAndReferencesToTheFiveEntitiesAndCharactersAreRead()
    {
        // The root element counts as one level, so a depth of n takes n - 1 groups inside it.
        string Nested(int depth) => Open + string.Concat(Enumerable.Repeat("<g>", depth - 1)) + string.Concat(Enumerable.Repeat("</g>", depth - 1)) + "</svg>";
        // Exactly at the limit must still parse, and one level more must not; the pair pins the
        // boundary from both sides. The empty block only disposes the document.
        using (SvgDocument.Parse(Nested(MarkupReader.MaxDepth))) { }
        Assert.Contains("nested more than", Assert.Throws<InvalidDataException>(() => SvgDocument.Parse(Nested(MarkupReader.MaxDepth + 1))).Message);

        // One string covers several rules together: a leading byte order mark, both kinds of
        // quotes, the five named entities, decimal and hexadecimal references, and a CDATA section
        // whose markup must stay text.
        var reader = new MarkupReader("\uFEFF<?xml version='1.0'?><svg a='&lt;&gt;&amp;&quot;&apos;' b=\"&#65;&#x42;\t&#x1F600;\"><![CDATA[<not markup>]]>text &amp; more</svg>");
        Assert.True(reader.Read());
        // The tab in b comes out as a space, as XML attribute normalisation asks, and &#x1F600;
        // becomes one character made of two UTF-16 units.
        Assert.Equal(new MarkupAttribute[] { new("a", "<>&\"'"), new("b", "AB \U0001F600") }, reader.Attributes);
        // The second Read already lands on the end tag, so the text and CDATA between the tags are
        // passed over without a stop of their own. The third finds nothing more and returns false.
        Assert.True(reader.Read());
        Assert.False(reader.IsStart);
        Assert.False(reader.Read());
    }

    [Fact]
    public void UnknownElementsAndAttributesAreSkippedAndNamed()
    {
        using var document = SvgDocument.Parse($"""
            {Open}<title>art</title><rect width="5" height="5" style="fill:red" data-x="1"/>
            <g clip-path="url(#c)"><text>hi</text></g><rect width="5" height="5" fill="url(#missing)"/></svg>
            """);
        // The list is in ordinal order, not document order: <title> comes first in the source but
        // <text> sorts before it. Elements are named alone, attributes together with the element
        // that carries them.
        Assert.Equal(["<text>", "<title>", "clip-path on <g>", "data-x on <rect>", "style on <rect>", "url(#missing), which names no gradient"], document.Skipped);
        // The source has two rects but gives one command, since a fill naming a missing gradient
        // leaves nothing to paint.
        Assert.Equal(1, document.CommandCount);
    }

    [Fact]
    public void ArtDrawnWithoutWhatTheReaderSkipsSaysSoInTheLog()
    {
        var file = Path.Combine(_temp.Path, "label.svg");
        File.WriteAllText(file, $"""{Open}<rect width="5" height="5"/><text>hi</text></svg>""");
        // The sink is added to the static Log, so the finally block has to remove it even when an
        // assertion fails; otherwise it would go on collecting entries from later tests.
        var log = new Seatwise.Engine.Logging.MemoryLogSink();
        Seatwise.Engine.Logging.Log.AddSink(log);
        try
        {
            using var rasterizer = new Seatwise.Engine.Desktop.Rendering.SvgRasterizer();
            // The raster holds four bytes per pixel, so 10 by 10 pixels make 400. Leaving out the
            // text must not stop the rest from being drawn.
            Assert.Equal(10 * 10 * 4, rasterizer.Rasterize(file, 10, 10).Count);
            Assert.Contains(log.Entries, e => e.Level == Seatwise.Engine.Logging.LogLevel.Warning && e.Message == $"Art file {file}: <text> left out (not drawn by the game)");
        }
        finally
        {
            Seatwise.Engine.Logging.Log.RemoveSink(log);
        }
    }

    [Fact]
    public void AFileThatIsNotUtf8IsRefused()
    {
        var file = Path.Combine(_temp.Path, "latin1.svg");
        // 0xE9 is a letter in Latin-1, but in UTF-8 it opens a three-byte sequence. The quote that
        // follows is no continuation byte, so decoding must fail instead of putting in a
        // replacement character.
        File.WriteAllBytes(file, [.. Encoding.ASCII.GetBytes(Open + "<g id=\""), 0xE9, .. Encoding.ASCII.GetBytes("\"/></svg>")]);
        Assert.Equal("the file is not UTF-8 text", Assert.Throws<InvalidDataException>(() => SvgDocument.Load(file)).Message);
    }

    /// <summary>Every cut of a real file, and a file with each character in turn replaced by one that matters to the grammar.</summary>
    [Fact]
    public void DamagedArtIsEitherReadOrRefusedNeverAnotherError()
    {
        var art = File.ReadAllText(Path.Combine(RepoRoot.Folder, "content", "art", "ui", "logo-emblem.svg"));
        // The cuts run from the empty string up to one character short of the whole file.
        for (var length = 0; length < art.Length; length++) ReadOrRefuse(art[..length]);

        var small = File.ReadAllText(Path.Combine(RepoRoot.Folder, "content", "art", "ui", "icon-heart-broken.svg"));
        // Each of the 17 characters is put at each position in turn, so a file of n characters is
        // parsed 17 × n times. The length stays the same, and at the last position the tail is an
        // empty span.
        foreach (var c in "<>\"'&/=-.e#(),Z9 ")
            for (var i = 0; i < small.Length; i++)
                ReadOrRefuse(string.Concat(small.AsSpan(0, i), [c], small.AsSpan(i + 1)));
    }

    /// <summary>
    /// Returning at all is the pass. Only InvalidDataException is caught, so any other exception
    /// leaves the method and fails the test.
    /// </summary>
    private static void ReadOrRefuse(string text)
    {
        try
        {
            using var document = SvgDocument.Parse(text);
        }
        catch (InvalidDataException)
        {
        }
    }

    public void Dispose() => _temp.Dispose();
}
