using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Seatwise.Engine.Logging;

namespace Seatwise.Engine.Desktop.Settings;

/// <summary>
/// The game's settings: a JSON object built from layers (the defaults in content/settings.json, then a
/// settings file in the data folder, then files and key=value pairs from the command line), each layer
/// merged over the one before, objects key by key. Keys are dotted paths ("window.width").
/// Once the defaults are in (<see cref="MergeDefaults"/>), every later value is checked against them: a
/// key the defaults do not hold, or a value of another kind than its default (or a negative time,
/// size or window measure), is reported and ignored, and the value below it stays.
/// </summary>
public sealed class SettingsDocument
{
    private static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private JsonObject? _defaults;

    public JsonObject Root { get; } = [];

    /// <summary>
    /// Top-level sections whose keys are not all in the defaults (their readers look up keys built from
    /// ad unit ids and formats, and check each value themselves): any key under them is taken.
    /// </summary>
    public ISet<string> OpenSections { get; } = new HashSet<string>(StringComparer.Ordinal);

    /// <summary>Merges the defaults file; from now on later values are checked against it.</summary>
    public bool MergeDefaults(string path)
    {
        var merged = MergeFile(path, required: true);
        _defaults = (JsonObject)Root.DeepClone();
        return merged;
    }

    /// <summary>Whether a dotted key is one the defaults hold (or lies in an open section); true before the defaults are in.</summary>
    public bool IsKnown(string key)
    {
        if (_defaults is null) return true;
        var parts = key.Split('.');
        if (OpenSections.Contains(parts[0])) return true;
        JsonNode? node = _defaults;
        foreach (var part in parts)
        {
            if (node is not JsonObject obj) return false;
            // An empty object in the defaults is a free-form map.
            if (obj.Count == 0 && !ReferenceEquals(obj, _defaults)) return true;
            if (!obj.TryGetPropertyValue(part, out node)) return false;
        }
        return true;
    }

    /// <summary>Merges a settings file over the current values. A missing file is skipped; a broken one is logged and skipped.</summary>
    public bool MergeFile(string path, bool required = false)
    {
        if (!File.Exists(path))
        {
            if (required) Log.Error($"Settings file {path} not found");
            return false;
        }
        try
        {
            if (JsonNode.Parse(File.ReadAllText(path), documentOptions: ReadOptions) is not JsonObject layer)
            {
                Log.Error($"Settings file {path} does not hold a JSON object; it is ignored");
                return false;
            }
            DropUnfit(layer, "", "settings file " + path);
            Merge(Root, layer);
            return true;
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings file {path} could not be read ({ex.Message}); it is ignored");
            return false;
        }
    }

    /// <summary>Merges a JSON object over the current values.</summary>
    public void Merge(JsonObject layer) => Merge(Root, (JsonObject)layer.DeepClone());

    /// <summary>
    /// Sets a dotted key from a command-line text: JSON (a number, true, false, null, a quoted text, an
    /// object or a list) when it parses as such, otherwise the plain text.
    /// </summary>
    public void Set(string key, string text)
    {
        JsonNode? value;
        if (Default(key) is JsonValue d && d.GetValueKind() == JsonValueKind.String)
            value = JsonValue.Create(text);
        else
        {
            try
            {
                value = JsonNode.Parse(text, documentOptions: ReadOptions);
            }
            catch (JsonException)
            {
                value = JsonValue.Create(text);
            }
        }
        Set(key, value, "the command line");
    }

    public void Set(string key, JsonNode? value) => Set(key, value, "code");

    private void Set(string key, JsonNode? value, string source)
    {
        var parts = Split(key);
        if (value is JsonObject obj)
            DropUnfit(obj, key + ".", source);
        else if (Unfit(key, value, source))
            return;
        var node = Root;
        for (var i = 0; i < parts.Length - 1; i++)
        {
            if (node[parts[i]] is not JsonObject child)
            {
                child = [];
                node[parts[i]] = child;
            }
            node = child;
        }
        node[parts[^1]] = value;
    }

    /// <summary>The node at a dotted key, or null.</summary>
    public JsonNode? Get(string key)
    {
        JsonNode? node = Root;
        foreach (var part in Split(key))
        {
            if (node is not JsonObject obj || !obj.TryGetPropertyValue(part, out node)) return null;
        }
        return node;
    }

