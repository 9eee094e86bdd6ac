/*
 * Drives a PreferencesStore through failing renames, an oversized file, a broken backup, a
 * concurrent reader and read-only use. Each test builds its starting state with ordinary saves in
 * a temporary folder, damages or blocks a file, and then judges the outcome by the files left
 * behind, by a newly opened store and by the log entries. The entries arrive through a memory sink
 * that is attached to the shared Log for the length of one test.
 */
using System.Text.Json;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.Timing;

namespace Seatwise.Engine.Tests.Preferences;

/// <summary>Saves that fail, files that are too large, last good copies that are broken, readers while saving.</summary>
public sealed class PreferencesFaultTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _log = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so every test gets its own folder and sink.
    /// Dispose must take the sink off again, since Log outlives the instance.
    /// </summary>
    public PreferencesFaultTests() => Log.AddSink(_log);

    private string PrefsPath => _folder.File("prefs.json");

    public void Dispose()
    {
        Log.RemoveSink(_log);
        _folder.Dispose();
    }

    [Fact]
    public void ASaveThatKeepsFailingBacksOffIsReportedOnceAMinuteAndSaysWhenItWorksAgain()
    {
        var clock = new ManualClock();
        var store = new PreferencesStore(PrefsPath, clock);
        // A folder where the file should be: every rename onto it fails.
        Directory.CreateDirectory(PrefsPath);
        store.SetInt("coins", 150);

        var tries = 0;
        // 14,400 frames of 0.25 seconds make 3,600 seconds, one hour on the manual clock without
        // any real waiting.
        for (var frame = 0; frame < 4 * 60 * 60; frame++)
        {
            clock.Advance(TimeSpan.FromSeconds(0.25));
            var before = store.HasUnsavedChanges;
            store.SaveIfDue();
            if (before) tries++;
        }

        var failures = _log.Entries.Where(e => e.Level == LogLevel.Error && e.Message.StartsWith("Preferences", StringComparison.Ordinal)).ToList();
        Assert.StartsWith($"Preferences could not be saved to {PrefsPath}: ", failures[0].Message);
        // One report a minute for an hour is about 60. The range leaves room because a report can
        // only come with a try, and tries do not fall exactly on the minute.
        Assert.InRange(failures.Count, 55, 62);
        Assert.Contains(failures, e => e.Message.StartsWith($"Preferences still cannot be saved to {PrefsPath}: ", StringComparison.Ordinal)
            && e.Message.Contains(" failed tries so far", StringComparison.Ordinal));
        Assert.True(store.HasUnsavedChanges);

        Directory.Delete(PrefsPath);
        // Moves past the longest possible wait between tries, so the next SaveIfDue is certain to
        // try again now that the folder is out of the way.
        clock.Advance(PreferencesStore.MaxRetryDelay);
        store.SaveIfDue();

        Assert.False(store.HasUnsavedChanges);
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Info && e.Message.StartsWith($"Preferences saved to {PrefsPath} again, after ", StringComparison.Ordinal));
        Assert.Equal(150, new PreferencesStore(PrefsPath).GetInt("coins"));
    }

    [Fact]
    public void AFileAboveTheSizeCapIsKeptAsideUnreadAndTheLastGoodCopyUsed()
    {
        // Two saves are needed: the second moves level 3 into the backup and leaves level 4 in the
        // main file. Reading 3 later therefore proves that the backup was used.
        var store = new PreferencesStore(PrefsPath);
        store.SetInt("level", 3);
        store.Save();
        store.SetInt("level", 4);
        store.Save();
        // FileMode.Create empties the file and SetLength gives it a size one byte above the cap
        // without writing any content.
        using (var huge = new FileStream(PrefsPath, FileMode.Create))
            huge.SetLength(PreferencesStore.MaxFileBytes + 1);

        var again = new PreferencesStore(PrefsPath);

        Assert.Equal(3, again.GetInt("level"));
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains($"the file holds {PreferencesStore.MaxFileBytes + 1} bytes, more than the 4 MB", StringComparison.Ordinal));
        // The full length shows that the file was set aside whole, not cut down to the cap.
        Assert.Equal(PreferencesStore.MaxFileBytes + 1, new FileInfo(Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.corrupt-*"))).Length);
    }

    [Fact]
    public void ABrokenLastGoodCopyFoundAtStartIsKeptAsideBeforeASaveReplacesIt()
    {
        var store = new PreferencesStore(PrefsPath);
        store.SetInt("level", 5);
        store.Save();
        // One save leaves no backup, so this broken text is the only .bak there is, while the main
        // file stays good with level 5.
        File.WriteAllText(PrefsPath + ".bak", "{\"ints\": {\"lev");

        var again = new PreferencesStore(PrefsPath);
        again.SetInt("level", 6);
        again.Save();

        Assert.Equal(6, again.GetInt("level"));
        Assert.Equal("{\"ints\": {\"lev", File.ReadAllText(Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.bak.corrupt-*"))));
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith($"Preferences backup {PrefsPath}.bak could not be read (", StringComparison.Ordinal));
        // The save of level 6 turned the previous main file, with level 5, into the new backup
        // after the broken one was moved aside.
        Assert.Contains("\"level\": 5", File.ReadAllText(PrefsPath + ".bak"));
    }

    [Fact]
    public async Task AReaderNeverSeesATornFileWhileLargeValuesAreSaved()
    {
        var store = new PreferencesStore(PrefsPath);
        store.SetString("payload", new string('a', 100_000));
        store.Save();
        using var stop = new CancellationTokenSource();
        // Only the reader task touches this list and the counter while it runs; the test looks at
        // them after awaiting the task, so no lock is needed.
        var torn = new List<string>();
        var reads = 0;
        var reader = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                string text;
                try
                {
                    text = File.ReadAllText(PrefsPath);
                }
                catch (IOException)
                {
                    // A failed open or read while the file is being replaced is not a torn file,
                    // so it is tried again and not counted.
                    continue;
                }
                reads++;
                try
                {
                    JsonDocument.Parse(text).Dispose();
                }
                catch (JsonException ex)
                {
                    torn.Add($"{text.Length} characters: {ex.Message}");
                }
            }
        });

        // The payload grows from 100,000 to 249,000 characters, so writes take long enough for
        // reads to fall between and during them.
        for (var i = 0; i < 150; i++)
        {
            store.SetString("payload", new string((char)('a' + i % 26), 100_000 + i * 1000));
            store.Save();
        }
        await stop.CancelAsync();
        // Awaiting the reader also brings out any exception it did not catch, which would
        // otherwise be lost.
        await reader;

        // Without a single completed read the empty list of torn files would prove nothing.
        Assert.True(reads > 0);
        Assert.Empty(torn);
    }

    [Fact]
    public void AReadOnlyStoreStartsFromTheFileAndNeverWritesIt()
    {
        var store = new PreferencesStore(PrefsPath);
        store.SetInt("coins", 40);
        store.Save();
        var before = File.ReadAllText(PrefsPath);

        var readOnly = PreferencesStore.ReadOnly(PrefsPath);
        readOnly.SetInt("coins", 90);
        readOnly.Save();

        Assert.Equal(90, readOnly.GetInt("coins"));
        Assert.Equal(before, File.ReadAllText(PrefsPath));
        // The first save had no earlier file to keep, so a backup here could only come from a
        // write by the read-only store.
        Assert.False(File.Exists(PrefsPath + ".bak"));
    }
}
