using System.Globalization;
using System.Text;

namespace Seatwise.Engine.Desktop.Rendering.Vector;

/// <summary>
/// Reads the XML of the game's SVG art one tag at a time: elements, attributes in either quotes, self-closing
/// tags, comments, processing instructions and the XML declaration, CDATA and text (both passed over), and
/// character references and the five predefined entities. A DOCTYPE and any other entity are refused: the art
/// never needs them, and they are how XML is made to read other files or to grow without end. Anything
/// malformed throws <see cref="InvalidDataException"/> saying what and where.
/// </summary>
internal sealed class MarkupReader
{
    /// <summary>Elements open at once at most; the art nests a few deep.</summary>
    public const int MaxDepth = 100;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly string _text;
    private readonly Stack<string> _open = new();
    private readonly List<MarkupAttribute> _attributes = [];
    private readonly int _start;
    private int _position;
    private bool _rootSeen;

    public MarkupReader(string text)
    {
        _text = text;
        _start = _position = text.Length > 0 && text[0] == '\uFEFF' ? 1 : 0;
    }

    /// <summary>The element of the tag read last.</summary>
    public string Name { get; private set; } = "";

    /// <summary>True for a start tag (<see cref="IsEmpty"/> tells whether it also ends the element), false for an end tag.</summary>
    public bool IsStart { get; private set; }

    /// <summary>The start tag read last ends with <c>/&gt;</c>: no end tag follows.</summary>
    public bool IsEmpty { get; private set; }

    /// <summary>Where in the text the tag read last begins.</summary>
    public int Offset { get; private set; }

    /// <summary>The attributes of the start tag read last, in their order; replaced by the next read.</summary>
    public IReadOnlyList<MarkupAttribute> Attributes => _attributes;

