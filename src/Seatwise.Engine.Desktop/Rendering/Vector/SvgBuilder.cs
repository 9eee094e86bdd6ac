/*
 * Turns SVG text into the flat array of draw commands that an SvgDocument replays. Build parses
 * the text into a tree of nodes, and Run fixes the viewport and the root matrix. Collect then
 * gathers the gradients before Group, Children and Shape walk the tree, so a shape may refer to a
 * gradient defined after it. Style passes down that walk by value and matrices are multiplied
 * along the way, so each shape command carries its full matrix. The viewport has to be set before
 * lengths are read, because percentages and Diagonal come from it.
 */
using SkiaSharp;

namespace Seatwise.Engine.Desktop.Rendering.Vector;

/// <summary>
/// Makes a document's draw list from its markup. Presentation attributes are inherited from groups as SVG
/// does; a group's opacity becomes a layer (its children composited together, then faded), and so does a
/// shape's when it is both filled and stroked. Elements and attributes it does not know are left out and
/// named in <see cref="SvgDocument.Skipped"/>; a value it knows but cannot read is an error.
/// </summary>
internal sealed class SvgBuilder
{
    /// <summary>The attributes each element that draws reads besides the presentation ones.</summary>
    private static readonly Dictionary<string, string[]> OwnAttributes = new(StringComparer.Ordinal)
    {
        ["svg"] = ["width", "height", "viewBox"],
        ["g"] = [],
        ["rect"] = ["x", "y", "width", "height", "rx", "ry"],
        ["circle"] = ["cx", "cy", "r"],
        ["ellipse"] = ["cx", "cy", "rx", "ry"],
        ["line"] = ["x1", "y1", "x2", "y2"],
        ["path"] = ["d"],
        ["polyline"] = ["points"],
        ["polygon"] = ["points"],
    };

    /// <summary>
    /// Gradient checks attribute names against these two lists only to decide what to report, so a
    /// name it reads but that is missing here would be listed as skipped although it took effect.
    /// </summary>
    private static readonly string[] LinearGeometry = ["x1", "y1", "x2", "y2"];
    private static readonly string[] RadialGeometry = ["cx", "cy", "r", "fx", "fy", "fr"];

    /// <summary>
    /// Kept once the tree is read for the sake of Fail, which hands it a node's offset to build the
    /// error.
    /// </summary>
    private readonly MarkupReader _reader;
    private readonly Dictionary<string, SvgGradient> _gradients = new(StringComparer.Ordinal);
    /// <summary>
    /// A set, so an attribute left out on fifty shapes of one kind is named once; ordinal order
    /// makes the list the same on every machine.
    /// </summary>
    private readonly SortedSet<string> _skipped = new(StringComparer.Ordinal);
    /// <summary>
    /// Only the first _count entries are live. Add replaces the array when it is full, so a command
    /// is referred to by index and not by a held reference.
    /// </summary>
    private DrawCommand[] _commands = new DrawCommand[16];
    private int _count;
    /// <summary>
    /// The view box's size when there is one, else the document's size: the user units that
    /// percentages are taken of.
    /// </summary>
    private SKSize _viewport;

    private SvgBuilder(MarkupReader reader) => _reader = reader;

    /// <summary>
    /// The base for percentages of lengths that are neither across nor down, such as a circle's r
    /// or a stroke width. It is the root mean square of the sides: a viewport of 70 by 10 gives
    /// sqrt((4900 + 100) / 2) = 50.
    /// </summary>
    private float Diagonal => MathF.Sqrt((_viewport.Width * _viewport.Width + _viewport.Height * _viewport.Height) / 2);

    public static SvgDocument Build(string text)
    {
        var reader = new MarkupReader(text);
        var root = ReadTree(reader);
        if (root.Name != "svg") throw new InvalidDataException($"the root element is <{root.Name}>, not <svg>");
        var builder = new SvgBuilder(reader);
        try
        {
            var size = builder.Run(root);
            // The array is cut to the live entries because the document loops over its whole
            // length and releases each entry when disposed.
            var commands = new DrawCommand[builder._count];
            Array.Copy(builder._commands, commands, commands.Length);
            return new SvgDocument(size, commands, [.. builder._skipped]);
        }
        catch
        {
            // The document owns the commands only once it is constructed. Until then the paths and
            // shaders of the shapes already added belong to nobody else, so a failure halfway
            // through releases them here.
            for (var i = 0; i < builder._count; i++) builder._commands[i].Release();
            throw;
        }
    }

