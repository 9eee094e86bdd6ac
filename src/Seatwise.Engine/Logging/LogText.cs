using System.Globalization;
using System.Text;

namespace Seatwise.Engine.Logging;

/// <summary>
/// Outside text (the list's addresses, a server's answers) as it goes into a log line: control and
/// line-breaking characters are written as escapes, so such a text can neither split a line nor forge
/// one, and a long text is cut.
/// </summary>
public static class LogText
{
    public const int MaxLength = 512;

    /// <summary><paramref name="text"/> itself when it needs nothing, else its escaped, shortened form.</summary>
    public static string Quoted(string text)
    {
        if (text.Length <= MaxLength && !text.Any(NeedsEscape)) return text;
        var quoted = new StringBuilder(Math.Min(text.Length, MaxLength) + 32);
        var at = 0;
        for (; at < text.Length && quoted.Length < MaxLength; at++)
        {
            var c = text[at];
            if (!NeedsEscape(c)) quoted.Append(c);
            else quoted.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ => "\\u" + ((int)c).ToString("x4", CultureInfo.InvariantCulture),
            });
        }
        if (at < text.Length) quoted.Append(CultureInfo.InvariantCulture, $"… ({text.Length - at} more characters)");
        return quoted.ToString();
    }

    private static bool NeedsEscape(char c) =>
        char.IsControl(c) || CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Format;
}
