/*
 * Covers the ordinary life of a PreferencesStore: values of three kinds, typed reads, delayed
 * writes and the backup made by each save. The tests set values in one store, let them reach the
 * file by Save, by passing time or by quitting, and open a second store on the same path. That
 * second store can know only what is on disk, so its answers stand for the file's content.
 */
using Seatwise.Engine.Hosting;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.Timing;

namespace Seatwise.Engine.Tests.Preferences;

public sealed class PreferencesStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string PrefsPath => _folder.File("prefs.json");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ValuesComeBackFromTheFileByKeyAndKind()
    {
        var store = new PreferencesStore(PrefsPath);
        store.SetInt("level", 11);
        store.SetInt("coins", -3);
        store.SetFloat("volume", 0.1f);
        // JSON has no number literal for NaN or the infinities, so these two values test that the
        // file format has its own way to carry them.
        store.SetFloat("odd", float.NaN);
        store.SetFloat("far", float.NegativeInfinity);
        store.SetString("name", "Zoë \"the\" 名前\n");
        store.SetString("gone", "x");
        store.DeleteKey("gone");
        store.Save();

        var again = new PreferencesStore(PrefsPath);

        Assert.Equal(11, again.GetInt("level"));
        Assert.Equal(-3, again.GetInt("coins"));
        Assert.Equal(0.1f, again.GetFloat("volume"));
        Assert.True(float.IsNaN(again.GetFloat("odd")));
        Assert.Equal(float.NegativeInfinity, again.GetFloat("far"));
        Assert.Equal("Zoë \"the\" 名前\n", again.GetString("name"));
        Assert.False(again.HasKey("gone"));
        Assert.True(again.HasKey("level"));
        Assert.False(again.HasUnsavedChanges);
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    [InlineData("missing")]
    public void AReadOfAnotherKindReturnsTheDefault(string storedKind)
    {
        var store = new PreferencesStore(PrefsPath);
        // "missing" matches no case, so nothing is stored and each getter below must fall back to
        // its default.
        switch (storedKind)
        {
            case "int": store.SetInt("key", 4); break;
            case "float": store.SetFloat("key", 4.5f); break;
            case "string": store.SetString("key", "4"); break;
        }
        store.Save();
        var again = new PreferencesStore(PrefsPath);

        // The same checks run on the store that was written to and on a reloaded one, so the kind
        // of a value must hold both in memory and in the file.
        foreach (var s in new[] { store, again })
        {
            // The default of -1 differs from both the stored 4 and the usual 0, so a converted
            // value or an ignored default would show.
            Assert.Equal(storedKind == "int" ? 4 : -1, s.GetInt("key", -1));
            Assert.Equal(storedKind == "float" ? 4.5f : -1.5f, s.GetFloat("key", -1.5f));
            Assert.Equal(storedKind == "string" ? "4" : "none", s.GetString("key", "none"));
            Assert.Equal(storedKind != "missing", s.HasKey("key"));
        }
    }

    [Fact]
    public void AChangeIsWrittenSoonAfterWithoutAnExplicitSave()
    {
        // One manual clock serves both the store and the host, so the host's frames and the write
        // delay follow the same time.
        var clock = new ManualClock();
        var store = new PreferencesStore(PrefsPath, clock);
        var host = new HeadlessHost(store, clock: clock);
        host.Frame();

        store.SetInt("level", 5);
        host.Advance((float)PreferencesStore.WriteDelay.TotalSeconds / 2);
        Assert.False(File.Exists(PrefsPath));

        // Together with the half delay before, 1.5 times the write delay has now passed since the
        // change, so the write is due.
        host.Advance((float)PreferencesStore.WriteDelay.TotalSeconds);
        Assert.True(File.Exists(PrefsPath));
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(5, new PreferencesStore(PrefsPath).GetInt("level"));

        store.SetInt("level", 6);
        // No time passes after the change to 6, so only quitting can have written it.
        host.Runtime.Quit();
        Assert.Equal(6, new PreferencesStore(PrefsPath).GetInt("level"));
    }

    [Fact]
    public void EachWriteKeepsThePreviousFileAsTheLastGoodCopyAndLeavesNoTemporaryFile()
    {
        var store = new PreferencesStore(PrefsPath);
        store.SetInt("level", 1);
        store.Save();
        store.SetInt("level", 2);
        store.Save();

        Assert.Equal(2, new PreferencesStore(PrefsPath).GetInt("level"));
        Assert.Equal(1, new PreferencesStore(PrefsPath + ".bak").GetInt("level"));
        // The exact list rules out any other leftover, not just a temporary file; sorting makes
        // the check independent of the order the file system returns.
        Assert.Equal(["prefs.json", "prefs.json.bak"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order());
    }
}