    /// <summary>
    /// The stack holds the elements still open, its top being the parent of the next one. An empty
    /// element is attached but not pushed, so the pops balance only while the reader reports no end
    /// for it.
    /// </summary>
    private static SvgNode ReadTree(MarkupReader reader)
    {
        SvgNode? root = null;
        var open = new Stack<SvgNode>();
        while (reader.Read())
        {
            if (!reader.IsStart)
            {
                open.Pop();
                continue;
            }
            var node = new SvgNode(reader.Name, [.. reader.Attributes], reader.Offset);
            if (open.TryPeek(out var parent)) parent.Add(node);
            else root = node;
            if (!reader.IsEmpty) open.Push(node);
        }
        return root!;
    }

    /// <summary>
    /// The order matters: the viewport comes first, since gradients in user space resolve
    /// percentages against it, then the gradients, since shapes look them up by id as they are
    /// built.
    /// </summary>
    private SKSize Run(SvgNode root)
    {
        var size = SvgSize.Of(root["width"], root["height"], root["viewBox"]);
        var document = new SKSize(size.X, size.Y);
        var ctm = SKMatrix.Identity;
        if (SvgSize.TryViewBox(root["viewBox"], out var box))
        {
            // The view box fills the size as far as it can without distortion, centred (xMidYMid meet).
            _viewport = box.Size;
            var scale = MathF.Min(document.Width / box.Width, document.Height / box.Height);
            // Scaling happens first, then the shift. For a box "10 0 50 50" in a size of 200 by
            // 100 the scale is min(4, 2) = 2 and the x shift is (200 - 100) / 2 - 10 * 2 = 30, so
            // user x 10 lands on 50 and x 60 on 150, which is centred.
            ctm = SKMatrix.CreateTranslation((document.Width - box.Width * scale) / 2 - box.Left * scale, (document.Height - box.Height * scale) / 2 - box.Top * scale)
                .PreConcat(SKMatrix.CreateScale(scale, scale));
        }
        else _viewport = document;
        Collect(root);
        // The root is treated as a group, so its own fill, stroke or opacity applies to the whole
        // drawing.
        Group(root, Style.Initial, ctm);
        return document;
    }

    /// <summary>
    /// Looks for gradients only through g and defs, at any depth. One placed inside another element
    /// is not registered, and a reference to it ends up among the skipped.
    /// </summary>
    private void Collect(SvgNode node)
    {
        foreach (var child in node.Children)
        {
            switch (child.Name)
            {
                case "linearGradient":
                case "radialGradient":
                    Gradient(child);
                    break;
                case "g":
                case "defs":
                    Collect(child);
                    break;
            }
        }
    }

    private void Children(SvgNode node, Style style, SKMatrix ctm)
    {
        foreach (var child in node.Children)
        {
            switch (child.Name)
            {
                case "g":
                    Group(child, style, ctm);
                    break;
                case "defs":
                    Definitions(child);
                    break;
                // Collect has read these already, so they are passed over without being reported.
                case "linearGradient":
                case "radialGradient":
                    break;
                default:
                    // A nested svg is no shape, so it is named as skipped and its children are not
                    // visited.
                    if (IsShape(child.Name)) Shape(child, style, ctm);
                    else _skipped.Add($"<{child.Name}>");
                    break;
            }
        }
    }

    /// <summary>
    /// Walks definitions only to report what is left out. Since no group in here is drawn, even an
    /// attribute that a drawn group would honour, such as fill, is named as skipped.
    /// </summary>
    private void Definitions(SvgNode defs)
    {
        foreach (var a in defs.Attributes) Attribute(defs, a.Name);
        foreach (var child in defs.Children)
        {
            // Shapes in definitions are drawn only where something uses them, and nothing here does.
            if (child.Name is "g" or "defs") Definitions(child);
            else if (!IsShape(child.Name) && child.Name is not ("linearGradient" or "radialGradient")) _skipped.Add($"<{child.Name}>");
        }
    }

