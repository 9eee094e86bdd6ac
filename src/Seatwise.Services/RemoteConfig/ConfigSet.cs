/*
 * Keeps configuration values in two structures: a list that fixes the key order for Keys and
 * WriteTo, and a dictionary that answers lookups. From fills both together, so each listed key is
 * also in the dictionary, and the other methods index by listed keys without checking. Keys are
 * compared ordinally, so case matters.
 */
using System.Text.Json;

namespace Seatwise.Services.RemoteConfig;

/// <summary>An immutable set of keys and text values that remembers the document's key order.</summary>
internal sealed class ConfigSet : IEquatable<ConfigSet>
{
    private readonly List<string> _order;
    private readonly Dictionary<string, string> _values;

    private ConfigSet(List<string> order, Dictionary<string, string> values)
    {
        _order = order;
        _values = values;
    }

    public static ConfigSet Empty { get; } = new([], new Dictionary<string, string>(StringComparer.Ordinal));

    public IReadOnlyList<string> Keys => _order;

    public int Count => _order.Count;

    /// <summary>Builds a set; a key given twice keeps its first place and its last value.</summary>
    public static ConfigSet From(IEnumerable<KeyValuePair<string, string>> pairs)
    {
        var order = new List<string>();
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in pairs)
        {
            // Must run before the assignment below, which makes the key known. For a=1, b=2, a=3
            // the order is a, b and the value of a is 3.
            if (!values.ContainsKey(key))
            {
                order.Add(key);
            }

            values[key] = value;
        }

        return new ConfigSet(order, values);
    }

    /// <summary>
    /// For a missing key the result is false and value is null despite its type.
    /// </summary>
    public bool TryGet(string key, out string value) => _values.TryGetValue(key, out value!);

    /// <summary>Keys whose value here differs from <paramref name="other"/>: ours in order, then those only <paramref name="other"/> has.</summary>
    public List<string> ChangedKeysSince(ConfigSet other)
    {
        // With a=1, b=2 here and b=3, c=4 in the other set, the result is a, b, c: added, changed,
        // removed.
        var changed = new List<string>();
        foreach (var key in _order)
        {
            if (!other._values.TryGetValue(key, out var old) || old != _values[key])
            {
                changed.Add(key);
            }
        }

        foreach (var key in other._order)
        {
            if (!_values.ContainsKey(key))
            {
                changed.Add(key);
            }
        }

        return changed;
    }

    /// <summary>
    /// Order does not count. With equal counts, finding each of our keys in the other set also
    /// proves that it has no extra ones.
    /// </summary>
    public bool Equals(ConfigSet? other)
    {
        if (other is null || other.Count != Count)
        {
            return false;
        }

        foreach (var (key, value) in _values)
        {
            if (!other._values.TryGetValue(key, out var theirs) || theirs != value)
            {
                return false;
            }
        }

        return true;
    }

    public override bool Equals(object? obj) => obj is ConfigSet other && Equals(other);

    /// <summary>
    /// Equal sets have equal counts, so this agrees with Equals; sets of the same size share a hash
    /// code.
    /// </summary>
    public override int GetHashCode() => Count;

    public void WriteTo(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        foreach (var key in _order)
        {
            writer.WriteString(key, _values[key]);
        }

        writer.WriteEndObject();
    }
}
