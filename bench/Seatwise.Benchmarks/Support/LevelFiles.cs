using System.Text.Json;

namespace Seatwise.Benchmarks.Support;

/// <summary>Picks levels out of the content's level files without going through the game.</summary>
internal static class LevelFiles
{
    /// <summary>
    /// The template index of the largest level: the most characters, then the most clues, then the most
    /// characters named across its clues (the most seat cards, clue cards and placeholders to fill).
    /// </summary>
    public static int LargestTemplateIndex(string contentRoot)
    {
        var files = Directory.GetFiles(Path.Combine(contentRoot, "levels"), "level-*.json");
        Array.Sort(files, StringComparer.Ordinal);
        var best = -1;
        var bestSize = (0, 0, 0);
        for (var i = 0; i < files.Length; i++)
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(files[i]));
            var root = doc.RootElement;
            var questions = root.GetProperty("questions");
            var mentions = 0;
            foreach (var q in questions.EnumerateArray()) mentions += q.GetProperty("questionDataList").GetArrayLength();
            var size = (root.GetProperty("characters").GetArrayLength(), questions.GetArrayLength(), mentions);
            if (size.CompareTo(bestSize) <= 0) continue;
            best = i;
            bestSize = size;
        }
        return best;
    }

    public static int CharacterCount(string contentRoot, int templateIndex)
    {
        var path = Path.Combine(contentRoot, "levels", $"level-{templateIndex + 1:00}.json");
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        return doc.RootElement.GetProperty("characters").GetArrayLength();
    }
}
