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

    private static Dictionary<string, string> Read(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            var words = JsonSerializer.Deserialize<Dictionary<string, string>>(stream);
            if (words is not null) return words;
            Log.Error($"{path}: the file holds no words");
        }
        catch (Exception ex) when (ex is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Error($"{path}: the words could not be read ({ex.Message})");
        }
        return [];
    }
}
