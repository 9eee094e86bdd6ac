using System.Globalization;

namespace Seatwise.Engine.Desktop.Rendering.Vector;

/// <summary>The number lists of path data, points and transforms: numbers as SVG writes them, spaces and single commas between.</summary>
internal static class SvgNumbers
{
    /// <summary>Passes spaces and at most one comma among them.</summary>
    public static void PassSeparator(string text, ref int i)
    {
        PassSpace(text, ref i);
        if (i < text.Length && text[i] == ',')
        {
            i++;
            PassSpace(text, ref i);
        }
    }

    public static void PassSpace(string text, ref int i)
    {
        while (i < text.Length && text[i] is ' ' or '\t' or '\n' or '\r') i++;
    }

    /// <summary>Whether a number can begin at <paramref name="i"/>.</summary>
    public static bool StartsNumber(string text, int i) =>
        i < text.Length && (char.IsAsciiDigit(text[i]) || text[i] is '+' or '-' or '.');

    /// <summary>
    /// Reads the number at <paramref name="i"/> and moves past it; false (not moved) when none is there.
    /// A number ends where its grammar does, so "1.5.5" is 1.5 then .5 and "3-2" is 3 then -2.
    /// </summary>
    public static bool TryRead(string text, ref int i, out float value)
    {
        value = 0;
        var j = i;
        if (j < text.Length && text[j] is '+' or '-') j++;
        var digits = 0;
        while (j < text.Length && char.IsAsciiDigit(text[j]))
        {
            j++;
            digits++;
        }
        if (j < text.Length && text[j] == '.')
        {
            j++;
            while (j < text.Length && char.IsAsciiDigit(text[j]))
            {
                j++;
                digits++;
            }
        }
        if (digits == 0) return false;
        if (j < text.Length && text[j] is 'e' or 'E')
        {
            var k = j + 1;
            if (k < text.Length && text[k] is '+' or '-') k++;
            if (k < text.Length && char.IsAsciiDigit(text[k]))
            {
                while (k < text.Length && char.IsAsciiDigit(text[k])) k++;
                j = k;
            }
        }
        if (!float.TryParse(text.AsSpan(i, j - i), NumberStyles.Float, CultureInfo.InvariantCulture, out value) || !float.IsFinite(value))
            return false;
        i = j;
        return true;
    }
}
