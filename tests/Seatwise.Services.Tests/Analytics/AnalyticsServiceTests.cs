/*
 * Checks the analytics service that appends each accepted event to a file as one line of JSON. The
 * tests log through a service built on a temporary folder, a capturing log and a manual clock,
 * then read the file back and parse it line by line. Refused names and parameters show up as
 * warnings in the log, and a failed write as an error. The last test covers the dependency check,
 * which waits on the same clock.
 */
using System.Text.Json;
using Seatwise.Services.Analytics;
using Seatwise.Services.Tests.Support;

namespace Seatwise.Services.Tests.Analytics;

public sealed class AnalyticsServiceTests : IDisposable
{
    /// <summary>
    /// xUnit creates and disposes the test class once per test, so each test starts with its own
    /// folder and no events left from another.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly TestLog _log = new();
    private readonly ManualTimeProvider _time = new();

    public void Dispose() => _folder.Dispose();

    private AnalyticsService NewService() => new(_folder.Path, _log, _time);

    /// <summary>
    /// A missing file counts as no events, since a refused event may leave nothing on disk. Parsing
    /// each line separately makes a broken or merged line throw.
    /// </summary>
    private List<JsonElement> Lines(AnalyticsService service) =>
        File.Exists(service.FilePath)
            ? [.. File.ReadAllLines(service.FilePath).Select(l => JsonDocument.Parse(l).RootElement)]
            : [];

