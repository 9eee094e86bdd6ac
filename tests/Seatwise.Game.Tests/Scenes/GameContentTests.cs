/*
 * Loads the game content from a temporary copy of the content folder with one level file cut
 * short, and compares the result with other loads. The log sink of the test host gathers the
 * errors of all loads in a test, so the second test relies on when it counts them.
 */
using Seatwise.Game.Scenes;
using Seatwise.Game.Tests.Content;

namespace Seatwise.Game.Tests.Scenes;

public sealed class GameContentTests
{
    [Fact]
    public void ABrokenLevelFileIsLoggedAndItsPlaceIsPlayedWithANeighbour()
    {
        using var host = new GameTestHost();
        using var content = ContentFolder.Copy();
        content.Write("levels/level-07.json", "{ \"id\": 7, \"places\": [");
        var loaded = GameContent.Load(content.Root, host.Host.Runtime);
        var intact = GameContent.Load(ContentFolder.Real, host.Host.Runtime);

        Assert.Equal(intact.Levels.Count, loaded.Levels.Count);
        // The list keeps its length, so later levels keep their index: place 6, where level 7
        // belongs, holds level 6 again, and place 7 still holds level 8.
        Assert.Equal("Level 6", loaded.Levels[6].Name);
        Assert.Equal("Level 8", loaded.Levels[7].Name);
        Assert.Contains(host.LogSink.Entries, e => e.Level == Engine.Logging.LogLevel.Error && e.Message.Contains("level-07.json"));
        var english = loaded.Clues.languages.Single(l => l.languageId == "english");
        // The clues have to follow the substituted level, or the place would show level 7's clues
        // with level 6's seats.
        Assert.Equal(english.levels[5].questions, english.levels[6].questions);
    }

    [Fact]
    public void FilesReadAheadOnAnotherThreadLoadAsReadAtTheStartAndStillLogTheirErrors()
    {
        using var host = new GameTestHost();
        using var content = ContentFolder.Copy();
        content.Write("levels/level-07.json", "{ \"id\": 7, \"places\": [");
        var ahead = GameContent.Load(content.Root, host.Host.Runtime, GameContentFiles.ReadAhead(content.Root));
        // Counted before the next load adds its own errors to the same sink.
        var errors = host.LogSink.Entries.Count(e => e.Level == Engine.Logging.LogLevel.Error);
        var atStart = GameContent.Load(content.Root, host.Host.Runtime);
        // Files read from another folder are not used.
        var other = GameContent.Load(content.Root, host.Host.Runtime, GameContentFiles.ReadAhead(ContentFolder.Real));

        Assert.True(errors > 0);
        foreach (var loaded in new[] { ahead, other })
        {
            // The load given the real folder's files must match too, which shows that it read the
            // broken copy: the real folder has an intact level 7.
            Assert.Equal(atStart.Levels.Select(l => l.Name), loaded.Levels.Select(l => l.Name));
            Assert.Equal(atStart.WordKeys.Keys, loaded.WordKeys.Keys);
            Assert.Equal(atStart.Words.japanese, loaded.Words.japanese);
            Assert.Equal(atStart.Clues.languages.SelectMany(l => l.levels.SelectMany(v => v.questions)), loaded.Clues.languages.SelectMany(l => l.levels.SelectMany(v => v.questions)));
        }
        // Three loads ran over the same broken folder, and each must log the same number of
        // errors: with 1 from the first, the total is 3.
        Assert.Equal(3 * errors, host.LogSink.Entries.Count(e => e.Level == Engine.Logging.LogLevel.Error));
    }
}
