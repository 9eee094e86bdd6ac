/*
 * Checks how JSON text is mapped onto classes with public fields, using the two small nested
 * classes at the end as targets.
 */
using System.Text.Json;
using Seatwise.Services.Json;

namespace Seatwise.Services.Tests.Storage;

public sealed class JsonRecordsTests
{
    [Fact]
    public void KeysMapByTheirExactNamesAndAbsentOnesKeepTheDefaults()
    {
        // "Count" differs from count in case, so it is ignored and the field keeps 3; the unknown
        // "other" is skipped too. The nested object sets only flag, so label keeps its default.
        var record = JsonRecords.Map<Sample>("{\"name\":\"jam\",\"Count\":9,\"other\":[1,2],\"inner\":{\"flag\":false}}")!;

        Assert.Equal("jam", record.name);
        Assert.Equal(3, record.count);
        Assert.False(record.inner!.flag);
        Assert.Equal("kept", record.inner.label);
    }

    [Theory]
    [InlineData("{\"name\":null}")]
    [InlineData("{\"count\":\"many\"}")]
    [InlineData("{\"count\":99999999999}")]
    [InlineData("[1,2]")]
    [InlineData("{\"name\":\"a\"")]
    public void TextThatDoesNotMapThrowsAJsonError(string text) =>
        Assert.ThrowsAny<JsonException>(() => JsonRecords.Map<Sample>(text));

    /// <summary>
    /// A bare null is valid text that gives no record, unlike a null inside a non-nullable field,
    /// which throws.
    /// </summary>
    [Fact]
    public void TheNullLiteralMapsToNone() => Assert.Null(JsonRecords.Map<Sample>("null"));

    /// <summary>
    /// The initial values differ from what the type alone would give, so a field that was not
    /// mapped can be told from one that was cleared.
    /// </summary>
    public sealed class Sample
    {
        public string name = "default";
        public int count = 3;
        public Inner? inner = new();
    }

    public sealed class Inner
    {
        public bool flag = true;
        public string label = "kept";
    }
}