    /// <summary>
    /// The keys of OwnAttributes minus the two containers. A new shape needs an entry there and a
    /// case in TryOutline, whose last branch would otherwise read it as a list of points.
    /// </summary>
    private static bool IsShape(string name) => name is not ("svg" or "g") && OwnAttributes.ContainsKey(name);

    private void Group(SvgNode node, Style parent, SKMatrix ctm)
    {
        // Style is a struct, so this copy takes the element's attributes without changing what its
        // siblings inherit.
        var style = parent;
        float opacity;
        SKMatrix local;
        try
        {
            Presentation(node, ref style, out opacity, out local);
        }
        catch (FormatException ex)
        {
            throw Fail(node, ex.Message);
        }
        // Nothing below an invisible group is visited, so bad values in its shapes raise no error
        // and unknown names there are not reported.
        if (opacity <= 0) return;
        // Opacity is kept out of Style, because the layer applies it to the children as a whole;
        // handing it down as well would fade them twice. -1 stands for no layer.
        var layer = opacity < 1 ? BeginLayer(opacity) : -1;
        Children(node, style, ctm.PreConcat(local));
        if (layer >= 0) EndLayer(layer);
    }

    private void Shape(SvgNode node, Style parent, SKMatrix ctm)
    {
        var style = parent;
        float opacity;
        SKMatrix local;
        DrawCommand shape;
        try
        {
            Presentation(node, ref style, out opacity, out local);
            // Comes after Presentation because the path is built with the fill rule in force,
            // which the element itself may set.
            if (!TryOutline(node, style.FillRule, out shape)) return;
        }
        catch (FormatException ex)
        {
            throw Fail(node, ex.Message);
        }
        // A line encloses no area, so it is not filled even though the initial fill is black.
        var fills = node.Name != "line" && !style.Fill.IsNone;
        var strokes = !style.Stroke.IsNone && style.StrokeWidth > 0;
        // Filled and stroked under one opacity: the stroke covers the fill inside the layer, and only then is the whole faded.
        var ownLayer = fills && strokes && opacity < 1;
        // Opacity is applied once, by the layer or by the paint. With opacity 0.5 and fill-opacity
        // 0.5, a shape that is only filled is painted at 0.25; one that is also stroked is filled
        // at 0.5 inside a layer of 0.5.
        var paintOpacity = ownLayer ? 1 : opacity;
        // A gradient over the bounding box is stretched to the real outline, so curves need tight
        // bounds. The looser Bounds, which counts control points, serves further down, where a box
        // that is too large does no harm.
        var box = shape.Path is { } outline ? outline.TightBounds : shape.Rect;
        SKColor fillColor = default, strokeColor = default;
        var fillShader = fills && opacity > 0 ? Paint(style.Fill, style.FillOpacity * paintOpacity, box, out fillColor) : null;
        var strokeShader = strokes && opacity > 0 ? Paint(style.Stroke, style.StrokeOpacity * paintOpacity, box, out strokeColor) : null;
        ctm = ctm.PreConcat(local);
        shape = shape with
        {
            Matrix = ctm,
            FillColor = fillColor,
            FillShader = fillShader,
            StrokeColor = strokeColor,
            StrokeShader = strokeShader,
            StrokeWidth = style.StrokeWidth,
            StrokeCap = style.Cap,
            StrokeJoin = style.Join,
            MiterLimit = style.Miter,
        };
        if (!shape.Fills && !shape.Strokes)
        {
            // The path from TryOutline is not in the list yet, so neither Build nor the document
            // would release it.
            shape.Release();
            return;
        }
        // The furthest a stroke can stick out from the outline: half its width, times the miter
        // limit at pointed joins or sqrt(2) at the corners of square caps. A width of 2 with the
        // initial miter limit of 4 gives 4 units. Too small a value would let the layer bounds cut
        // strokes off.
        var reach = shape.Strokes
            ? style.StrokeWidth / 2 * MathF.Max(style.Join == SKStrokeJoin.Miter ? style.Miter : 1, style.Cap == SKStrokeCap.Square ? MathF.Sqrt(2) : 1)
            : 0;
        var bounds = shape.Path is { } loose ? loose.Bounds : shape.Rect;
        bounds.Inflate(reach, reach);
        var layer = ownLayer ? BeginLayer(opacity) : -1;
        // Mapped through the full matrix into the document's space, where EndLayer can join boxes
        // of shapes that have different transforms.
        Add(shape with { Bounds = ctm.MapRect(bounds) });
        if (layer >= 0) EndLayer(layer);
    }

