using System.Text.Json;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Runtime;

namespace Seatwise.Game.Localization;

/// <summary>
/// The keys of the interface words in list order, so screens built in code name a word by its key and
/// get the index a <see cref="LocalizeText"/> stores.
/// </summary>
public sealed class WordKeys
{
    private readonly Dictionary<string, int> _indexByKey = new(StringComparer.Ordinal);

    public WordKeys(IReadOnlyList<string> keys)
    {
        Keys = keys;
        for (var i = 0; i < keys.Count; i++) _indexByKey[keys[i]] = i;
    }

    public IReadOnlyList<string> Keys { get; }

    /// <summary>The index of a key; a key missing from the word lists is a programming error.</summary>
    public int IndexOf(string key) =>
        _indexByKey.TryGetValue(key, out var index) ? index : throw new KeyNotFoundException($"no interface word \"{key}\" in text/words");

    /// <summary>The keys in the order of the English word file, which fixes the order of every list.</summary>
    public static WordKeys Load(string contentRoot)
    {
        var keys = new List<string>();
        var path = Path.Combine(contentRoot, "text", "words", "English.json");
        try
        {
            using var stream = File.OpenRead(path);
            using var document = JsonDocument.Parse(stream);
            foreach (var entry in document.RootElement.EnumerateObject()) keys.Add(entry.Name);
        }
        catch (Exception ex) when (ex is IOException or JsonException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error($"{path}: the word keys could not be read ({ex.Message})");
        }
        return new WordKeys(keys);
    }

    /// <summary>The keys registered for the running game, or none.</summary>
    public static WordKeys? Of(GameRuntime runtime) => runtime.GetService<WordKeys>();
}
