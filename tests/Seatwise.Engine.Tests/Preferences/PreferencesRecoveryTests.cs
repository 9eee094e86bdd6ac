/*
 * Checks what a PreferencesStore makes of a damaged, partly wrong or missing file when it opens,
 * with and without a last good copy beside it. WriteHistory lays down known files, a test then
 * overwrites or deletes the main one, and a new store is opened on the result. The backup holds
 * level 3 and the main file level 4, so the level that comes back tells which file it was read
 * from. Messages are read from a memory sink on the shared Log, and a final save shows what
 * reaches the disk.
 */
using Seatwise.Engine.Logging;
using Seatwise.Engine.Preferences;

namespace Seatwise.Engine.Tests.Preferences;

public sealed class PreferencesRecoveryTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _log = new();

    /// <summary>
    /// The sink joins a Log shared beyond this instance, so Dispose has to remove it or it would go
    /// on collecting entries from later tests.
    /// </summary>
    public PreferencesRecoveryTests() => Log.AddSink(_log);

    private string PrefsPath => _folder.File("prefs.json");

    public void Dispose()
    {
        Log.RemoveSink(_log);
        _folder.Dispose();
    }

    /// <summary>
    /// Gives each text twice, once with a last good copy and once without: 7 texts make 14 cases.
    /// </summary>
    public static TheoryData<string, string, bool> UnreadableFiles()
    {
        var files = new (string Name, string Text)[]
        {
            ("empty", ""),
            ("zeroed by a crash", "\0\0\0\0\0\0\0\0"),
            ("truncated", "{\n  \"version\": 1,\n  \"ints\": {\n    \"level\": 4,\n    \"coi"),
            ("not JSON", "level=4; coins=12"),
            ("a JSON array", "[4, 12]"),
            ("a JSON text", "\"level\""),
            ("a key twice", "{\"ints\": {\"level\": 4, \"level\": 5}}"),
        };
        var data = new TheoryData<string, string, bool>();
        foreach (var (name, text) in files)
        {
            data.Add(name, text, true);
            data.Add(name, text, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void AnUnreadableFileIsReportedKeptAsideAndTheLastGoodCopyUsedOrElseTheDefaults(string kind, string text, bool withGoodCopy)
    {
        // Must come before the damaged text is written, because it saves to the same path and also
        // clears the log that the assertions search.
        WriteHistory(withGoodCopy);
        File.WriteAllText(PrefsPath, text);

        var store = new PreferencesStore(PrefsPath);

        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Error
            && e.Message.StartsWith($"Preferences file {PrefsPath} could not be read (", StringComparison.Ordinal)
            && e.Message.Contains("kept aside as " + PrefsPath + ".corrupt-", StringComparison.Ordinal));
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.corrupt-*"));
        Assert.Equal(text, File.ReadAllText(aside));
        if (withGoodCopy)
        {
            // Level 3 exists only in the backup; the overwritten main file had held 4.
            Assert.Equal(3, store.GetInt("level"));
            Assert.Equal("Ada", store.GetString("name"));
            Assert.True(_log.Contains($"Preferences restored from the last good copy {PrefsPath}.bak", LogLevel.Warning));
        }
        else
        {
            // The kind plays no part in the check; it only names the case when the assertion
            // fails.
            Assert.False(store.HasKey("level"), kind);
            Assert.True(_log.Contains("Preferences start from defaults: there is no readable last good copy", LogLevel.Error));
        }

        // The recovered values reach the main file, and the last good copy is left as it was.
        var backupBefore = withGoodCopy ? File.ReadAllText(PrefsPath + ".bak") : null;
        // An ordinary save would make the main file the new backup. Here the main file was
        // unreadable, so the save must leave a good backup unchanged and must not create one where
        // there was none.
        store.Save();
        Assert.Equal(withGoodCopy ? 3 : 0, new PreferencesStore(PrefsPath).GetInt("level"));
        Assert.Equal(backupBefore, withGoodCopy ? File.ReadAllText(PrefsPath + ".bak") : null);
        Assert.Equal(withGoodCopy, File.Exists(PrefsPath + ".bak"));
    }

    /// <summary>
    /// Gives each wrong value with and without a last good copy, 12 cases in all. Except for the
    /// whole-section case, the body also holds a valid neighbour, such as coins 9 beside a bad
    /// level, to show that only the bad value is replaced.
    /// </summary>
    public static TheoryData<string, string, string, bool> WrongKinds()
    {
        var bodies = new (string Kind, string Section, string Body)[]
        {
            ("text for an integer", "ints", "{ \"coins\": 9, \"level\": \"seven\" }"),
            ("a fraction for an integer", "ints", "{ \"coins\": 9, \"level\": 1.5 }"),
            ("null for an integer", "ints", "{ \"coins\": 9, \"level\": null }"),
            ("a whole section of the wrong kind", "ints", "5"),
            ("text for a float", "floats", "{ \"speed\": 2.5, \"volume\": \"loud\" }"),
            ("a number for a text", "strings", "{ \"title\": \"Bea\", \"name\": 7 }"),
        };
        var data = new TheoryData<string, string, string, bool>();
        foreach (var (kind, section, body) in bodies)
        {
            data.Add(kind, section, body, true);
            data.Add(kind, section, body, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(WrongKinds))]
    public void AValueOfTheWrongKindIsReportedAndTakenFromTheLastGoodCopyWhileTheFilesOtherValuesStay(
        string kind, string section, string body, bool withGoodCopy)
    {
        WriteHistory(withGoodCopy);
        var sections = new Dictionary<string, string>
        {
            ["ints"] = "{ \"coins\": 9 }",
            ["floats"] = "{ \"speed\": 2.5 }",
            ["strings"] = "{ \"title\": \"Bea\" }",
        };
        // Swaps one healthy section for the bad one. For section "ints" and body "5" the text
        // becomes { "version": 1, "ints": 5, "floats": { "speed": 2.5 }, "strings": { "title":
        // "Bea" } }.
        sections[section] = body;
        var text = "{ \"version\": 1, " + string.Join(", ", sections.Select(p => $"\"{p.Key}\": {p.Value}")) + " }";
        File.WriteAllText(PrefsPath, text);

        var store = new PreferencesStore(PrefsPath);

        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Error
            && e.Message.StartsWith($"Preferences file {PrefsPath}: ", StringComparison.Ordinal)
            && e.Message.Contains(section, StringComparison.Ordinal)
            && e.Message.Contains(withGoodCopy ? "the last good copy's" : "default", StringComparison.Ordinal));
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.corrupt-*"));
        Assert.Equal(text, File.ReadAllText(aside));
        // With "5" as the whole section, coins is lost along with it. The backup cannot supply it
        // either, since WriteHistory never stores coins, so the result is 0 in both variants.
        Assert.Equal(body == "5" ? 0 : 9, store.GetInt("coins"));
        Assert.Equal(2.5f, store.GetFloat("speed"));
        Assert.Equal("Bea", store.GetString("title"));
        // Expects the backup's value for the damaged key, or what the getter returns for an absent
        // key: 0, 0f or the empty string.
        switch (section)
        {
            case "ints": Assert.Equal(withGoodCopy ? 3 : 0, store.GetInt("level")); break;
            case "floats": Assert.Equal(withGoodCopy ? 0.75f : 0f, store.GetFloat("volume")); break;
            default: Assert.Equal(withGoodCopy ? "Ada" : "", store.GetString("name")); break;
        }
        Assert.True(store.HasUnsavedChanges, kind);
        // Opening alone does not rewrite the main file: the bad text is still there as well as in
        // the copy set aside, and the repair waits in memory as an unsaved change.
        Assert.Equal(text, File.ReadAllText(PrefsPath));

        // The repaired values replace the file; the bad file never becomes the last good copy.
        store.Save();
        // Drops the errors from the first opening, so the check below sees only what reopening the
        // repaired file logs.
        _log.Clear();
        Assert.Equal("Bea", new PreferencesStore(PrefsPath).GetString("title"));
        Assert.DoesNotContain(_log.Entries, e => e.Level == LogLevel.Error);
        // Opens the backup as if it were a main file. Level 3 shows that the save did not put the
        // bad file in its place.
        if (withGoodCopy) Assert.Equal(3, new PreferencesStore(PrefsPath + ".bak").GetInt("level"));
    }

    [Fact]
    public void AMissingFileWithALastGoodCopyIsRestoredAndNoFileAtAllIsAQuietFirstRun()
    {
        var fresh = new PreferencesStore(PrefsPath);
        Assert.False(fresh.HasKey("level"));
        // Neither a file nor a backup exists yet, which counts as a normal first start and must
        // log nothing.
        Assert.Empty(_log.Entries);

        WriteHistory(withGoodCopy: true);
        File.Delete(PrefsPath);
        var store = new PreferencesStore(PrefsPath);

        Assert.Equal(3, store.GetInt("level"));
        // The restored values are only in memory until the next save, so the store has to count
        // them as unsaved.
        Assert.True(store.HasUnsavedChanges);
    }

    /// <summary>Two saves: the main file then holds level 4 and the last good copy level 3.</summary>
    private void WriteHistory(bool withGoodCopy)
    {
        var store = new PreferencesStore(PrefsPath);
        store.SetInt("level", 3);
        store.SetFloat("volume", 0.75f);
        store.SetString("name", "Ada");
        store.Save();
        // With the main file gone, the second save has nothing to keep as a backup, so only level
        // 4 in the main file remains.
        if (!withGoodCopy) File.Delete(PrefsPath);
        store.SetInt("level", 4);
        store.Save();
        // Checks the setup itself, so a change in how backups are made fails here and not as a
        // puzzling result in a test.
        Assert.Equal(withGoodCopy, File.Exists(PrefsPath + ".bak"));
        _log.Clear();
    }
}
