using System.Numerics;
using System.Text;
using Seatwise.Engine.Rendering;

namespace Seatwise.Engine.UI;

/// <summary>
/// A label whose text carries tags: <c>&lt;link="ID"&gt;…&lt;/link&gt;</c> (also <c>&lt;link=ID&gt;</c>),
/// <c>&lt;b&gt;…&lt;/b&gt;</c> and <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c> (or #RRGGBBAA); tags nest. Anything
/// else between angle brackets is shown as it stands. Links keep their id as text; which link lies under
/// a screen point is found from the laid-out runs.
/// </summary>
public sealed class RichTextLabel : Label
{
    private readonly List<TextLink> _links = [];

    /// <summary>The links of the text in order, after parsing.</summary>
    public IReadOnlyList<TextLink> Links
    {
        get
        {
            _ = DisplayedText;
            return _links;
        }
    }

    public int LinkCount => Links.Count;

    /// <summary>The colour of link text that sets no colour of its own; none keeps the label's colour.</summary>
    public Color? LinkColor { get; init; }

    /// <summary>Link text is bold.</summary>
    public bool LinkBold { get; init; }

    /// <summary>The id text of a link by index.</summary>
    public string GetLinkId(int index) => Links[index].Id;

    /// <summary>The index of the link under a screen point, or −1; the camera maps the point for camera canvases.</summary>
    public int FindLinkIndexAt(Vector2 screenPoint, Camera? camera)
    {
        var layout = Layout;
        if (layout.Runs.Count == 0) return -1;
        // An overlay canvas's world is the screen, whatever camera the caller passes; a camera canvas maps
        // through its camera (or the one given); outside any canvas the given camera maps the point.
        var canvas = Canvas;
        var mapping = canvas is null ? camera : canvas.EventCamera is { } own ? camera ?? own : null;
        var world = mapping is null ? screenPoint : Flat(mapping.ScreenToWorld(screenPoint));
        var local = Transform.InverseTransformPoint(world);
        var measurer = Measurer;
        var size = UsedFontSize;
        var ascent = measurer.Ascent(size);
        var lineHeight = measurer.LineHeight(size) * LineSpacing;
        var widths = RunWidths;
        for (var i = 0; i < layout.Runs.Count; i++)
        {
            var run = layout.Runs[i];
            if (run.LinkIndex < 0) continue;
            var top = run.Position.Y + ascent;
            if (local.X >= run.Position.X && local.X <= run.Position.X + widths[i] && local.Y <= top && local.Y >= top - lineHeight)
                return run.LinkIndex;
        }
        return -1;
    }

    /// <summary>The id of the link under a screen point, or none.</summary>
    public string? FindLinkAt(Vector2 screenPoint, Camera? camera)
    {
        var index = FindLinkIndexAt(screenPoint, camera);
        return index < 0 ? null : _links[index].Id;
    }

    private protected override void Parse(string text, StringBuilder flat, List<TextStyle> styles, List<int> charStyles)
    {
        _links.Clear();
        var boldDepth = 0;
        var colors = new List<Color>();
        var link = -1;
        var linkStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out var tag, out var value, out var length))
            {
                var known = true;
                switch (tag)
                {
                    case "b":
                        boldDepth++;
                        break;
                    case "/b":
                        boldDepth = Math.Max(0, boldDepth - 1);
                        break;
                    case "color" when TryColor(value, out var color):
                        colors.Add(color);
                        break;
                    case "/color":
                        if (colors.Count > 0) colors.RemoveAt(colors.Count - 1);
                        break;
                    case "link" when value is not null:
                        CloseLink(flat, ref link, linkStart);
                        _links.Add(new TextLink(value, ""));
                        link = _links.Count - 1;
                        linkStart = flat.Length;
                        break;
                    case "/link":
                        CloseLink(flat, ref link, linkStart);
                        break;
                    default:
                        known = false;
                        break;
                }
                if (known)
                {
                    i += length;
                    continue;
                }
            }
            var hasOwnColor = colors.Count > 0;
            var linkTint = link >= 0 && !hasOwnColor ? LinkColor : null;
            var style = new TextStyle(Bold || boldDepth > 0 || (link >= 0 && LinkBold), hasOwnColor || linkTint is not null,
                hasOwnColor ? colors[^1] : linkTint ?? Color.White, link);
            var index = styles.IndexOf(style);
            if (index < 0)
            {
                index = styles.Count;
                styles.Add(style);
            }
            flat.Append(text[i]);
            charStyles.Add(index);
            i++;
        }
        CloseLink(flat, ref link, linkStart);
    }

    private void CloseLink(StringBuilder flat, ref int link, int start)
    {
        if (link < 0) return;
        _links[link] = _links[link] with { Text = flat.ToString(start, flat.Length - start) };
        link = -1;
    }

    /// <summary>Reads "&lt;name&gt;", "&lt;/name&gt;" or "&lt;name=value&gt;" (value optionally quoted).</summary>
    private static bool TryTag(string text, int start, out string tag, out string? value, out int length)
    {
        tag = "";
        value = null;
        length = 0;
        var end = text.IndexOf('>', start + 1);
        if (end < 0) return false;
        var body = text.AsSpan(start + 1, end - start - 1);
        var eq = body.IndexOf('=');
        var name = eq < 0 ? body : body[..eq];
        if (name.Length == 0 || name.Length > 6) return false;
        tag = name.ToString().ToLowerInvariant();
        if (eq >= 0)
        {
            var v = body[(eq + 1)..].Trim();
            if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0]) v = v[1..^1];
            value = v.ToString();
        }
        length = end - start + 1;
        return true;
    }

    private static bool TryColor(string? value, out Color color)
    {
        color = Color.White;
        if (value is null || !value.StartsWith('#')) return false;
        try
        {
            color = Color.FromHex(value);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
