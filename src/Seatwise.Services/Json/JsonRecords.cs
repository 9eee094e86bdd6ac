using System.Text.Json;

namespace Seatwise.Services.Json;

/// <summary>
/// JSON text mapped onto records: public fields and properties by their exact names, other keys
/// ignored, absent keys keeping the record's own defaults. A text that does not map throws
/// <see cref="JsonException"/> with the reason; the JSON literal null maps to none.
/// </summary>
public static class JsonRecords
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        MaxDepth = 32,
        RespectNullableAnnotations = true,
    };

    public static T? Map<T>(string text) where T : class => JsonSerializer.Deserialize<T>(text, Options);
}
