using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Seatwise.Engine.Logging;

namespace Seatwise.Engine.Preferences;

/// <summary>
/// Integer, float and text values by key, kept in memory and written to a JSON file in the player's
/// data folder: atomically (temporary file, flush, rename) soon after each change, at an explicit save
/// and at quit. The previous good file is kept beside it; a file that cannot be read is moved aside,
/// reported, and the last good copy used instead, so no progress is lost.
/// </summary>
public sealed class PreferencesStore
{
    /// <summary>How long after a change the file is written at the latest.</summary>
    public static readonly TimeSpan WriteDelay = TimeSpan.FromMilliseconds(250);

    private readonly object _gate = new();
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly TimeProvider _clock;
    private long _dirtySince = -1;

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

    public string? FilePath { get; }

    private string BackupPath => FilePath + ".bak";

    private string TempPath => FilePath + ".tmp";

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
            if (FilePath is null)
            {
                _dirtySince = -1;
                return;
            }
            json = Serialize();
            _dirtySince = -1;
        }
        Write(json);
    }

    /// <summary>Writes the file when a change has waited long enough; called once a frame.</summary>
    public void SaveIfDue()
    {
        long since;
        lock (_gate) since = _dirtySince;
        if (since < 0) return;
        if (_clock.GetElapsedTime(since) >= WriteDelay) Save();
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
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = Encoding.UTF8.GetBytes(json);
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(FilePath!))
                File.Copy(FilePath!, BackupPath, overwrite: true);
            File.Move(TempPath, FilePath!, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be saved to {FilePath}: {ex.Message}");
            lock (_gate) MarkDirty();
        }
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
        var root = new JsonObject { ["version"] = 1, ["ints"] = ints, ["floats"] = floats, ["strings"] = strings };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    private void Load()
    {
        var path = FilePath!;
        if (TryRead(path, out var problem)) return;
        if (problem is not null)
        {
            var aside = path + ".corrupt-" + _clock.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            try
            {
                File.Move(path, aside, overwrite: true);
            }
            catch (IOException)
            {
                aside = path;
            }
            Log.Error($"Preferences file {path} could not be read ({problem}); kept aside as {aside}");
        }
        if (!File.Exists(BackupPath)) return;
        if (TryRead(BackupPath, out var backupProblem))
        {
            Log.Warning($"Preferences restored from the last good copy {BackupPath}");
            lock (_gate) MarkDirty();
            return;
        }
        if (backupProblem is not null)
            Log.Error($"Preferences backup {BackupPath} could not be read either ({backupProblem}); starting from defaults");
    }

    /// <summary>Reads a file into the store. False with no problem: the file does not exist.</summary>
    private bool TryRead(string path, out string? problem)
    {
        problem = null;
        if (!File.Exists(path)) return false;
        JsonNode? root;
        try
        {
            var text = File.ReadAllText(path);
            if (string.IsNullOrWhiteSpace(text))
            {
                problem = "the file is empty";
                return false;
            }
            root = JsonNode.Parse(text);
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            problem = ex.Message;
            return false;
        }
        if (root is not JsonObject obj)
        {
            problem = "the file does not hold a JSON object";
            return false;
        }
        var loaded = new Dictionary<string, object>(StringComparer.Ordinal);
        ReadSection(obj, "ints", loaded, path, static n => n.GetValueKind() == JsonValueKind.Number && n.AsValue().TryGetValue<int>(out var i) ? i : null);
        ReadSection(obj, "floats", loaded, path, static n => n.GetValueKind() == JsonValueKind.Number && n.AsValue().TryGetValue<float>(out var f) ? f : null);
        ReadSection(obj, "strings", loaded, path, static n => n.GetValueKind() == JsonValueKind.String ? n.GetValue<string>() : null);
        lock (_gate)
        {
            _values.Clear();
            foreach (var (k, v) in loaded) _values[k] = v;
        }
        return true;
    }

    private static void ReadSection(JsonObject root, string section, Dictionary<string, object> into, string path, Func<JsonNode, object?> read)
    {
        if (root[section] is not JsonObject values) return;
        foreach (var (key, node) in values)
        {
            var value = node is null ? null : read(node);
            if (value is null)
            {
                Log.Warning($"Preferences file {path}: \"{key}\" in {section} holds {node?.ToJsonString() ?? "null"}, not a value of that kind; its default is used");
                continue;
            }
            into[key] = value;
        }
    }
}
