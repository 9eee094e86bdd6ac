using Seatwise.Game.Scenes;
using Seatwise.Game.Tests.Ads.Support;

namespace Seatwise.Game.Tests.Scenes;

public sealed class GameContentTests
{
    private static string CopyOfContent()
    {
        var source = RepoPaths.Content("");
        var target = Directory.CreateTempSubdirectory("seatwise-content-").FullName;
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            if (Path.GetExtension(file) is not (".json" or ".svg")) continue;
            var relative = Path.GetRelativePath(source, file);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(target, relative))!);
            File.Copy(file, Path.Combine(target, relative));
        }
        return target;
    }

    [Fact]
    public void ABrokenLevelFileIsLoggedAndItsPlaceIsPlayedWithANeighbour()
    {
        using var host = new GameTestHost();
        var content = CopyOfContent();
        try
        {
            File.WriteAllText(Path.Combine(content, "levels", "level-07.json"), "{ \"id\": 7, \"places\": [");
            var loaded = GameContent.Load(content, host.Host.Runtime);
            var intact = GameContent.Load(RepoPaths.Content(""), host.Host.Runtime);

            Assert.Equal(intact.Levels.Count, loaded.Levels.Count);
            Assert.Equal("Level 6", loaded.Levels[6].Name);
            Assert.Equal("Level 8", loaded.Levels[7].Name);
            Assert.Contains(host.LogSink.Entries, e => e.Level == Engine.Logging.LogLevel.Error && e.Message.Contains("level-07.json"));
            var english = loaded.Clues.languages.Single(l => l.languageId == "english");
            Assert.Equal(english.levels[5].questions, english.levels[6].questions);
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }
}
