/*
 * Runs the preferences probe as a separate process and checks what its data folder holds after a
 * kill, a second start or a full disk. Each test starts the probe on its folder, waits for an
 * agreed output line such as "written" or "saving", and then kills it or tells it to quit. The
 * files are judged afterwards from the test process, mostly through a new PreferencesStore.
 * Waiting for the line matters, because a kill before it would not test a save at all.
 */
using System.Globalization;
using System.Text.Json;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Preferences;

namespace Seatwise.Engine.Tests.Preferences;

public sealed class KilledProcessTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task AValueWrittenOneSecondBeforeTheProcessIsKilledIsThereAtTheNextStart()
    {
        // The range starts at 1, so the value cannot equal the 0 that GetInt gives for an absent
        // key.
        var value = Random.Shared.Next(1, int.MaxValue);
        using var child = ProbeProcess.Start("hold", _folder.Path, "level", value.ToString(CultureInfo.InvariantCulture));
        try
        {
            Assert.Equal("written", await child.SaysAsync());
            await Task.Delay(TimeSpan.FromSeconds(1));
            Assert.False(child.HasExited, "the probe ended by itself");
        }
        finally
        {
            // On the passing path this is the kill under test; in the finally block it also stops
            // the probe when an assertion fails.
            await child.KillAsync();
        }

        var store = new PreferencesStore(_folder.File("prefs.json"));
        Assert.True(store.GetInt("level") == value, "value lost; probe said: " + child.Errors);
    }

    [Fact]
    public async Task ASecondCopyOnTheSameFolderEndsAtOnceAndLeavesTheFirstCopysFilesAlone()
    {
        using var first = ProbeProcess.Start("hold", _folder.Path, "level", "150");
        try
        {
            Assert.Equal("written", await first.SaysAsync());
            // The first copy saves its value a moment later, from its frame loop; on a busy machine that takes a
            // while, and the folder must have settled before the second copy is judged by it.
            var saved = System.Diagnostics.Stopwatch.StartNew();
            // Polls through a read-only store, so that looking at the file does not write into a
            // folder the first copy is using. After 20 seconds the loop gives up and the
            // assertions below decide.
            while (PreferencesStore.ReadOnly(_folder.File("prefs.json")).GetInt("level") != 150 && saved.Elapsed < TimeSpan.FromSeconds(20))
                await Task.Delay(50);
            await Task.Delay(TimeSpan.FromSeconds(0.5));
            var log = File.ReadAllText(_folder.File("log.txt"));

            using var second = ProbeProcess.Start("hold", _folder.Path, "level", "75");
            Assert.Equal("in use", await second.SaysAsync());
            // The refused copy must exit by itself with code 3; EndsAsync throws if it is still
            // running after 20 seconds.
            Assert.Equal(3, await second.EndsAsync());

            Assert.Equal(log, File.ReadAllText(_folder.File("log.txt")));
            // A log.prev.txt here would mean that the second copy had moved the first one's log
            // away before it noticed the folder was in use.
            Assert.False(File.Exists(_folder.File("log.prev.txt")));
            Assert.Equal(150, new PreferencesStore(_folder.File("prefs.json")).GetInt("level"));
        }
        finally
        {
            await first.KillAsync();
        }

        // Once the first copy is gone, whatever way it ended, the folder is free again.
        using var third = ProbeProcess.Start("hold", _folder.Path, "level", "75");
        Assert.Equal("written", await third.SaysAsync());
        await third.KillAsync();
    }

    [Fact]
    public async Task KillsInTheMiddleOfSavesLeaveTheFileAndItsLastGoodCopyWhole()
    {
        // The folder is shared by all twelve rounds, so each later round starts on whatever the
        // previous kill left behind.
        for (var round = 0; round < 12; round++)
        {
            using (var child = ProbeProcess.Start("churn", _folder.Path, "2000000"))
            {
                Assert.Equal("saving", await child.SaysAsync());
                // The random delay lets the kills land at different points of a save.
                await Task.Delay(Random.Shared.Next(5, 120));
                await child.KillAsync();
            }
            foreach (var name in new[] { "prefs.json", "prefs.json.bak" })
            {
                var path = _folder.File(name);
                // A kill may come before this file was first written, so its absence is accepted;
                // only a file that exists must parse.
                if (!File.Exists(path)) continue;
                var text = File.ReadAllText(path);
                var problem = Record.Exception(() => JsonDocument.Parse(text).Dispose());
                Assert.True(problem is null, $"round {round}: {name} is torn ({text.Length} characters): {problem?.Message}");
            }
            Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
        }
    }

    [Fact]
    public async Task AFullDiskAtTheEndOfARunEndsTheProcessCleanlyAndKeepsTheLastSavedFile()
    {
        // Declared before the child, so it is disposed after it: the probe is gone before the disk
        // is unmounted.
        using var disk = FullDisk.Create(_folder.File("data"));
        using var child = ProbeProcess.Start("quit", disk.Path);
        Assert.Equal("ready", await child.SaysAsync());
        disk.Fill();

        child.Tell("quit");

        Assert.True(await child.ComesToAsync("ended"), "the probe did not get to its end: " + child.Errors);
        Assert.Equal(0, await child.EndsAsync());
        Assert.DoesNotContain("Unhandled exception", child.Errors);
        Assert.Contains("Preferences could not be saved to", child.Errors);
        if (disk.IsRealDisk)
            Assert.Equal(1, new PreferencesStore(System.IO.Path.Combine(disk.Path, "prefs.json")).GetInt("level"));
    }
}