    public string? GetString(string key, string? fallback = null) => Get(key) switch
    {
        JsonValue v when v.GetValueKind() == JsonValueKind.String => v.GetValue<string>(),
        JsonValue v => v.ToJsonString(),
        _ => fallback,
    };

    public double GetDouble(string key, double fallback = 0) => Get(key) switch
    {
        JsonValue v when v.GetValueKind() == JsonValueKind.Number => v.GetValue<double>(),
        JsonValue v when v.GetValueKind() == JsonValueKind.String &&
                         double.TryParse(v.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) => d,
        _ => fallback,
    };

    public int GetInt(string key, int fallback = 0)
    {
        var d = GetDouble(key, double.NaN);
        return double.IsNaN(d) || d < int.MinValue || d > int.MaxValue ? fallback : (int)Math.Round(d);
    }

    public bool GetBool(string key, bool fallback = false) => Get(key) switch
    {
        JsonValue v when v.GetValueKind() == JsonValueKind.True => true,
        JsonValue v when v.GetValueKind() == JsonValueKind.False => false,
        JsonValue v when v.GetValueKind() == JsonValueKind.String && bool.TryParse(v.GetValue<string>(), out var b) => b,
        _ => fallback,
    };

    /// <summary>Removes, with a warning each, the values of a layer that are not settings or not of their setting's kind.</summary>
    private void DropUnfit(JsonObject layer, string prefix, string source)
    {
        if (_defaults is null) return;
        foreach (var (name, value) in layer.ToArray())
        {
            var key = prefix + name;
            if (value is JsonObject child && Default(key) is JsonObject)
                DropUnfit(child, key + ".", source);
            else if (Unfit(key, value, source))
                layer.Remove(name);
        }
    }

    private bool Unfit(string key, JsonNode? value, string source)
    {
        if (_defaults is null) return false;
        if (!IsKnown(key))
        {
            Log.Warning($"Setting \"{key}\" from {source} is not a setting of the game; it is ignored");
            return true;
        }
        if (Default(key) is not { } expected) return false;
        var kind = KindOf(expected);
        var positive = kind == "a number" && IsMeasure(key);
        if (kind == KindOf(value) && !(positive && Number(value!) < 0)) return false;
        var what = positive ? "a number of 0 or more" : kind;
        Log.Warning($"Setting \"{key}\" from {source}: {value?.ToJsonString() ?? "null"} is not {what}; {Get(key)?.ToJsonString() ?? "null"} is kept");
        return true;
    }

    /// <summary>Times ("…Seconds"), sizes ("…MB") and the window's measures, which cannot be negative.</summary>
    private static bool IsMeasure(string key)
    {
        var name = key[(key.LastIndexOf('.') + 1)..];
        return key.StartsWith("window.", StringComparison.Ordinal) || name.EndsWith("Seconds", StringComparison.Ordinal) || name.EndsWith("MB", StringComparison.Ordinal);
    }

    private static double Number(JsonNode node) => double.Parse(node.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture);

    private JsonNode? Default(string key)
    {
        if (_defaults is null) return null;
        JsonNode? node = _defaults;
        foreach (var part in key.Split('.'))
        {
            if (node is not JsonObject obj || !obj.TryGetPropertyValue(part, out node)) return null;
        }
        return node;
    }

    private static string KindOf(JsonNode? node) => node switch
    {
        JsonObject => "a group of settings",
        JsonArray => "a list",
        JsonValue v => v.GetValueKind() switch
        {
            JsonValueKind.Number => "a number",
            JsonValueKind.True or JsonValueKind.False => "true or false",
            JsonValueKind.String => "a text",
            _ => "null",
        },
        _ => "null",
    };

    private static string[] Split(string key)
    {
        var parts = key.Split('.');
        if (parts.Length == 0 || Array.Exists(parts, string.IsNullOrWhiteSpace)) throw new ArgumentException($"not a settings key: \"{key}\"", nameof(key));
        return parts;
    }

    private static void Merge(JsonObject into, JsonObject layer)
    {
        foreach (var (key, value) in layer.ToArray())
        {
            layer.Remove(key);
            if (value is JsonObject obj && into[key] is JsonObject existing)
                Merge(existing, obj);
            else
                into[key] = value;
        }
    }
}