    private void Add(in DrawCommand command)
    {
        if (_count == _commands.Length)
        {
            var grown = new DrawCommand[_count * 2];
            Array.Copy(_commands, grown, _count);
            _commands = grown;
        }
        _commands[_count++] = command;
    }

    /// <summary>
    /// Adds the layer before its contents, with its bounds still unknown, and returns its index for
    /// EndLayer to fill them in. Layers must be ended in reverse order, as each Restore closes the
    /// one opened last.
    /// </summary>
    private int BeginLayer(float opacity)
    {
        Add(new DrawCommand { Kind = DrawKind.Layer, Matrix = SKMatrix.Identity, Alpha = (byte)MathF.Round(opacity * 255) });
        return _count - 1;
    }

    private void EndLayer(int layer)
    {
        // Nothing was added since BeginLayer, so the layer is taken back and needs no Restore. An
        // inner layer that was empty has already removed itself, so groups that hold only empty
        // groups vanish too.
        if (_count == layer + 1)
        {
            _count--;
            return;
        }
        // Starts from the first shape's box, since a union with the empty rectangle would stretch
        // the bounds to the origin. Shapes of nested layers lie in the same range and are covered
        // as well.
        var bounds = SKRect.Empty;
        for (var i = layer + 1; i < _count; i++)
            if (_commands[i].IsShape) bounds = bounds.IsEmpty ? _commands[i].Bounds : SKRect.Union(bounds, _commands[i].Bounds);
        _commands[layer] = _commands[layer] with { Bounds = bounds };
        Add(new DrawCommand { Kind = DrawKind.Restore });
    }

    /// <summary>
    /// Gives either a shader or, when it returns null, a colour. Opacity is worked into the
    /// gradient's stops or the colour's alpha, so a shader belongs to one shape and is released
    /// with its command.
    /// </summary>
    private SKShader? Paint(SvgPaint paint, float opacity, SKRect box, out SKColor color)
    {
        if (paint.Reference is { } id)
        {
            if (_gradients.TryGetValue(id, out var gradient)) return gradient.For(box, opacity, out color);
            _skipped.Add($"url(#{id}), which names no gradient");
        }
        // Also reached when a reference names no gradient: the paint's fallback colour is used if
        // it has one, else transparent, which draws nothing.
        color = paint.HasColor ? SvgGradient.Fade(paint.Color, opacity) : default;
        return null;
    }

    /// <summary>The presentation attributes of an element laid over its parent's, and its own opacity and transform.</summary>
    private void Presentation(SvgNode node, ref Style style, out float opacity, out SKMatrix transform)
    {
        opacity = 1f;
        transform = SKMatrix.Identity;
        foreach (var (name, value) in node.Attributes)
        {
            // The style already holds the parent's value, so leaving it alone is inheriting.
            // Opacity and transform are not in Style, so for them the word goes on to be parsed
            // like any other value.
            if (value.Trim() == "inherit" && name is not ("opacity" or "transform")) continue;
            switch (name)
            {
                case "fill":
                    style.Fill = SvgValues.Paint(value, name);
                    break;
                case "fill-opacity":
                    style.FillOpacity = SvgValues.Opacity(value, name);
                    break;
                case "fill-rule":
                    style.FillRule = value.Trim() switch
                    {
                        "nonzero" => SKPathFillType.Winding,
                        "evenodd" => SKPathFillType.EvenOdd,
                        _ => throw new FormatException($"fill-rule=\"{value}\" is neither nonzero nor evenodd"),
                    };
                    break;
                case "stroke":
                    style.Stroke = SvgValues.Paint(value, name);
                    break;
                case "stroke-opacity":
                    style.StrokeOpacity = SvgValues.Opacity(value, name);
                    break;
                case "stroke-width":
                    // A negative width becomes 0, which Shape takes as no stroke.
                    style.StrokeWidth = MathF.Max(0, SvgValues.Length(value, name, Diagonal));
                    break;
                case "stroke-linecap":
                    style.Cap = value.Trim() switch
                    {
                        "butt" => SKStrokeCap.Butt,
                        "round" => SKStrokeCap.Round,
                        "square" => SKStrokeCap.Square,
                        _ => throw new FormatException($"stroke-linecap=\"{value}\" is not butt, round or square"),
                    };
                    break;
                case "stroke-linejoin":
                    // Skia has no join for miter-clip or arcs, so both are drawn as a plain miter.
                    style.Join = value.Trim() switch
                    {
                        "miter" or "miter-clip" or "arcs" => SKStrokeJoin.Miter,
                        "round" => SKStrokeJoin.Round,
                        "bevel" => SKStrokeJoin.Bevel,
                        _ => throw new FormatException($"stroke-linejoin=\"{value}\" is not miter, round or bevel"),
                    };
                    break;
                case "stroke-miterlimit":
                    style.Miter = SvgValues.Number(value, name);
                    if (style.Miter < 1) throw new FormatException($"stroke-miterlimit=\"{value}\" is less than 1");
                    break;
                case "opacity":
                    opacity = SvgValues.Opacity(value, name);
                    break;
                // On the root this case does not match, and the attribute falls through to be
                // reported as "transform on <svg>".
                case "transform" when node.Name != "svg":
                    transform = SvgValues.Transform(value, name);
                    break;
                default:
                    // Geometry is read by Run and TryOutline, so only names that neither knows are
                    // noted. The lookup needs an entry for the element, which holds because only
                    // groups, the root and shapes get here.
                    if (Array.IndexOf(OwnAttributes[node.Name], name) < 0) Attribute(node, name);
                    break;
            }
        }
    }

