/*
 * Turns UTF-8 JSON bytes into a ConfigSet in which every value is text. Parse leaves the syntax to
 * the JSON parser, then walks the root object once, converts each property and hands the pairs to
 * ConfigSet.From in document order. Syntax and shape errors both leave as a
 * RemoteConfigFetchException with FetchFailure.InvalidDocument, and one unsupported value rejects
 * the whole document.
 */
using System.Text.Json;

namespace Seatwise.Services.RemoteConfig;

/// <summary>
/// Reads a configuration document: one flat JSON object whose values are text, numbers or
/// true/false. It is data only; nothing in it is ever run or followed.
/// </summary>
internal static class ConfigDocument
{
    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
        MaxDepth = 4,
    };

    public static ConfigSet Parse(ReadOnlyMemory<byte> utf8)
    {
        if (utf8.Span.StartsWith("\xEF\xBB\xBF"u8))
        {
            utf8 = utf8[3..];
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(utf8, Options);
        }
        catch (JsonException exception)
        {
            throw Invalid($"the document is not valid JSON: {exception.Message}", exception);
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw Invalid($"the document is a JSON {root.ValueKind.ToString().ToLowerInvariant()}, not an object of keys and values");
            }

            var pairs = new List<KeyValuePair<string, string>>();
            foreach (var property in root.EnumerateObject())
            {
                // Numbers keep their spelling, so 1.50 stays "1.50" and 1e3 stays "1e3". Null,
                // arrays and nested objects are refused: {"a":{"b":1}} is within MaxDepth, so it
                // parses and fails here, with the key named.
                var text = property.Value.ValueKind switch
                {
                    JsonValueKind.String => property.Value.GetString()!,
                    JsonValueKind.Number => property.Value.GetRawText(),
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    _ => throw Invalid($"the value of \"{property.Name}\" is a JSON {property.Value.ValueKind.ToString().ToLowerInvariant()}; only text, numbers and true/false are allowed"),
                };
                pairs.Add(new(property.Name, text));
            }

            // The pairs hold strings of their own, so the set outlives the disposed document.
            return ConfigSet.From(pairs);
        }
    }

    private static RemoteConfigFetchException Invalid(string message, Exception? inner = null) =>
        new(FetchFailure.InvalidDocument, message, inner);
}
