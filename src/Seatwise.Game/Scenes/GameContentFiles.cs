using Seatwise.Game.Content;
using Seatwise.Game.Localization;

namespace Seatwise.Game.Scenes;

/// <summary>
/// The content files read and checked, before anything is built from them: the part of loading the
/// content that needs no game runtime, so it can be done on any thread (while the window opens).
/// </summary>
public sealed class GameContentFiles
{
    private GameContentFiles(string contentRoot, LocalizationData words, IReadOnlyList<string> wordKeys, ContentSet set, IReadOnlyList<ContentError> errors)
    {
        ContentRoot = contentRoot;
        Words = words;
        WordKeys = wordKeys;
        Set = set;
        Errors = errors;
    }

    public string ContentRoot { get; }

    public LocalizationData Words { get; }

    public IReadOnlyList<string> WordKeys { get; }

    public ContentSet Set { get; }

    /// <summary>What is wrong in the files, for the log.</summary>
    public IReadOnlyList<ContentError> Errors { get; }

    public static GameContentFiles Read(string contentRoot)
    {
        var words = WordListLoader.Load(contentRoot, out var keys);
        var errors = new List<ContentError>();
        var set = ContentLoader.Load(contentRoot, errors);
        return new GameContentFiles(contentRoot, words, keys, set, errors);
    }

    /// <summary>Reads the files on a worker thread.</summary>
    public static Task<GameContentFiles> ReadAhead(string contentRoot) => Task.Run(() => Read(contentRoot));
}