    /// <summary>Notes an attribute left out, unless it is one that means nothing to drawing.</summary>
    private void Attribute(SvgNode node, string name)
    {
        if (name is "id" or "xmlns" || name.StartsWith("xmlns:", StringComparison.Ordinal)) return;
        _skipped.Add($"{name} on <{node.Name}>");
    }

    /// <summary>
    /// The outline of a shape in its user space, as a rectangle, rounded rectangle or oval where it is one
    /// (Skia draws those exactly, and they need no path); false when it has none to draw (no size, no data).
    /// </summary>
    private bool TryOutline(SvgNode node, SKPathFillType rule, out DrawCommand shape)
    {
        var w = _viewport.Width;
        var h = _viewport.Height;
        shape = default;
        switch (node.Name)
        {
            case "rect":
            {
                // A missing attribute reads as 0, so a rectangle without a width or height is not
                // drawn and is no error.
                var rect = SKRect.Create(Length(node, "x", w), Length(node, "y", h), Length(node, "width", w), Length(node, "height", h));
                if (rect.Width <= 0 || rect.Height <= 0) return false;
                var rx = Radius(node, "rx", w);
                var ry = Radius(node, "ry", h);
                // One radius given serves for both, and the copy is made before each is cut to
                // half its side: rx 30 alone on a 40 by 20 rectangle gives 30 and 30, then 20 and
                // 10. With neither given both stay at -1 and the corners are square.
                if (rx < 0) rx = ry;
                if (ry < 0) ry = rx;
                shape = rx > 0 && ry > 0
                    ? new DrawCommand { Kind = DrawKind.RoundRect, Rect = rect, Radii = new SKSize(MathF.Min(rx, rect.Width / 2), MathF.Min(ry, rect.Height / 2)) }
                    : new DrawCommand { Kind = DrawKind.Rect, Rect = rect };
                return true;
            }
            case "circle":
            {
                var (cx, cy, r) = (Length(node, "cx", w), Length(node, "cy", h), Length(node, "r", Diagonal));
                if (r <= 0) return false;
                shape = new DrawCommand { Kind = DrawKind.Oval, Rect = SKRect.Create(cx - r, cy - r, 2 * r, 2 * r) };
                return true;
            }
            case "ellipse":
            {
                var (cx, cy, rx, ry) = (Length(node, "cx", w), Length(node, "cy", h), Length(node, "rx", w), Length(node, "ry", h));
                if (rx <= 0 || ry <= 0) return false;
                shape = new DrawCommand { Kind = DrawKind.Oval, Rect = SKRect.Create(cx - rx, cy - ry, 2 * rx, 2 * ry) };
                return true;
            }
        }
        // Only line, path, polyline and polygon get here; the shapes above have returned with a
        // rectangle as their geometry.
        using var path = new SKPathBuilder { FillType = rule };
        switch (node.Name)
        {
            case "line":
                path.MoveTo(Length(node, "x1", w), Length(node, "y1", h));
                path.LineTo(Length(node, "x2", w), Length(node, "y2", h));
                break;
            case "path":
                if (string.IsNullOrWhiteSpace(node["d"])) return false;
                PathData.Add(path, node["d"]!);
                break;
            default:
                var points = Points(node["points"] ?? "");
                if (points.Length == 0) return false;
                path.AddPoly(points, close: node.Name == "polygon");
                break;
        }
        // Detach takes the finished path out of the builder, which is disposed on return. From
        // here the command owns the path, until Release.
        shape = new DrawCommand { Kind = DrawKind.Path, Path = path.Detach() };
        return true;
    }

