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

    /// <summary>The keys registered for the running game, or none.</summary>
    public static WordKeys? Of(GameRuntime runtime) => runtime.GetService<WordKeys>();
}
