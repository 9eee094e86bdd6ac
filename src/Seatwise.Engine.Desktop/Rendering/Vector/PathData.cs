/*
 * Turns the text of a path's d attribute into segments on a Skia path builder, in one pass from
 * left to right. Add holds the state: the reading position, the command in force, the current
 * point, the start of the subpath and the last control point. Numbers and Flag read the arguments
 * and move the shared position on by reference, so they must be called in the order the arguments
 * stand in the text. Each round of the loop draws one segment, and a round that finds no letter
 * repeats the command in force with new arguments. Every error goes through Bad.
 */
using SkiaSharp;

namespace Seatwise.Engine.Desktop.Rendering.Vector;

/// <summary>
/// Path data (M L H V C S Q T A Z, absolute and relative, repeated arguments, compact arc flags) into a
/// path. Malformed data throws <see cref="FormatException"/> saying where it goes wrong.
/// </summary>
internal static class PathData
{
    /// <summary>
    /// Appends to the builder as it reads, so when it throws, the segments before the error are
    /// already in the path. An empty string adds nothing.
    /// </summary>
    public static void Add(SKPathBuilder path, string d)
    {
        var i = 0;
        var command = '\0';
        SKPoint current = default, start = default, control = default;
        // Upper-case letter of the command carried out last; it stays '\0' until the first one is
        // done, which is how a path that does not begin with a move is caught.
        var previous = '\0';
        Span<float> a = stackalloc float[7];
        SvgNumbers.PassSpace(d, ref i);
        while (i < d.Length)
        {
            if (char.IsAsciiLetter(d[i]))
            {
                command = d[i];
                if ("MmLlHhVvCcSsQqTtAaZz".IndexOf(command) < 0) throw Bad(d, i, $"'{command}' is not a path command");
                if (previous == '\0' && command is not ('M' or 'm')) throw Bad(d, i, "path data must begin with a move (M)");
                i++;
                SvgNumbers.PassSpace(d, ref i);
                if (command is 'Z' or 'z')
                {
                    path.Close();
                    // Closing moves the pen back to the subpath's start: after "M10 10 h5 z", a
                    // following "l1 0" ends at (11, 10), not (16, 10).
                    current = start;
                    previous = 'Z';
                    SvgNumbers.PassSpace(d, ref i);
                    continue;
                }
            }
            else if (command == '\0') throw Bad(d, i, "path data must begin with a move (M)");
            else if (command is 'Z' or 'z') throw Bad(d, i, "expected a command after Z");

            var relative = char.IsAsciiLetterLower(command);
            // Absolute commands get the origin (0, 0), so the same addition serves both forms.
            var origin = relative ? current : default;
            var upper = char.ToUpperInvariant(command);
            switch (upper)
            {
                case 'M':
                    Numbers(d, ref i, a[..2]);
                    // A first "m" counts from (0, 0) and so acts as absolute. In "m1 1 2 2" the
                    // second pair becomes a relative line, to (3, 3).
                    current = start = new SKPoint(origin.X + a[0], origin.Y + a[1]);
                    path.MoveTo(current);
                    // Pairs after a move's first are lines.
                    command = relative ? 'l' : 'L';
                    break;
                case 'L':
                    Numbers(d, ref i, a[..2]);
                    current = new SKPoint(origin.X + a[0], origin.Y + a[1]);
                    path.LineTo(current);
                    break;
                case 'H':
                    Numbers(d, ref i, a[..1]);
                    // Y comes from the current point, not from origin, which is zero for an
                    // absolute H.
                    current = new SKPoint(origin.X + a[0], current.Y);
                    path.LineTo(current);
                    break;
                case 'V':
                    Numbers(d, ref i, a[..1]);
                    current = new SKPoint(current.X, origin.Y + a[0]);
                    path.LineTo(current);
                    break;
                case 'C':
                case 'S':
                {
                    SKPoint first;
                    if (upper == 'C')
                    {
                        Numbers(d, ref i, a[..6]);
                        first = new SKPoint(origin.X + a[0], origin.Y + a[1]);
                        // Moves the second control point and the end down to where S has them, so
                        // the code below serves both.
                        a[0] = a[2];
                        a[1] = a[3];
                        a[2] = a[4];
                        a[3] = a[5];
                    }
                    else
                    {
                        Numbers(d, ref i, a[..4]);
                        // The last control point is mirrored only after another cubic; after
                        // anything else it is stale or belongs to a quadratic. With control (5, 5)
                        // and current point (5, 0), S starts with (5, -5).
                        first = previous is 'C' or 'S' ? Reflect(control, current) : current;
                    }
                    control = new SKPoint(origin.X + a[0], origin.Y + a[1]);
                    var end = new SKPoint(origin.X + a[2], origin.Y + a[3]);
                    path.CubicTo(first, control, end);
                    current = end;
                    break;
                }
                case 'Q':
                case 'T':
                {
                    if (upper == 'Q')
                    {
                        Numbers(d, ref i, a[..4]);
                        control = new SKPoint(origin.X + a[0], origin.Y + a[1]);
                        a[0] = a[2];
                        a[1] = a[3];
                    }
                    else
                    {
                        Numbers(d, ref i, a[..2]);
                        // Storing the mirrored point lets a run of T commands each reflect the one
                        // before. With no quadratic before it, T draws a straight line.
                        control = previous is 'Q' or 'T' ? Reflect(control, current) : current;
                    }
                    var end = new SKPoint(origin.X + a[0], origin.Y + a[1]);
                    path.QuadTo(control, end);
                    current = end;
                    break;
                }
                case 'A':
                {
                    Numbers(d, ref i, a[..3]);
                    // Flags are read as single characters because they may touch what follows: in
                    // "A5 5 0 0110 20" they are 0 and 1, and the end is (10, 20).
                    var large = Flag(d, ref i);
                    var sweep = Flag(d, ref i);
                    SvgNumbers.PassSeparator(d, ref i);
                    Numbers(d, ref i, a.Slice(3, 2));
                    var end = new SKPoint(origin.X + a[3], origin.Y + a[4]);
                    // Radii of zero make a line; radii too small for the two ends are scaled up by Skia as SVG wants.
                    if (a[0] == 0 || a[1] == 0) path.LineTo(end);
                    else
                        path.ArcTo(MathF.Abs(a[0]), MathF.Abs(a[1]), a[2], large ? SKPathArcSize.Large : SKPathArcSize.Small,
                            sweep ? SKPathDirection.Clockwise : SKPathDirection.CounterClockwise, end.X, end.Y);
                    current = end;
                    break;
                }
            }
            // Takes upper, not command, which a move has already changed to a line.
            previous = upper;
            SvgNumbers.PassSeparator(d, ref i);
            if (i < d.Length && !char.IsAsciiLetter(d[i]) && !SvgNumbers.StartsNumber(d, i)) throw Bad(d, i, $"unexpected '{d[i]}'");
        }
    }

    private static SKPoint Reflect(SKPoint point, SKPoint about) => new(2 * about.X - point.X, 2 * about.Y - point.Y);

    /// <summary>
    /// Fills the whole span or throws. Separators are passed only between numbers, so the caller
    /// must already stand on the first.
    /// </summary>
    private static void Numbers(string d, ref int i, Span<float> into)
    {
        for (var k = 0; k < into.Length; k++)
        {
            if (k > 0) SvgNumbers.PassSeparator(d, ref i);
            if (!SvgNumbers.TryRead(d, ref i, out into[k])) throw Bad(d, i, "expected a number");
        }
    }

    private static bool Flag(string d, ref int i)
    {
        SvgNumbers.PassSeparator(d, ref i);
        if (i >= d.Length || d[i] is not ('0' or '1')) throw Bad(d, i, "expected an arc flag (0 or 1)");
        return d[i++] == '1';
    }

    /// <summary>
    /// The position counts from zero, the message from one.
    /// </summary>
    private static FormatException Bad(string d, int at, string problem) =>
        new($"d=\"{SvgValues.Shorten(d)}\": {problem} at character {at + 1}");
}