    /// <summary>
    /// The two long names mark the length limit: the first has 40 characters and passes, the second
    /// has 41 and is refused. The others cover a first character that is not a letter, characters
    /// outside ASCII letters, digits and underscore, reserved prefixes and reserved names.
    /// </summary>
    [Theory]
    [InlineData("login", true)]
    [InlineData("Level_12_Start", true)]
    [InlineData("ad_impression", true)]
    [InlineData("a", true)]
    [InlineData("Interstitial_Load_On_Next_Level_12345678", true)]
    [InlineData("Interstitial_Load_On_Next_Level_123456789", false)]
    [InlineData("", false)]
    [InlineData("1st_level", false)]
    [InlineData("_private", false)]
    [InlineData("Level 12 Start", false)]
    [InlineData("level-1", false)]
    [InlineData("level:1", false)]
    [InlineData("niveau_réussi", false)]
    [InlineData("firebase_thing", false)]
    [InlineData("google_thing", false)]
    [InlineData("ga_thing", false)]
    [InlineData("session_start", false)]
    [InlineData("first_open", false)]
    public void EventNamesFollowTheServiceRules(string name, bool accepted)
    {
        var service = NewService();

        service.LogEvent(name);

        Assert.Equal(accepted, Lines(service).Count == 1);
        Assert.Equal(accepted, !_log.At(ServiceLogLevel.Warning).Any());
        if (!accepted)
        {
            // The warning has to quote the refused name, so that whoever reads the log can find
            // the call.
            Assert.Contains($"\"{name}\"", _log.At(ServiceLogLevel.Warning).Single(), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void EventIsOneJsonLineWithItsTypedParametersInOrder()
    {
        var service = NewService();
        // The division is done in float and only then widened, which gives 0.0024999999441206455
        // and not 0.0025. The value read back below must equal that widened number, so the writer
        // may not round it.
        var value = (double)(2500f / 1000000f);
        AnalyticsEvent? raised = null;
        service.EventLogged += e => raised = e;

        service.LogEvent(
            "ad_impression",
            new AnalyticsParameter("ad_platform", "Admob"),
            new AnalyticsParameter("value", value),
            new AnalyticsParameter("count", 3L));

        var line = Lines(service).Single();
        Assert.Equal("2027-01-01T09:00:00.0000000+00:00", line.GetProperty("time").GetString());
        Assert.Equal("ad_impression", line.GetProperty("name").GetString());
        var parameters = line.GetProperty("params").EnumerateArray().ToList();
        // Parameters are an array and not an object, so their order is kept and can be compared
        // directly.
        Assert.Equal(["ad_platform", "value", "count"], parameters.Select(p => p.GetProperty("name").GetString()));
        Assert.Equal(["string", "double", "long"], parameters.Select(p => p.GetProperty("type").GetString()));
        Assert.Equal("Admob", parameters[0].GetProperty("value").GetString());
        Assert.Equal(0.0024999999441206455, parameters[1].GetProperty("value").GetDouble());
        Assert.Equal(3, parameters[2].GetProperty("value").GetInt64());
        Assert.Equal(3, raised!.Parameters.Count);
    }

    [Fact]
    public void RefusedNameDropsOnlyThatEventAndRefusedParametersOnlyThemselves()
    {
        var service = NewService();

        service.LogEvent("bad name!");
        service.LogEvent(
            "good",
            new AnalyticsParameter("ok", 1L),
            new AnalyticsParameter("ga_reserved", 2L),
            new AnalyticsParameter("ok", 3L),
            new AnalyticsParameter("nan", double.NaN),
            new AnalyticsParameter("long_text", new string('x', 150)));

        var line = Lines(service).Single();
        Assert.Equal("good", line.GetProperty("name").GetString());
        var parameters = line.GetProperty("params").EnumerateArray().ToList();
        // The reserved prefix, the repeated name and the NaN are dropped, while the long text
        // stays, cut from 150 to 100 characters. Of the two parameters called ok the first wins,
        // so its value is 1.
        Assert.Equal(["ok", "long_text"], parameters.Select(p => p.GetProperty("name").GetString()));
        Assert.Equal(1, parameters[0].GetProperty("value").GetInt64());
        Assert.Equal(100, parameters[1].GetProperty("value").GetString()!.Length);
        // One warning each for the bad event name, the reserved parameter, the duplicate, the NaN
        // and the shortened text.
        Assert.Equal(5, _log.At(ServiceLogLevel.Warning).Count());
        Assert.All(_log.Lines, l => Assert.StartsWith(ServiceLog.Prefix, l.Message, StringComparison.Ordinal));
    }

    [Fact]
    public void CollectionSwitchAndThrowFaultControlWhatIsWritten()
    {
        var service = NewService();

        service.SetAnalyticsCollectionEnabled(false);
        service.LogEvent("dropped");
        service.SetAnalyticsCollectionEnabled(true);
        service.ThrowOnLog = true;
        // The exception reaches the caller and nothing is written for that event, so only the one
        // logged after the switch is cleared remains.
        Assert.Throws<InvalidOperationException>(() => service.LogEvent("thrown"));
        service.ThrowOnLog = false;
        service.LogEvent("kept");

        Assert.Equal(["kept"], Lines(service).Select(l => l.GetProperty("name").GetString()));
    }

    [Fact]
    public void AppendsFromManyThreadsStayWholeLines()
    {
        var service = NewService();

        Parallel.For(0, 8, thread =>
        {
            for (var i = 0; i < 200; i++)
            {
                service.LogEvent("burst", new AnalyticsParameter("thread", (long)thread), new AnalyticsParameter("text", new string('y', 90)));
            }
        });

        // Eight iterations of 200 events make 1600. Interleaved writes would change the count or
        // leave a line that cannot be parsed.
        Assert.Equal(1600, Lines(service).Count);
    }

    [Fact]
    public void UnwritableDataFolderIsLoggedAndNeverThrown()
    {
        // A plain file stands where the service expects its data folder, so the write is bound to
        // fail.
        var blocker = _folder.File("not-a-folder");
        File.WriteAllText(blocker, "");
        var service = new AnalyticsService(blocker, _log, _time);

        service.LogEvent("login");

        // Reaching this line shows that the failed write did not throw, and it must have left
        // exactly one error in the log.
        Assert.Single(_log.At(ServiceLogLevel.Error));
    }

    [Fact]
    public async Task DependencyCheckAnswersItsScriptedOutcomeAfterItsLatency()
    {
        var service = NewService();
        service.DependencyCheckLatency = TimeSpan.FromSeconds(1);
        service.DependencyCheckResult = DependencyStatus.UnavailableMissing;

        var check = service.CheckAndFixDependenciesAsync();
        // Real time passes here but the manual clock stands still, so the check must not complete
        // until that clock is advanced.
        await Task.Delay(50);
        Assert.False(check.IsCompleted);
        _time.Advance(TimeSpan.FromSeconds(1));
        // The five-second limit is real time and only keeps a check that never completes from
        // hanging the run.
        Assert.Equal(DependencyStatus.UnavailableMissing, await check.WaitAsync(TimeSpan.FromSeconds(5)));

        service.DependencyCheckLatency = TimeSpan.Zero;
        // The scripted result is still set, so this also shows that a fault takes precedence over
        // it.
        service.DependencyCheckFault = new InvalidOperationException("no services");
        await Assert.ThrowsAsync<InvalidOperationException>(() => service.CheckAndFixDependenciesAsync());
    }
}
