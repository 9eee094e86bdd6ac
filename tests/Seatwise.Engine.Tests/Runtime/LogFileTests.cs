/*
 * Checks how logging and the player's data folder behave at their limits: a restart, a full log
 * file, a huge message and a folder that cannot be created. The file tests work in a temporary
 * folder removed by using. The test with the huge message adds a sink to the static Log and must
 * remove it again.
 */
using Seatwise.Engine.Hosting;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Tests.Preferences;

namespace Seatwise.Engine.Tests.Runtime;

public sealed class LogFileTests
{
    [Fact]
    public void ANewRunKeepsThePreviousRunsLogButAnEmptyOneNeverReplacesIt()
    {
        using var folder = new TempFolder();
        var path = folder.File("log.txt");
        var first = new FileLogSink(path);
        first.Write(LogLevel.Error, "the run that crashed");
        first.Dispose();

        // The first reopening moves the crashed run's log to log.prev.txt and leaves an empty
        // log.txt. The second finds that empty file and must not move it over the kept one.
        new FileLogSink(path).Dispose();
        new FileLogSink(path).Dispose();

        Assert.Equal(folder.File("log.prev.txt"), FileLogSink.PreviousPath(path));
        Assert.EndsWith(" [error] the run that crashed", File.ReadAllText(folder.File("log.prev.txt")).TrimEnd());
        Assert.Equal("", File.ReadAllText(path));
    }

    [Fact]
    public void TheLogFileStopsAtItsCapWithALineThatSaysSo()
    {
        using var folder = new TempFolder();
        var sink = new FileLogSink(folder.File("log.txt"), maxBytes: 1000);
        for (var i = 0; i < 100; i++) sink.Write(LogLevel.Info, "a line of some forty characters, number " + i);
        sink.Dispose();

        var lines = File.ReadAllLines(folder.File("log.txt"));
        Assert.InRange(lines.Length, 10, 20);
        // The cap is given in whole megabytes, so 1000 bytes shows as 0. The notice is the last
        // line, and the later writes are dropped without an exception.
        Assert.EndsWith("[warning] The log file reached 0 MB; later lines go to the console only", lines[^1]);
    }

    [Fact]
    public void AHugeValueIsCutInTheLogLine()
    {
        var memory = new MemoryLogSink();
        Log.AddSink(memory);
        try
        {
            Log.Warning("address: " + new string('x', 10_000_000));
            var line = Assert.Single(memory.Entries).Message;
            // The extra 100 characters leave room for the suffix that tells how much was cut.
            Assert.True(line.Length < Log.MaxLineLength + 100);
            // "address: " has 9 characters, so the whole message has 10,000,009, and the suffix
            // counts what lies beyond MaxLineLength.
            Assert.EndsWith($"… ({10_000_000 + 9 - Log.MaxLineLength} more characters)", line);
        }
        finally
        {
            Log.RemoveSink(memory);
        }
    }

    [Fact]
    public void AFolderThatCannotBeMadeGivesARunThatKeepsNothingAndNeverThrows()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("a-file"), "");

        // A plain file stands where the parent folder would have to be, so the data folder cannot
        // be created.
        using var data = PlayerDataFolder.Open(Path.Combine(folder.File("a-file"), "data"));
        var store = data.OpenPreferences(TimeProvider.System);
        store.SetInt("coins", 5);
        store.Save();

        Assert.False(data.IsWritable);
        Assert.False(data.IsInUse);
        Assert.False(string.IsNullOrEmpty(data.Problem));
        Assert.Null(data.LogFile);
        // Save had nowhere to write and did not throw, and the value can still be read from
        // memory.
        Assert.Equal(5, store.GetInt("coins"));
    }
}
