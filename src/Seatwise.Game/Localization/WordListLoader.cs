using System.Text.Json;
using Seatwise.Engine.Logging;

namespace Seatwise.Game.Localization;

/// <summary>
/// Reads the interface words, one file per language under text/words/, each an object of key to word.
/// The English file fixes the keys and their order; a key missing elsewhere gets the English word,
/// and the problem is logged with the file and key.
/// </summary>
public static class WordListLoader
{
    public static LocalizationData Load(string contentRoot, out IReadOnlyList<string> keys)
    {
        var folder = Path.Combine(contentRoot, "text", "words");
        var english = Read(Path.Combine(folder, "English.json"));
        keys = english.Keys.ToList();
        var data = new LocalizationData();
        foreach (var language in Languages.All)
        {
            var path = Path.Combine(folder, language + ".json");
            var words = language == "English" ? english : Read(path);
            var list = data.ListFor(language)!;
            foreach (var key in keys)
            {
                if (words.TryGetValue(key, out var word))
                    list.Add(word);
                else
                {
                    Log.Error($"{path}: no word for \"{key}\"; the English word is shown");
                    list.Add(english[key]);
                }
            }
        }
        return data;
    }

    // Read as a document rather than through the serializer: mapping onto a dictionary by reflection
    // brings the serializer's emitted code and its caches into every start-up for one flat object.
    private static Dictionary<string, string> Read(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            using var document = JsonDocument.Parse(stream);
            var root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Object) return Words(root);
            if (root.ValueKind == JsonValueKind.Null) Log.Error($"{path}: the file holds no words");
            else Log.Error($"{path}: the words could not be read (the file holds {root.ValueKind}, not an object of words)");
        }
        catch (Exception ex) when (ex is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Error($"{path}: the words could not be read ({ex.Message})");
        }
        return [];
    }

    private static Dictionary<string, string> Words(JsonElement root)
    {
        var words = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var property in root.EnumerateObject())
        {
            if (property.Value.ValueKind != JsonValueKind.String)
                throw new JsonException($"the word for \"{property.Name}\" is {property.Value.ValueKind}, not a text");
            words[property.Name] = property.Value.GetString()!;
        }
        return words;
    }
}
