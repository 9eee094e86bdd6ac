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
        Assert.Equal("Level 6", loaded.Levels[6].Name);
        Assert.Equal("Level 8", loaded.Levels[7].Name);
        Assert.Contains(host.LogSink.Entries, e => e.Level == Engine.Logging.LogLevel.Error && e.Message.Contains("level-07.json"));
        var english = loaded.Clues.languages.Single(l => l.languageId == "english");
        Assert.Equal(english.levels[5].questions, english.levels[6].questions);
    }
}