    /// <summary>
    /// Reads coordinates in pairs: "0,0 10,5" gives two points, while "0 0 10" throws because the
    /// last x has no y. Blank text gives an empty array, which TryOutline takes as nothing to draw.
    /// </summary>
    private static SKPoint[] Points(string text)
    {
        var points = new List<SKPoint>();
        var i = 0;
        SvgNumbers.PassSpace(text, ref i);
        while (i < text.Length)
        {
            if (!SvgNumbers.TryRead(text, ref i, out var x)) throw new FormatException($"points=\"{SvgValues.Shorten(text)}\" has no number at character {i + 1}");
            SvgNumbers.PassSeparator(text, ref i);
            if (!SvgNumbers.TryRead(text, ref i, out var y)) throw new FormatException($"points=\"{SvgValues.Shorten(text)}\" has an x without a y at character {i + 1}");
            SvgNumbers.PassSeparator(text, ref i);
            points.Add(new SKPoint(x, y));
        }
        return [.. points];
    }

    /// <summary>
    /// The base for percentages is chosen by the caller: the viewport's width for x values, its
    /// height for y values, Diagonal for the rest.
    /// </summary>
    private static float Length(SvgNode node, string attribute, float percentOf) =>
        node[attribute] is { } value ? SvgValues.Length(value, attribute, percentOf) : 0;

    /// <summary>A corner radius; negative when not given (or auto, or negative), so the other one is used.</summary>
    private static float Radius(SvgNode node, string attribute, float percentOf)
    {
        if (node[attribute] is not { } value || value.Trim() == "auto") return -1;
        return SvgValues.Length(value, attribute, percentOf);
    }

    private void Gradient(SvgNode node)
    {
        try
        {
            var radial = node.Name == "radialGradient";
            var userSpace = node["gradientUnits"]?.Trim() switch
            {
                null or "objectBoundingBox" => false,
                "userSpaceOnUse" => true,
                var other => throw new FormatException($"gradientUnits=\"{other}\" is neither objectBoundingBox nor userSpaceOnUse"),
            };
            // Over the bounding box, fractions and percentages both run 0 to 1; in user space, percentages are of the viewport.
            float w = 1, h = 1, d = 1;
            if (userSpace) (w, h, d) = (_viewport.Width, _viewport.Height, Diagonal);
            // Fallbacks are already in the gradient's units. With x2 falling back to w and the
            // rest to 0, a linear gradient without coordinates runs from left to right.
            float At(string attribute, float percentOf, float fallback) =>
                node[attribute] is { } value ? SvgValues.Length(value, attribute, percentOf) : fallback;
            float[] geometry;
            if (radial)
            {
                var (cx, cy) = (At("cx", w, w / 2), At("cy", h, h / 2));
                // The focus falls back to the centre as resolved, so a gradient that gives only cx
                // and cy moves both. The order of the values is fixed: SvgGradient.For reads them
                // by index.
                geometry = [cx, cy, At("r", d, d / 2), At("fx", w, cx), At("fy", h, cy), At("fr", d, 0)];
            }
            else geometry = [At("x1", w, 0), At("y1", h, 0), At("x2", w, w), At("y2", h, 0)];
            var spread = node["spreadMethod"]?.Trim() switch
            {
                null or "pad" => SKShaderTileMode.Clamp,
                "reflect" => SKShaderTileMode.Mirror,
                "repeat" => SKShaderTileMode.Repeat,
                var other => throw new FormatException($"spreadMethod=\"{other}\" is not pad, reflect or repeat"),
            };
            var transform = node["gradientTransform"] is { } t ? SvgValues.Transform(t, "gradientTransform") : SKMatrix.Identity;
            var known = radial ? RadialGeometry : LinearGeometry;
            foreach (var a in node.Attributes)
                if (a.Name is not ("gradientUnits" or "spreadMethod" or "gradientTransform") && Array.IndexOf(known, a.Name) < 0) Attribute(node, a.Name);
            Stops(node, out var colors, out var offsets);
            // A gradient without an id cannot be referred to and is dropped, though its values
            // have been checked by now. When two share an id, the first in the document is kept.
            if (node["id"] is { } id)
                _gradients.TryAdd(id, new SvgGradient
                {
                    Radial = radial,
                    UserSpace = userSpace,
                    Geometry = geometry,
                    Transform = transform,
                    Spread = spread,
                    Colors = colors,
                    Offsets = offsets,
                });
        }
        catch (FormatException ex)
        {
            throw Fail(node, ex.Message);
        }
    }

