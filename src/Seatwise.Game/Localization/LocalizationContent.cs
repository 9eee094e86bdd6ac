/*
 * Reads words, clue texts and names from the content folder into a localization manager. The words
 * come first, and their key order becomes the returned WordKeys; the clue texts of each language
 * follow, then the names. An absent clue or name file does not stop the fill.
 */
using Seatwise.Engine.Logging;
using Seatwise.Game.Content;
using Seatwise.Game.Puzzle;

namespace Seatwise.Game.Localization;

/// <summary>Fills a localization manager from the content folder: interface words, clue texts and the name lists.</summary>
public static class LocalizationContent
{
    /// <summary>Sets the manager's data before it wakes; returns the word keys in list order.</summary>
    public static WordKeys Fill(LocalizationManager manager, string contentRoot)
    {
        manager.localizationData = WordListLoader.Load(contentRoot, out var keys);
        var levelCount = Directory.Exists(Path.Combine(contentRoot, ContentLoader.LevelsFolder))
            ? ContentLoader.LevelFiles(contentRoot).Length
            : 0;
        foreach (var language in Languages.All)
        {
            // A skipped language gets no entry, so the manager's lookup returns null for it and
            // its level list ends up empty; its interface words are unaffected.
            if (!File.Exists(Path.Combine(contentRoot, ContentLoader.ClueTextsFolder, language + ".json")))
            {
                Log.Error($"{ContentLoader.ClueTextsFolder}/{language}.json: no clue texts for {language}");
                continue;
            }
            var texts = ContentLoader.LoadClueTexts(contentRoot, language, levelCount);
            // The manager finds this entry by the lower-cased language name, so the id must match
            // that exactly ("french" for "French").
            var data = new LanguageData { languageId = texts.LanguageId };
            foreach (var level in texts.Levels) data.levels.Add(new LevelData { questions = [.. level] });
            manager.questionsLocalizationData.languages.Add(data);
        }
        // Without the file the manager keeps the name data it already had.
        if (File.Exists(Path.Combine(contentRoot, ContentLoader.NamesFile)))
        {
            var names = ContentLoader.LoadNames(contentRoot);
            manager.characterNameData = new CharacterNameData
            {
                maleNames = [.. names.MaleNames],
                femaleNames = [.. names.FemaleNames],
                kidNames = [.. names.KidNames],
                animalNames = [.. names.AnimalNames],
            };
        }
        return new WordKeys(keys);
    }
}