    /// <summary>The text of a file, which must be UTF-8.</summary>
    public static string ReadFile(string path)
    {
        var bytes = File.ReadAllBytes(path);
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException("the file is not UTF-8 text");
        }
    }

    /// <summary>Moves to the next start or end tag; false at the end of the document, which must have closed its root.</summary>
    public bool Read()
    {
        while (true)
        {
            var next = _text.IndexOf('<', _position);
            var end = next < 0 ? _text.Length : next;
            PassText(end);
            if (next < 0)
            {
                if (_open.Count > 0) throw Fail($"<{_open.Peek()}> is never closed", _text.Length);
                if (!_rootSeen) throw Fail("the file holds no element", _text.Length);
                return false;
            }
            if (At("<!--")) PassComment();
            else if (At("<?")) PassInstruction();
            else if (At("<![CDATA[")) PassCData();
            else if (At("<!DOCTYPE")) throw Fail("a DOCTYPE is not allowed in the art", _position);
            else if (At("<!")) throw Fail("unexpected '<!'", _position);
            else if (At("</"))
            {
                ReadEndTag();
                return true;
            }
            else
            {
                ReadStartTag();
                return true;
            }
        }
    }

    /// <summary>An error at a place in the text, with its line and column.</summary>
    public InvalidDataException Fail(string problem, int offset)
    {
        offset = Math.Clamp(offset, 0, _text.Length);
        var line = 1;
        var lineStart = 0;
        for (var i = 0; i < offset; i++)
        {
            if (_text[i] != '\n') continue;
            line++;
            lineStart = i + 1;
        }
        return new InvalidDataException($"{problem} (line {line}, column {offset - lineStart + 1})");
    }

    private bool At(string markup) => string.CompareOrdinal(_text, _position, markup, 0, markup.Length) == 0;

    private void PassText(int end)
    {
        for (var i = _position; i < end; i++)
        {
            var c = _text[i];
            if (c == '&')
            {
                var from = i;
                _ = Reference(ref i);
                i--;
                if (_open.Count == 0) throw Fail("text outside the root element", from);
            }
            else if (_open.Count == 0 && !IsSpace(c)) throw Fail("text outside the root element", i);
        }
        _position = end;
    }

    private void PassComment()
    {
        var dashes = _text.IndexOf("--", _position + 4, StringComparison.Ordinal);
        if (dashes < 0) throw Fail("a comment is never closed", _position);
        if (dashes + 2 >= _text.Length || _text[dashes + 2] != '>') throw Fail("'--' inside a comment", dashes);
        _position = dashes + 3;
    }

    private void PassInstruction()
    {
        var start = _position;
        _position += 2;
        var target = ReadName("a processing instruction's name");
        if (target.Equals("xml", StringComparison.OrdinalIgnoreCase) && start != _start)
            throw Fail("the XML declaration must come first", start);
        var close = _text.IndexOf("?>", _position, StringComparison.Ordinal);
        if (close < 0) throw Fail($"<?{target} is never closed", start);
        _position = close + 2;
    }

    private void PassCData()
    {
        if (_open.Count == 0) throw Fail("CDATA outside the root element", _position);
        var close = _text.IndexOf("]]>", _position, StringComparison.Ordinal);
        if (close < 0) throw Fail("CDATA is never closed", _position);
        _position = close + 3;
    }

    private void ReadStartTag()
    {
        Offset = _position;
        if (_rootSeen && _open.Count == 0) throw Fail("a second root element", _position);
        _position++;
        Name = ReadName("an element name after '<'");
        IsStart = true;
        _attributes.Clear();
        while (true)
        {
            var spaced = PassSpace();
            if (_position >= _text.Length) throw Fail($"the start tag <{Name}> is never finished", Offset);
            var c = _text[_position];
            if (c == '>' || c == '/')
            {
                if (c == '/' && (_position + 1 >= _text.Length || _text[_position + 1] != '>')) throw Fail("'/' not followed by '>'", _position);
                IsEmpty = c == '/';
                _position += IsEmpty ? 2 : 1;
                break;
            }
            if (!spaced) throw Fail($"expected a space, '>' or '/>' in <{Name}>", _position);
            ReadAttribute();
        }
        _rootSeen = true;
        if (IsEmpty) return;
        if (_open.Count >= MaxDepth) throw Fail($"elements nested more than {MaxDepth} deep", Offset);
        _open.Push(Name);
    }

    private void ReadAttribute()
    {
        var at = _position;
        var name = ReadName($"an attribute name in <{Name}>");
        PassSpace();
        if (_position >= _text.Length || _text[_position] != '=') throw Fail($"the attribute {name} has no '=' and value", at);
        _position++;
        PassSpace();
        if (_position >= _text.Length || _text[_position] is not ('"' or '\'')) throw Fail($"the value of {name} is not in quotes", _position);
        var quote = _text[_position];
        var close = _text.IndexOf(quote, _position + 1);
        if (close < 0) throw Fail($"the value of {name} is never closed", _position);
        var value = AttributeValue(_position + 1, close);
        _position = close + 1;
        foreach (var other in _attributes)
            if (other.Name == name) throw Fail($"the attribute {name} is given twice", at);
        _attributes.Add(new MarkupAttribute(name, value));
    }

    private string AttributeValue(int start, int end)
    {
        var plain = true;
        for (var i = start; i < end && plain; i++)
        {
            var c = _text[i];
            if (c == '<') throw Fail("'<' inside an attribute value", i);
            plain = c is not ('&' or '\t' or '\n' or '\r');
        }
        if (plain) return _text[start..end];
        var value = new StringBuilder(end - start);
        for (var i = start; i < end;)
        {
            var c = _text[i];
            if (c == '<') throw Fail("'<' inside an attribute value", i);
            if (c == '&')
            {
                value.Append(Reference(ref i));
                continue;
            }
            value.Append(c is '\t' or '\n' or '\r' ? ' ' : c);
            i++;
        }
        return value.ToString();
    }

    /// <summary>The text a reference at <paramref name="i"/> stands for; moves past it.</summary>
    private string Reference(ref int i)
    {
        var semicolon = _text.IndexOf(';', i + 1, Math.Min(12, _text.Length - i - 1));
        if (semicolon < 0) throw Fail("'&' that starts no reference (write &amp;)", i);
        var name = _text.AsSpan(i + 1, semicolon - i - 1);
        var at = i;
        i = semicolon + 1;
        switch (name)
        {
            case "lt": return "<";
            case "gt": return ">";
            case "amp": return "&";
            case "quot": return "\"";
            case "apos": return "'";
        }
        if (name.Length < 2 || name[0] != '#') throw Fail($"the entity &{name}; is not allowed (only &lt; &gt; &amp; &quot; &apos; and character references)", at);
        var hex = name[1] == 'x';
        var digits = hex ? name[2..] : name[1..];
        if (digits.Length == 0 || digits[0] is '+' or '-' ||
            !int.TryParse(digits, hex ? NumberStyles.AllowHexSpecifier : NumberStyles.None, CultureInfo.InvariantCulture, out var code) ||
            !IsXmlChar(code))
            throw Fail($"&{name}; is not a character", at);
        return char.ConvertFromUtf32(code);
    }

    private static bool IsXmlChar(int code) =>
        code is 0x9 or 0xA or 0xD or (>= 0x20 and <= 0xD7FF) or (>= 0xE000 and <= 0xFFFD) or (>= 0x10000 and <= 0x10FFFF);

    private void ReadEndTag()
    {
        var at = _position;
        _position += 2;
        var name = ReadName("an element name after '</'");
        PassSpace();
        if (_position >= _text.Length || _text[_position] != '>') throw Fail($"the end tag </{name}> is never finished", at);
        _position++;
        if (_open.Count == 0) throw Fail($"</{name}> closes no element", at);
        var open = _open.Pop();
        if (open != name) throw Fail($"</{name}> where </{open}> was expected", at);
        Offset = at;
        Name = name;
        IsStart = false;
        IsEmpty = false;
        _attributes.Clear();
    }

    private string ReadName(string what)
    {
        var start = _position;
        if (start >= _text.Length || !IsNameStart(_text[start])) throw Fail($"expected {what}", start);
        var end = start + 1;
        while (end < _text.Length && IsNameChar(_text[end])) end++;
        _position = end;
        return _text[start..end];
    }

    private static bool IsNameStart(char c) => char.IsAsciiLetter(c) || c is '_' or ':' || c >= 0x80;

    private static bool IsNameChar(char c) => IsNameStart(c) || char.IsAsciiDigit(c) || c is '-' or '.';

    private static bool IsSpace(char c) => c is ' ' or '\t' or '\n' or '\r';

    private bool PassSpace()
    {
        var start = _position;
        while (_position < _text.Length && IsSpace(_text[_position])) _position++;
        return _position > start;
    }
}
