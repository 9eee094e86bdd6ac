/*
 * Checks the ad revenue log by writing to a temporary folder and reading the file back. One test
 * tracks two records and parses the JSON lines; the other sends calls that must leave no file at
 * all. The folder and the log are fields shared by a test's helpers and removed by Dispose, so
 * each test builds its own service over them.
 */
using System.Text.Json;
using Seatwise.Services.Attribution;
using Seatwise.Services.Tests.Support;

namespace Seatwise.Services.Tests.Attribution;

public sealed class AttributionServiceTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly TestLog _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Parses each line by itself, so a record spread over two lines or two records on one line
    /// would fail here.
    /// </summary>
    private static List<JsonElement> Lines(AttributionService service) =>
        [.. File.ReadAllLines(service.FilePath).Select(l => JsonDocument.Parse(l).RootElement)];

    [Fact]
    public void RecordsAreJsonLinesWithEveryKeyAndTheValuesAsTrackedAtTheCall()
    {
        var service = new AttributionService(_folder.Path, _log, new ManualTimeProvider());
        var admob = new AdRevenueRecord(AdRevenueSource.AdMob) { Network = "mediated" };
        // The float division is widened to double, giving 0.0024999999441206455 instead of 0.0025;
        // the exact comparison below shows that the value is written without rounding.
        admob.SetRevenue((double)(2500f / 1000000f), "");
        var max = new AdRevenueRecord(AdRevenueSource.AppLovinMax)
        {
            Network = "X",
            AdUnit = "unit-1",
            Placement = "home",
            ImpressionsCount = 1,
        };
        max.SetRevenue(0.0025, "USD");

        service.TrackAdRevenue(admob);
        admob.SetRevenue(99, "EUR");
        service.TrackAdRevenue(max);

        var lines = Lines(service);
        Assert.Equal(2, lines.Count);
        Assert.Equal(
            ["time", "source", "revenue", "currency", "network", "adUnit", "placement", "impressions"],
            lines[0].EnumerateObject().Select(p => p.Name));
        Assert.Equal("admob_sdk", lines[0].GetProperty("source").GetString());
        Assert.Equal(0.0024999999441206455, lines[0].GetProperty("revenue").GetDouble());
        Assert.Equal("", lines[0].GetProperty("currency").GetString());
        // Members that were not set are written as JSON null, so every line keeps the same eight
        // keys.
        Assert.Equal(JsonValueKind.Null, lines[0].GetProperty("adUnit").ValueKind);
        Assert.Equal(JsonValueKind.Null, lines[0].GetProperty("impressions").ValueKind);
        Assert.Equal("applovin_max_sdk", lines[1].GetProperty("source").GetString());
        Assert.Equal(0.0025, lines[1].GetProperty("revenue").GetDouble());
        Assert.Equal("home", lines[1].GetProperty("placement").GetString());
        Assert.Equal(1, lines[1].GetProperty("impressions").GetInt32());
    }

    [Fact]
    public void ThrowFaultAndRefusedRecordsWriteNothing()
    {
        var service = new AttributionService(_folder.Path, _log);
        var record = new AdRevenueRecord(AdRevenueSource.AdMob);
        // NaN has no JSON number form, so the service has to refuse this record.
        record.SetRevenue(double.NaN, "USD");

        service.TrackAdRevenue(record);
        service.TrackAdRevenue(new AdRevenueRecord(""));
        service.ThrowOnTrack = true;
        Assert.Throws<InvalidOperationException>(() => service.TrackAdRevenue(new AdRevenueRecord(AdRevenueSource.AdMob)));

        Assert.False(File.Exists(service.FilePath));
        // Two warnings match the two refused records; one logged by the throwing call would make
        // three.
        Assert.Equal(2, _log.At(ServiceLogLevel.Warning).Count());
    }
}
