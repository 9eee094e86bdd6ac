/*
 * Sends lines from many threads through the static Log to a file and a memory sink, then closes
 * the file while it is still registered to show that the other sink goes on receiving. Both sinks
 * are removed at the end because Log outlives the test.
 */
using Seatwise.Engine.Logging;
using Seatwise.Engine.Tests.Preferences;

namespace Seatwise.Engine.Tests.Runtime;

public sealed class LogTests
{
    [Fact]
    public void LinesFromManyThreadsReachEverySinkAndAClosedLogFileDoesNotStopTheOthers()
    {
        using var folder = new TempFolder();
        var file = new FileLogSink(folder.File("game.log"));
        var memory = new MemoryLogSink();
        Log.AddSink(file);
        Log.AddSink(memory);
        try
        {
            Parallel.For(0, 800, i => Log.Info("line " + i));
            Log.Warning("careful");
            file.Dispose();

            Log.Error("after the file was closed");

            // 800 parallel lines, the warning and the error. The file has 801, since the error
            // came after it was closed.
            Assert.Equal(802, memory.Entries.Count);
            // Counting distinct messages shows that no line was lost and replaced by a duplicate
            // of another.
            Assert.Equal(800, memory.Entries.Select(e => e.Message).Where(m => m.StartsWith("line ", StringComparison.Ordinal)).Distinct().Count());
            Assert.True(memory.Contains("careful", LogLevel.Warning));
            Assert.True(memory.Contains("after the file was closed", LogLevel.Error));
            var lines = File.ReadAllLines(folder.File("game.log"));
            Assert.Equal(801, lines.Length);
            Assert.EndsWith(" [warning] careful", lines[^1]);
        }
        finally
        {
            Log.RemoveSink(file);
            Log.RemoveSink(memory);
        }
    }
}
