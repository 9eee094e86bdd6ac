/*
 * Turns text settings into typed nullable values for the ad code. The constructor copies the
 * settings, and the typed reads go through Read, which looks up the key, runs the caller's parser
 * and warns when the parser answers null. Callers therefore get null both for a missing key and
 * for an unreadable value, and only the log tells the two apart. Numbers are parsed with the
 * invariant culture, so "0.5" reads the same on every machine.
 */
using System.Globalization;

namespace Seatwise.Services.Ads;

/// <summary>Typed reads of the text settings the executable passes; unreadable values are skipped with a warning.</summary>
internal sealed class SettingsReader
{
    /// <summary>
    /// Keys compare without case, so a source holding both "Key" and "key" makes the constructor
    /// throw ArgumentException.
    /// </summary>
    private readonly Dictionary<string, string> _values;
    private readonly IServiceLog _log;

    public SettingsReader(IReadOnlyDictionary<string, string> values, IServiceLog log)
    {
        ArgumentNullException.ThrowIfNull(values);
        _values = new Dictionary<string, string>(values, StringComparer.OrdinalIgnoreCase);
        _log = log;
    }

    public static string FormatKey(AdFormat format) => format switch
    {
        AdFormat.Banner => "banner",
        AdFormat.MediumRectangle => "mrec",
        AdFormat.Interstitial => "interstitial",
        AdFormat.Rewarded => "rewarded",
        _ => "appOpen",
    };

    /// <summary>
    /// The prefix match ignores case but the order is ordinal, so keys starting with "B" come
    /// before those starting with "a". The result is a finished list.
    /// </summary>
    public IEnumerable<string> KeysStartingWith(string prefix) =>
        _values.Keys.Where(k => k.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)).Order(StringComparer.Ordinal).ToList();

    public string? Text(string key) => _values.TryGetValue(key, out var value) ? value : null;

    public int? Integer(string key) => Read(key, "a whole number", text =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : (int?)null);

    public long? Long(string key) => Read(key, "a whole number", text =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : (long?)null);

    /// <summary>
    /// The finite check matters because "NaN" and overflowing text such as "1e999" parse
    /// successfully.
    /// </summary>
    public double? Number(string key) => Read(key, "a number", text =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value) ? value : (double?)null);

    public bool? Bool(string key) => Read(key, "true or false", text =>
        bool.TryParse(text, out var value) ? value : (bool?)null);

    /// <summary>
    /// Accepts 0 to 86400 (one day); "NaN" fails both comparisons and is ignored.
    /// </summary>
    public TimeSpan? Seconds(string key) => Read(key, "a number of seconds of at least 0", text =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= 0 && value <= TimeSpan.FromDays(1).TotalSeconds
            ? TimeSpan.FromSeconds(value)
            : (TimeSpan?)null);

    public LoadPolicy? Policy(string key) => Read(key, "always, never, never:CODE or rate:R", text =>
        LoadPolicy.TryParse(text, out var policy) ? policy : null);

    public ShowOutcome? Show(string key) => Enum<ShowOutcome>(key);

    /// <summary>
    /// Digits are refused because Enum.TryParse accepts numeric text, so "7" would yield an
    /// undefined member.
    /// </summary>
    public T? Enum<T>(string key)
        where T : struct, Enum => Read(key, string.Join(", ", System.Enum.GetNames<T>()), text =>
            !text.Any(char.IsDigit) && System.Enum.TryParse<T>(text.Trim(), ignoreCase: true, out var value) ? value : (T?)null);

    /// <summary>
    /// One bad entry rejects the whole list, while blank entries are skipped: "fill,,empty" gives
    /// two outcomes and an empty text gives an empty array, not null.
    /// </summary>
    public LoadOutcome[]? LoadQueue(string key) => Read(key, "a comma-separated list of fill, noFill, noFill:CODE, empty, throw", text =>
    {
        var parts = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var outcomes = new LoadOutcome[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!LoadOutcome.TryParse(parts[i], out outcomes[i]))
            {
                return null;
            }
        }

        return outcomes;
    });

    /// <summary>
    /// Follows the list rules of LoadQueue and the digit rule of Enum.
    /// </summary>
    public ShowOutcome[]? ShowQueue(string key) => Read(key, "a comma-separated list of show outcomes", text =>
    {
        var parts = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var outcomes = new ShowOutcome[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (parts[i].Any(char.IsDigit) || !System.Enum.TryParse(parts[i], ignoreCase: true, out outcomes[i]))
            {
                return null;
            }
        }

        return outcomes;
    });

    /// <summary>
    /// T is unconstrained, so T? adds no Nullable wrapper. Parsers for value types must return a
    /// nullable such as int?, or a missing key would give 0 instead of null.
    /// </summary>
    private T? Read<T>(string key, string expected, Func<string, T?> parse)
    {
        if (!_values.TryGetValue(key, out var text))
        {
            return default;
        }

        var value = parse(text ?? string.Empty);
        if (value is null)
        {
            _log.Warn($"ads: setting \"{key}\" = \"{text}\" is not {expected}; ignored");
        }

        return value;
    }
}
