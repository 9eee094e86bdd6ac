/*
 * Wraps the typed reads made on parsed JSON, so that bad data ends in a ContentError carrying a
 * path such as places[2].center.x. Required is the base: the readers of required fields go through
 * it for presence and then check the value's kind before converting. The struct holds just the
 * file name, so callers pass the parent element, the path of that parent and the property name.
 * The optional readers must be given an object, because they look the property up before any kind
 * check.
 */
using System.Text.Json;

namespace Seatwise.Game.Content;

/// <summary>Typed reads of required JSON fields that fail with the file and the field path.</summary>
internal readonly struct ContentJson(string file)
{
    public string File { get; } = file;

    public ContentError Error(string field, string problem) => new(File, field, problem);

    public JsonElement Required(JsonElement obj, string path, string name)
    {
        // The kind test comes first because TryGetProperty throws InvalidOperationException on
        // anything but an object. This error names the parent, while a property that is absent or
        // null is named itself.
        if (obj.ValueKind != JsonValueKind.Object)
        {
            throw Error(path, "expected an object");
        }

        if (!obj.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            throw Error(Join(path, name), "missing");
        }

        return value;
    }

    public JsonElement Object(JsonElement obj, string path, string name)
    {
        var value = Required(obj, path, name);
        if (value.ValueKind != JsonValueKind.Object)
        {
            throw Error(Join(path, name), "expected an object");
        }

        return value;
    }

    public JsonElement Array(JsonElement obj, string path, string name)
    {
        var value = Required(obj, path, name);
        if (value.ValueKind != JsonValueKind.Array)
        {
            throw Error(Join(path, name), "expected an array");
        }

        return value;
    }

    public int Int(JsonElement obj, string path, string name)
    {
        var value = Required(obj, path, name);
        // TryGetInt32 throws on a non-number, so the kind is tested first. It returns false for
        // 2.5 and for 3000000000, and both end in this error.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var result))
        {
            throw Error(Join(path, name), $"expected a whole number, found {Show(value)}");
        }

        return result;
    }

    public int OptionalInt(JsonElement obj, string path, string name, int fallback)
    {
        // The fallback covers an absent or null property; a present value of the wrong type still
        // fails through Int.
        return obj.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null ? Int(obj, path, name) : fallback;
    }

    public float Float(JsonElement obj, string path, string name)
    {
        var value = Required(obj, path, name);
        // A literal too large for a float, such as 1e39, can parse to infinity, which the finite
        // test turns down.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out var result) || !float.IsFinite(result))
        {
            throw Error(Join(path, name), $"expected a number, found {Show(value)}");
        }

        return result;
    }

    public bool OptionalBool(JsonElement obj, string path, string name)
    {
        if (!obj.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return false;
        }

        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Error(Join(path, name), $"expected true or false, found {Show(value)}"),
        };
    }

    public string String(JsonElement obj, string path, string name)
    {
        var value = Required(obj, path, name);
        if (value.ValueKind != JsonValueKind.String)
        {
            throw Error(Join(path, name), $"expected a text, found {Show(value)}");
        }

        return value.GetString()!;
    }

    public string[] StringArray(JsonElement obj, string path, string name)
    {
        var array = Array(obj, path, name);
        var result = new string[array.GetArrayLength()];
        var i = 0;
        foreach (var item in array.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String)
            {
                // The index makes the path point at the single bad item, as in places[2].tags[0].
                throw Error($"{Join(path, name)}[{i}]", $"expected a text, found {Show(item)}");
            }

            result[i++] = item.GetString()!;
        }

        return result;
    }

    public TEnum Enum<TEnum>(JsonElement obj, string path, string name, IReadOnlyDictionary<string, TEnum> names)
        where TEnum : struct
    {
        // Matching follows the comparer of the dictionary passed in, whose keys are also listed in
        // the error as the accepted values.
        var text = String(obj, path, name);
        if (!names.TryGetValue(text, out var result))
        {
            throw Error(Join(path, name), $"unknown value \"{text}\" (expected one of {string.Join(", ", names.Keys)})");
        }

        return result;
    }

    /// <summary>
    /// An empty path stands for the document root: "" and id give id, while camera and art give
    /// camera.art.
    /// </summary>
    public static string Join(string path, string name) => path.Length == 0 ? name : $"{path}.{name}";

    private static string Show(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"\"{value.GetString()}\"",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        _ => value.GetRawText(),
    };
}
