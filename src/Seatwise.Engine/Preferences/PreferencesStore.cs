using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Seatwise.Engine.Logging;

namespace Seatwise.Engine.Preferences;

/// <summary>
/// Integer, float and text values by key, kept in memory and written to a JSON file in the player's
/// data folder: atomically (temporary file, flush, rename) soon after each change, at an explicit save
/// and at quit. The previous good file is kept beside it as the last good copy (".bak"), written the
/// same way. A file that cannot be read (or is larger than <see cref="MaxFileBytes"/>) is reported,
/// kept aside (".corrupt-" and the time) and the last good copy used instead; a value of the wrong
/// kind is reported and taken from the last good copy, or else left to its default, while the file's
/// other values stay. A save that fails is retried with a growing pause and reported once a minute at
/// most. No progress is lost.
/// </summary>
public sealed class PreferencesStore
{
    /// <summary>How long after a change the file is written at the latest.</summary>
    public static readonly TimeSpan WriteDelay = TimeSpan.FromMilliseconds(250);

    /// <summary>The longest pause between two tries of a save that keeps failing.</summary>
    public static readonly TimeSpan MaxRetryDelay = TimeSpan.FromSeconds(60);

    /// <summary>How often a save that keeps failing is reported, at most.</summary>
    public static readonly TimeSpan FailureReportInterval = TimeSpan.FromMinutes(1);

    /// <summary>A larger file is no preferences file of this game: it is kept aside unread.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    private const string Ints = "ints";
    private const string Floats = "floats";
    private const string Strings = "strings";

    // Non-finite floats are kept as "NaN", "Infinity" and "-Infinity" rather than failing the write.
    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly object _gate = new();
    private readonly object _writeGate = new();
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly TimeProvider _clock;
    private readonly bool _saves = true;
    private long _dirtySince = -1;

    // The bytes of the file as last read cleanly or written: the next save makes them the last good copy.
    private byte[]? _lastGood;
    private int _failedSaves;
    private long _retryAt = -1;
    private long _lastFailureReport;

    /// <summary>A store with no file: values live for the run only.</summary>
    public PreferencesStore(TimeProvider? clock = null)
    {
        _clock = clock ?? TimeProvider.System;
    }

    /// <summary>A store kept in <paramref name="path"/>; loads it (or its last good copy) at once.</summary>
    public PreferencesStore(string path, TimeProvider? clock = null) : this(clock)
    {
        FilePath = Path.GetFullPath(path);
        Load();
    }

    private PreferencesStore(string path, TimeProvider? clock, bool saves) : this(clock)
    {
        _saves = saves;
        FilePath = Path.GetFullPath(path);
        Load();
    }

    /// <summary>A store that starts from the values in <paramref name="path"/> (when it can be read) and never writes.</summary>
    public static PreferencesStore ReadOnly(string path, TimeProvider? clock = null) => new(path, clock, saves: false);

    public string? FilePath { get; }

    private string BackupPath => FilePath + ".bak";

