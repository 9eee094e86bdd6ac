using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Seatwise.Engine.Logging;

namespace Seatwise.Engine.Desktop.Settings;

/// <summary>
/// The game's settings: a JSON object built from layers (the defaults in content/settings.json, then a
/// settings file in the data folder, then files and key=value pairs from the command line), each layer
/// merged over the one before, objects key by key. Keys are dotted paths ("window.width").
/// </summary>
public sealed class SettingsDocument
{
    private static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public JsonObject Root { get; } = [];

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
        try
        {
            value = JsonNode.Parse(text, documentOptions: ReadOptions);
        }
        catch (JsonException)
        {
            value = JsonValue.Create(text);
        }
        Set(key, value);
    }

    public void Set(string key, JsonNode? value)
    {
        var parts = Split(key);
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