    /// <summary>
    /// Counts the stops first so that both arrays get their exact length and stay parallel, index
    /// for index. No stops at all is allowed; For then paints transparent.
    /// </summary>
    private void Stops(SvgNode gradient, out SKColor[] colors, out float[] offsets)
    {
        var count = 0;
        foreach (var child in gradient.Children)
        {
            if (child.Name == "stop") count++;
            else _skipped.Add($"<{child.Name}>");
        }
        colors = new SKColor[count];
        offsets = new float[count];
        var n = 0;
        foreach (var stop in gradient.Children)
        {
            if (stop.Name != "stop") continue;
            try
            {
                var offset = 0f;
                var color = SKColors.Black;
                var opacity = 1f;
                foreach (var (name, value) in stop.Attributes)
                {
                    switch (name)
                    {
                        case "offset":
                            offset = SvgValues.Opacity(value, name);
                            break;
                        case "stop-color":
                            color = SvgValues.Color(value, name);
                            break;
                        case "stop-opacity":
                            opacity = SvgValues.Opacity(value, name);
                            break;
                        default:
                            Attribute(stop, name);
                            break;
                    }
                }
                // Offsets never go back: a stop before the one ahead of it sits on it.
                offsets[n] = n > 0 ? MathF.Max(offset, offsets[n - 1]) : offset;
                // The index moves on only here, after the offset for the same stop has been
                // stored.
                colors[n++] = SvgGradient.Fade(color, opacity);
            }
            catch (FormatException ex)
            {
                // Points at the stop and not at its gradient. Gradient catches only
                // FormatException, so this error passes through it without being wrapped again.
                throw Fail(stop, ex.Message);
            }
        }
    }

    /// <summary>
    /// Returns the exception for the caller to throw, so the compiler sees that the catch block
    /// ends there.
    /// </summary>
    private InvalidDataException Fail(SvgNode node, string problem) => _reader.Fail($"<{node.Name}>: {problem}", node.Offset);

    /// <summary>The inherited presentation attributes in force at an element.</summary>
    private struct Style
    {
        public SvgPaint Fill;
        /// <summary>
        /// Kept apart from Fill, so a child that sets only a new fill still has the opacity it
        /// inherited.
        /// </summary>
        public float FillOpacity;
        public SKPathFillType FillRule;
        public SvgPaint Stroke;
        public float StrokeOpacity;
        public float StrokeWidth;
        public SKStrokeCap Cap;
        public SKStrokeJoin Join;
        public float Miter;

        /// <summary>
        /// What the root starts from: a shape with no attributes is filled black and not stroked. A
        /// field added to Style needs its value here, since otherwise it starts at zero, which for
        /// an opacity would mean invisible.
        /// </summary>
        public static Style Initial => new()
        {
            Fill = SvgPaint.Black,
            FillOpacity = 1,
            FillRule = SKPathFillType.Winding,
            Stroke = SvgPaint.None,
            StrokeOpacity = 1,
            StrokeWidth = 1,
            Cap = SKStrokeCap.Butt,
            Join = SKStrokeJoin.Miter,
            Miter = 4,
        };
    }
}