    public bool HasUnsavedChanges
    {
        get
        {
            lock (_gate) return _dirtySince >= 0;
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate) return _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0)
    {
        lock (_gate) return _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate) return _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    }

    public bool HasKey(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value ?? "");

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            if (_values.Remove(key)) MarkDirty();
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _values.Clear();
            MarkDirty();
        }
    }

    /// <summary>Writes the file now.</summary>
    public void Save()
    {
        string json;
        lock (_gate)
        {
            _dirtySince = -1;
            if (FilePath is null || !_saves) return;
            json = Serialize();
        }
        Write(json);
    }

    /// <summary>Writes the file when a change has waited long enough; called once a frame.</summary>
    public void SaveIfDue()
    {
        long since, retryAt;
        lock (_gate) (since, retryAt) = (_dirtySince, _retryAt);
        if (since < 0) return;
        if (retryAt >= 0 ? _clock.GetTimestamp() >= retryAt : _clock.GetElapsedTime(since) >= WriteDelay) Save();
    }

    private void Set(string key, object value)
    {
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
            _values[key] = value;
            MarkDirty();
        }
    }

    private void MarkDirty()
    {
        if (_dirtySince < 0) _dirtySince = _clock.GetTimestamp();
    }

    private void Write(string json)
    {
        lock (_writeGate)
        {
            var bytes = Encoding.UTF8.GetBytes(json);
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                // Only a file this store read cleanly or wrote itself may become the last good copy.
                if (_lastGood is not null && File.Exists(FilePath!)) WriteAtomically(BackupPath, _lastGood);
                WriteAtomically(FilePath!, bytes);
                _lastGood = bytes;
                SaveWorked();
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                SaveFailed(ex);
            }
        }
    }

    /// <summary>Writes a whole file beside its place, flushed to the disk, then renames it there.</summary>
    private static void WriteAtomically(string path, byte[] bytes)
    {
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Whatever is left is overwritten by the next try.
        }
    }

    private void SaveWorked()
    {
        int failed;
        lock (_gate)
        {
            failed = _failedSaves;
            _failedSaves = 0;
            _retryAt = -1;
        }
        if (failed > 0) Log.Info($"Preferences saved to {FilePath} again, after {failed} failed {(failed == 1 ? "try" : "tries")}");
    }

    private void SaveFailed(Exception ex)
    {
        var now = _clock.GetTimestamp();
        bool report;
        int failed;
        lock (_gate)
        {
            MarkDirty();
            failed = ++_failedSaves;
            var pause = TimeSpan.FromTicks(Math.Min(MaxRetryDelay.Ticks, WriteDelay.Ticks << Math.Min(failed - 1, 20)));
            _retryAt = now + (long)(pause.TotalSeconds * _clock.TimestampFrequency);
            report = failed == 1 || _clock.GetElapsedTime(_lastFailureReport, now) >= FailureReportInterval;
            if (report) _lastFailureReport = now;
        }
        if (!report) return;
        if (failed == 1)
            Log.Error($"Preferences could not be saved to {FilePath}: {ex.Message}; trying again");
        else
            Log.Error($"Preferences still cannot be saved to {FilePath}: {failed} failed tries so far, the last: {ex.Message}");
    }

    private string Serialize()
    {
        var ints = new JsonObject();
        var floats = new JsonObject();
        var strings = new JsonObject();
        foreach (var (key, value) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            switch (value)
            {
                case int i: ints[key] = i; break;
                case float f: floats[key] = f; break;
                case string s: strings[key] = s; break;
            }
        }
        var root = new JsonObject { ["version"] = 1, [Ints] = ints, [Floats] = floats, [Strings] = strings };
        return root.ToJsonString(JsonOptions);
    }

    private void Load()
    {
        var path = FilePath!;
        var main = Read(path);
        if (main.Values is not null && main.BadEntries.Count == 0)
        {
            Replace(main.Values);
            _lastGood = main.Bytes;
            SetAsideUnreadableBackup();
            return;
        }
        if (main.Problem is not null)
            Log.Error($"Preferences file {path} could not be read ({main.Problem}); kept aside as {KeepAside(path, move: true)}");
        var backup = File.Exists(BackupPath) ? Read(BackupPath) : default;
        if (backup.Problem is not null)
            Log.Error($"Preferences backup {BackupPath} could not be read either ({backup.Problem}); kept aside as {KeepAside(BackupPath, move: true)}");

        if (main.Values is not null)
        {
            // A readable file with some bad values: keep its good values, take the bad ones from the last
            // good copy where it has them, and keep the file aside for inspection.
            foreach (var (section, key, found) in main.BadEntries)
            {
                if (key is null)
                {
                    var restored = 0;
                    foreach (var (k, v) in backup.Values ?? [])
                    {
                        if (SectionOf(v) != section) continue;
                        main.Values[k] = v;
                        restored++;
                    }
                    Log.Error($"Preferences file {path}: {section} holds {found}, not a set of values; "
                        + (restored > 0 ? "the last good copy's values are used" : "their defaults are used"));
                }
                else if (backup.Values is not null && backup.Values.TryGetValue(key, out var good) && SectionOf(good) == section)
                {
                    main.Values[key] = good;
                    Log.Error($"Preferences file {path}: \"{key}\" in {section} holds {found}, not a value of that kind; the last good copy's value is used");
                }
                else
                {
                    Log.Error($"Preferences file {path}: \"{key}\" in {section} holds {found}, not a value of that kind; its default is used");
                }
            }
            // Copied, not moved: until the repaired file replaces it, a killed process still finds its good values.
            Log.Error($"Preferences file {path} kept aside as {KeepAside(path, move: false)}");
            Replace(main.Values);
            lock (_gate) MarkDirty();
            return;
        }

        if (backup.Values is not null)
        {
            foreach (var (section, key, found) in backup.BadEntries)
                Log.Error($"Preferences backup {BackupPath}: \"{key}\" in {section} holds {found}, not a value of that kind; its default is used");
            Replace(backup.Values);
            Log.Warning($"Preferences restored from the last good copy {BackupPath}");
            lock (_gate) MarkDirty();
        }
        else if (main.Problem is not null)
        {
            Log.Error("Preferences start from defaults: there is no readable last good copy");
        }
    }

    /// <summary>A last good copy that cannot be read is kept for inspection before a save replaces it.</summary>
    private void SetAsideUnreadableBackup()
    {
        if (!File.Exists(BackupPath)) return;
        var backup = Read(BackupPath);
        if (backup.Problem is not null)
            Log.Error($"Preferences backup {BackupPath} could not be read ({backup.Problem}); kept aside as {KeepAside(BackupPath, move: true)}");
    }

    private void Replace(Dictionary<string, object> values)
    {
        lock (_gate)
        {
            _values.Clear();
            foreach (var (k, v) in values) _values[k] = v;
        }
    }

    /// <summary>Keeps a bad file for inspection (moved out of the way, or copied); returns where it went.</summary>
    private string KeepAside(string path, bool move)
    {
        if (!_saves) return path;
        var aside = path + ".corrupt-" + _clock.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            if (move)
                File.Move(path, aside, overwrite: true);
            else
                File.Copy(path, aside, overwrite: true);
            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return path;
        }
    }

    /// <summary>Reads a file: no values and no problem when it does not exist.</summary>
    private static ReadResult Read(string path)
    {
        if (!File.Exists(path)) return default;
        try
        {
            var length = new FileInfo(path).Length;
            if (length > MaxFileBytes)
                return new ReadResult(null, [], $"the file holds {length} bytes, more than the {MaxFileBytes / (1024 * 1024)} MB a preferences file may hold");
            var bytes = File.ReadAllBytes(path);
            var bom = Encoding.UTF8.Preamble;
            var text = bytes.AsSpan().StartsWith(bom) ? Encoding.UTF8.GetString(bytes, bom.Length, bytes.Length - bom.Length) : Encoding.UTF8.GetString(bytes);
            if (string.IsNullOrWhiteSpace(text)) return new ReadResult(null, [], "the file is empty");
            if (JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false }) is not JsonObject root)
                return new ReadResult(null, [], "the file does not hold a JSON object");
            var values = new Dictionary<string, object>(StringComparer.Ordinal);
            var bad = new List<(string, string?, string)>();
            ReadSection(root, Ints, values, bad, static n => n.GetValueKind() == JsonValueKind.Number && n.AsValue().TryGetValue<int>(out var i) ? i : null);
            ReadSection(root, Floats, values, bad, static n => n.GetValueKind() switch
            {
                JsonValueKind.Number when n.AsValue().TryGetValue<float>(out var f) => f,
                JsonValueKind.String => n.GetValue<string>() switch
                {
                    "NaN" => float.NaN,
                    "Infinity" => float.PositiveInfinity,
                    "-Infinity" => float.NegativeInfinity,
                    _ => null,
                },
                _ => null,
            });
            ReadSection(root, Strings, values, bad, static n => n.GetValueKind() == JsonValueKind.String ? n.GetValue<string>() : null);
            return new ReadResult(values, bad, null, bytes);
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or DecoderFallbackException
            or ArgumentException or InvalidOperationException)
        {
            return new ReadResult(null, [], ex.Message);
        }
    }

    private static void ReadSection(JsonObject root, string section, Dictionary<string, object> into,
        List<(string Section, string? Key, string Found)> bad, Func<JsonNode, object?> read)
    {
        var node = root[section];
        if (node is null) return;
        if (node is not JsonObject values)
        {
            bad.Add((section, null, node.ToJsonString()));
            return;
        }
        foreach (var (key, value) in values)
        {
            var parsed = value is null ? null : read(value);
            if (parsed is null)
                bad.Add((section, key, value?.ToJsonString() ?? "null"));
            else
                into[key] = parsed;
        }
    }

    private static string SectionOf(object value) => value switch
    {
        int => Ints,
        float => Floats,
        _ => Strings,
    };

    private readonly record struct ReadResult(
        Dictionary<string, object>? Values,
        List<(string Section, string? Key, string Found)> BadEntries,
        string? Problem,
        byte[]? Bytes = null);
}
