/*
 * Finds the repository's content folder once and builds partial copies of it that a test may
 * damage without touching the real files. Each copy keeps the relative paths of the source, so
 * code that is given the copy's root looks up files just as it would in the repository.
 */
using Seatwise.Game.Content;

namespace Seatwise.Game.Tests.Content;

/// <summary>The repository's content folder, and throw-away copies of it to break.</summary>
internal static class ContentFolder
{
    /// <summary>
    /// Set when the type is initialised, so a missing folder reaches the test as a
    /// TypeInitializationException with this message inside.
    /// </summary>
    public static string Real { get; } = ContentLoader.FindContentRoot(AppContext.BaseDirectory)
        ?? throw new InvalidOperationException($"no content/levels folder above {AppContext.BaseDirectory}");

    /// <summary>Copies what the content check and the game's content load read into a fresh temporary folder.</summary>
    public static TempContent Copy()
    {
        var folder = new TempFolder("seatwise-content-");
        var target = folder.Path;
        CopyTree(Path.Combine(Real, ContentLoader.LevelsFolder), Path.Combine(target, ContentLoader.LevelsFolder));
        CopyTree(Path.Combine(Real, ContentLoader.ClueTextsFolder), Path.Combine(target, ContentLoader.ClueTextsFolder));
        CopyTree(Path.Combine(Real, "text", "words"), Path.Combine(target, "text", "words"));
        CopyTree(Path.Combine(Real, ContentLoader.ArtFolder), Path.Combine(target, ContentLoader.ArtFolder));
        File.Copy(Path.Combine(Real, ContentLoader.NamesFile), Path.Combine(target, ContentLoader.NamesFile));
        File.Copy(Path.Combine(Real, DailyRewardSystem.RewardsDatabaseLoader.FileName), Path.Combine(target, DailyRewardSystem.RewardsDatabaseLoader.FileName));
        return new TempContent(folder);
    }

    private static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        // Folders come before files because File.Copy does not create a missing destination
        // folder; empty folders are kept as well.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        }

        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            // The path below the source root is kept: from/a/b.json becomes to/a/b.json.
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        }
    }
}
