/*
 * Checks the interface word lists in two ways. The first test reads the real word files and
 * compares each language with English, key by key and in order. The others write small word files
 * to a temporary folder, load them and check that gaps and malformed files fall back to English
 * and leave a log entry naming the file.
 */
using System.Text.Json;
using Seatwise.Game.Localization;

namespace Seatwise.Game.Tests.Content;

public sealed class WordListCheckTests
{
    private static List<KeyValuePair<string, string>> Words(string folder, string language)
    {
        var path = Path.Combine(folder, language + ".json");
        Assert.True(File.Exists(path), $"text/words/{language}.json is missing");
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        // The list is built before the document is disposed, and it keeps file order, which the
        // order check relies on. A JSON null becomes an empty text and is reported as such, while
        // a number makes GetString throw.
        return document.RootElement.EnumerateObject().Select(p => new KeyValuePair<string, string>(p.Name, p.Value.GetString() ?? "")).ToList();
    }

    [Fact]
    public void EveryLanguageHasEveryInterfaceWordInTheEnglishOrder()
    {
        var folder = Path.Combine(ContentFolder.Real, "text", "words");
        var english = Words(folder, "English").Select(w => w.Key).ToList();
        foreach (var language in Languages.All)
        {
            var words = Words(folder, language);
            Assert.True(english.SequenceEqual(words.Select(w => w.Key)), $"text/words/{language}.json: keys differ from English.json");
            // With no empty word this is the default pair, whose key is null. A JSON property name
            // is never null, so a null key means that nothing was found.
            var empty = words.FirstOrDefault(w => string.IsNullOrWhiteSpace(w.Value));
            Assert.True(empty.Key is null, $"text/words/{language}.json: \"{empty.Key}\" is empty");
        }
    }

    [Fact]
    public void AWordMissingFromALanguageIsLoggedWithTheFileAndShownInEnglish()
    {
        using var host = new GameTestHost();
        using var content = new TempFolder("seatwise-words-");
        var folder = Directory.CreateDirectory(Path.Combine(content.Path, "text", "words")).FullName;
        File.WriteAllText(Path.Combine(folder, "English.json"), """{"play": "Play", "level": "Level"}""");
        File.WriteAllText(Path.Combine(folder, "German.json"), """{"play": "Spielen"}""");

        var data = WordListLoader.Load(content.Path, out var keys);

        Assert.Equal(["play", "level"], keys);
        Assert.Equal(["Spielen", "Level"], data.german);
        // Korean has no file at all, so both words come from English, while German lacks only one.
        Assert.Equal(["Play", "Level"], data.korean);
        Assert.Contains(host.LogSink.Entries, e => e.Message.Contains("German.json") && e.Message.Contains("\"level\""));
        Assert.Contains(host.LogSink.Entries, e => e.Message.Contains("Korean.json"));
    }

    /// <summary>
    /// The first case also holds a valid \"level\", yet English is expected for both words: one
    /// wrong value rejects the whole file. The last case is cut off before its closing brace.
    /// </summary>
    [Theory]
    [InlineData("""{"play": 3, "level": "Niveau"}""", "\"play\" is Number, not a text")]
    [InlineData("""["Spielen"]""", "holds Array, not an object of words")]
    [InlineData("null", "holds no words")]
    [InlineData("{\"play\": \"Spielen\"", "could not be read")]
    public void AWordFileThatIsNotAnObjectOfTextsIsLoggedAndEveryWordShownInEnglish(string german, string problem)
    {
        using var host = new GameTestHost();
        using var content = new TempFolder("seatwise-words-");
        var folder = Directory.CreateDirectory(Path.Combine(content.Path, "text", "words")).FullName;
        File.WriteAllText(Path.Combine(folder, "English.json"), """{"play": "Play", "level": "Level"}""");
        File.WriteAllText(Path.Combine(folder, "German.json"), german);

        var data = WordListLoader.Load(content.Path, out _);

        Assert.Equal(["Play", "Level"], data.german);
        Assert.Contains(host.LogSink.Entries, e => e.Message.Contains("German.json") && e.Message.Contains(problem));
    }
}
