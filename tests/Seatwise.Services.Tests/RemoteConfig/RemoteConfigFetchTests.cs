/*
 * Checks the fetch, activate and read cycle of the remote config service against local files, a
 * loopback HTTP server and scripted faults. A fetch only stores a set of values; ActivateAsync
 * makes that set readable, and GetValue falls back to defaults and then to empty static values.
 * The service keeps its state in the temporary folder, so tests that build a second service over
 * the same folder act as a later run. Tests about expiry and most of those about time-outs move a
 * manual clock, while Wait bounds real waiting so that a hung task fails the test.
 */
using Seatwise.Services.RemoteConfig;
using Seatwise.Services.Tests.Support;

namespace Seatwise.Services.Tests.RemoteConfig;

public sealed class RemoteConfigFetchTests : IDisposable
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(5);
    private readonly TempFolder _folder = new();
    private readonly TestLog _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Services made by one test share the data folder and the log, so kept files and warning
    /// counts carry over from one to the next. The time-out is 30 seconds unless a test sets it.
    /// </summary>
    private RemoteConfigService NewService(string address, TimeProvider? time = null, NetworkSwitch? network = null, TimeSpan? timeout = null) =>
        new(new RemoteConfigSettings { Address = address, FetchTimeout = timeout ?? TimeSpan.FromSeconds(30) }, _folder.Path, _log, time, network);

    /// <summary>
    /// Returns a plain file path, which the service accepts as an address just like an HTTP one.
    /// </summary>
    private string WriteDocument(string json, string name = "remote.json")
    {
        var path = _folder.File(name);
        File.WriteAllText(path, json);
        return path;
    }

    /// <summary>Leaves an activated "banner" = 1 in the data folder, as an earlier run would.</summary>
    private void SeedActivatedBanner()
    {
        // A separate file name keeps this source apart from the remote.json that the test itself
        // may write, and disposing the service ends the earlier run before the next one starts.
        using var earlier = NewService(WriteDocument("""{"banner": 1}""", "earlier.json"));
        earlier.FetchAsync(TimeSpan.Zero).Wait(Wait);
        Assert.True(earlier.ActivateAsync().Wait(Wait));
    }

    [Fact]
    public async Task FetchedValuesReadOnlyAfterActivationWithTheirTypes()
    {
        using var server = new LoopbackHttpServer();
        server.Answer("""{"banner": 2, "adaptiveBanner": true, "adTime": "45", "ratio": 0.75, "name": "abc", "big": 1.5, "neg": -3, "flag": "on"}""");
        using var service = NewService(server.Url);

        await service.FetchAsync(TimeSpan.Zero).WaitAsync(Wait);
        // The fetched set exists by now but is not activated, so the read still gives the static
        // value.
        Assert.Equal(ValueSource.StaticValue, service.GetValue("banner").Source);
        Assert.Equal(LastFetchStatus.Success, service.Info.LastFetchStatus);

        Assert.True(await service.ActivateAsync().WaitAsync(Wait));
        // The second activation returns false because the fetched set is already the active one.
        Assert.False(await service.ActivateAsync().WaitAsync(Wait));

        Assert.Equal(2, service.GetValue("banner").LongValue);
        Assert.Equal(ValueSource.RemoteValue, service.GetValue("banner").Source);
        Assert.True(service.GetValue("adaptiveBanner").BooleanValue);
        Assert.Equal("true", service.GetValue("adaptiveBanner").StringValue);
        // Text is converted on reading: the JSON string "45" reads as the integer 45, and "on"
        // reads as true further down.
        Assert.Equal(45, service.GetValue("adTime").LongValue);
        Assert.Equal(0.75, service.GetValue("ratio").DoubleValue);
        Assert.Equal(-3, service.GetValue("neg").LongValue);
        Assert.True(service.GetValue("flag").BooleanValue);
        // Keys come in ordinal order, where capitals sort before small letters, so "adTime"
        // precedes "adaptiveBanner".
        Assert.Equal(["adTime", "adaptiveBanner", "banner", "big", "flag", "name", "neg", "ratio"], service.Keys);
        Assert.Equal(8, service.AllValues.Count);
    }

    [Theory]
    [InlineData("name", "abc", 0L, 0.0, false)]
    [InlineData("big", "1.5", 0L, 1.5, false)]
    [InlineData("adaptiveBanner", "true", 0L, 0.0, true)]
    [InlineData("zero", "0", 0L, 0.0, false)]
    [InlineData("absent", "", 0L, 0.0, false)]
    public async Task WrongTypeAndAbsentReadsGiveTheEmptyValues(string key, string text, long integer, double real, bool flag)
    {
        using var service = NewService(WriteDocument("""{"name": "abc", "big": 1.5, "adaptiveBanner": true, "zero": 0}"""));
        await service.FetchAsync(TimeSpan.Zero).WaitAsync(Wait);
        await service.ActivateAsync().WaitAsync(Wait);

        var value = service.GetValue(key);

        Assert.Equal(text, value.StringValue);
        Assert.Equal(integer, value.LongValue);
        Assert.Equal(real, value.DoubleValue);
        Assert.Equal(flag, value.BooleanValue);
        // A remote "zero" and an absent key give the same numbers and flag, so besides the text
        // the source is what tells them apart.
        Assert.Equal(key == "absent" ? ValueSource.StaticValue : ValueSource.RemoteValue, value.Source);
    }

    [Fact]
    public async Task DefaultsFillKeysThatAreNotActivated()
    {
        using var service = NewService(WriteDocument("""{"banner": 2}"""));
        // The banner default differs from the remote value, so the later read of 2 proves that the
        // activated value wins; directAd exists only as a default.
        await service.SetDefaultsAsync(new Dictionary<string, object> { ["banner"] = 1L, ["directAd"] = true }).WaitAsync(Wait);
        Assert.Equal(ValueSource.DefaultValue, service.GetValue("banner").Source);

        await service.FetchAsync(TimeSpan.Zero).WaitAsync(Wait);
        await service.ActivateAsync().WaitAsync(Wait);

        Assert.Equal(2, service.GetValue("banner").LongValue);
        Assert.True(service.GetValue("directAd").BooleanValue);
        Assert.Equal(ValueSource.DefaultValue, service.GetValue("directAd").Source);
        // Keys is the union of activated and default keys, with banner listed once.
        Assert.Equal(["banner", "directAd"], service.Keys);
    }

    [Fact]
    public async Task FetchWithinTheCacheExpiryIsAnsweredWithoutAskingTheServer()
    {
        var time = new ManualTimeProvider();
        using var server = new LoopbackHttpServer();
        server.Answer("""{"banner": 2}""");
        using var service = NewService(server.Url, time);

        await service.FetchAsync(TimeSpan.Zero).WaitAsync(Wait);
        var fetchedAt = service.Info.FetchTime;
        time.Advance(TimeSpan.FromHours(11));
        // The stored set is 11 hours old, under the 12 allowed, so the call succeeds with no
        // request and leaves FetchTime alone.
        await service.FetchAsync(TimeSpan.FromHours(12)).WaitAsync(Wait);
        Assert.Equal(1, server.Requests);
        Assert.Equal(fetchedAt, service.Info.FetchTime);

        // A zero expiry makes any stored set too old and forces a request; this one, at hour 11,
        // restarts the age count.
        await service.FetchAsync(TimeSpan.Zero).WaitAsync(Wait);
        Assert.Equal(2, server.Requests);
        time.Advance(TimeSpan.FromHours(12));
        // With no argument the default expiry applies, and a set aged exactly 12 hours is already
        // stale under it.
        await service.FetchAsync().WaitAsync(Wait);
        Assert.Equal(3, server.Requests);
        Assert.Equal(time.GetUtcNow().UtcDateTime, service.Info.FetchTime);
    }

    /// <summary>
    /// The first column picks the kind of source and decides how the third is used: the reply body
    /// for "status", the raw bytes sent before hanging up for "closed", the address itself for
    /// "address", and nothing for "nobody". The status number counts only for "status" rows. Valid
    /// JSON is still refused when its root is an array or a value is an object or null, so a
    /// document must be a flat object.
    /// </summary>
    public static TheoryData<string, int, string, FetchFailure, LastFetchStatus> BadServers => new()
    {
        { "status", 500, """{"banner": 2}""", FetchFailure.HttpStatus, LastFetchStatus.Failure },
        { "status", 404, "", FetchFailure.HttpStatus, LastFetchStatus.Failure },
        { "status", 429, "", FetchFailure.Throttled, LastFetchStatus.Throttled },
        { "status", 200, "this is not json", FetchFailure.InvalidDocument, LastFetchStatus.Failure },
        { "status", 200, "[1, 2]", FetchFailure.InvalidDocument, LastFetchStatus.Failure },
        { "status", 200, """{"banner": {"network": 2}}""", FetchFailure.InvalidDocument, LastFetchStatus.Failure },
        { "status", 200, """{"banner": null}""", FetchFailure.InvalidDocument, LastFetchStatus.Failure },
        { "status", 200, """{"banner": 2""", FetchFailure.InvalidDocument, LastFetchStatus.Failure },
        { "closed", 0, "", FetchFailure.ConnectionClosed, LastFetchStatus.Failure },
        { "closed", 0, "HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\n{\"banner\":", FetchFailure.ConnectionClosed, LastFetchStatus.Failure },
        { "nobody", 0, "", FetchFailure.Unreachable, LastFetchStatus.Failure },
        { "address", 0, "ftp://127.0.0.1/config.json", FetchFailure.InvalidAddress, LastFetchStatus.Failure },
        { "address", 0, "missing.json", FetchFailure.Unreachable, LastFetchStatus.Failure },
    };

    [Theory]
    [MemberData(nameof(BadServers))]
    public async Task FailedFetchFaultsAndKeepsTheActivatedValues(string kind, int status, string body, FetchFailure failure, LastFetchStatus expected)
    {
        // The seed gives the failing fetch something to damage; the end of the test checks that
        // banner is still 1.
        SeedActivatedBanner();
        // At most one server is started per row; using accepts null, so the other kinds need no
        // separate clean-up.
        using var http = kind == "status" ? new LoopbackHttpServer() : null;
        using var closing = kind == "closed" ? new ClosingTcpServer(body) : null;
        http?.Answer(body, status);
        var address = kind switch
        {
            "status" => http!.Url,
            "closed" => closing!.Url,
            "nobody" => $"http://127.0.0.1:{LoopbackHttpServer.FreePort()}/config.json",
            _ => body == "missing.json" ? _folder.File(body) : body,
        };
        using var service = NewService(address);

        var fetch = service.FetchAsync(TimeSpan.Zero);
        var fault = await Assert.ThrowsAsync<RemoteConfigFetchException>(() => fetch.WaitAsync(Wait));
        // The fault has to sit in the returned task itself, not only in the wrapper that WaitAsync
        // makes.
        Assert.True(fetch.IsFaulted);
        Assert.Equal(failure, fault.Failure);
        Assert.Equal(expected, service.Info.LastFetchStatus);
        Assert.Equal(failure, service.Info.LastFetchFailure);

        // A failed fetch stores no new set, and the seeded one is already active, so there is
        // nothing to activate.
        Assert.False(await service.ActivateAsync().WaitAsync(Wait));
        Assert.Equal(1, service.GetValue("banner").LongValue);
    }

    [Fact]
    public async Task FetchThatHangsFaultsWhenTheTimeOutRunsOut()
    {
        var time = new ManualTimeProvider();
        using var service = NewService(WriteDocument("{}"), time, timeout: TimeSpan.FromSeconds(10));
        service.Faults.EnqueueFetch(FetchFault.Hang);

        var fetch = service.FetchAsync(TimeSpan.Zero);
        // The status turns Pending before FetchAsync returns, so it can be read with no wait.
        Assert.Equal(LastFetchStatus.Pending, service.Info.LastFetchStatus);
        time.Advance(TimeSpan.FromSeconds(9.9));
        // Moving the manual clock may complete the task on another thread, so a short real delay
        // lets a fault that comes too early show itself.
        await Task.Delay(50);
        Assert.False(fetch.IsCompleted);
        // This brings the clock to exactly 10 seconds, the time-out.
        time.Advance(TimeSpan.FromSeconds(0.1));

        var fault = await Assert.ThrowsAsync<RemoteConfigFetchException>(() => fetch.WaitAsync(Wait));
        Assert.Equal(FetchFailure.TimedOut, fault.Failure);
        Assert.Equal(LastFetchStatus.Failure, service.Info.LastFetchStatus);
    }

    [Fact]
    public async Task AFetchThatEndsAfterDisposalWritesNothingInTheDataFolder()
    {
        var time = new ManualTimeProvider();
        // Not declared with using, because the moment of disposal is what this test controls.
        var service = NewService(WriteDocument("{}"), time, timeout: TimeSpan.FromSeconds(10));
        service.Faults.EnqueueFetch(FetchFault.Hang);
        var fetch = service.FetchAsync(TimeSpan.Zero);

        service.Dispose();
        // Deleting the kept files after disposal means that any file found at the end was written
        // by the late fetch.
        foreach (var file in Directory.GetFiles(_folder.Path, "remoteconfig.*")) File.Delete(file);
        // Runs out the time-out of the hung fetch, which must still fault for its caller although
        // the service is gone.
        time.Advance(TimeSpan.FromSeconds(10));

        await Assert.ThrowsAsync<RemoteConfigFetchException>(() => fetch.WaitAsync(Wait));
        Assert.Empty(Directory.GetFiles(_folder.Path, "remoteconfig.*"));
    }

    [Fact]
    public async Task SlowServerFaultsWithATimeOut()
    {
        // Runs on the real clock: the reply takes 3 seconds against a time-out of 200
        // milliseconds, so the test does not wait for the whole delay.
        using var server = new LoopbackHttpServer { Delay = TimeSpan.FromSeconds(3) };
        using var service = NewService(server.Url, timeout: TimeSpan.FromMilliseconds(200));

        var fault = await Assert.ThrowsAsync<RemoteConfigFetchException>(() => service.FetchAsync(TimeSpan.Zero).WaitAsync(Wait));

        Assert.Equal(FetchFailure.TimedOut, fault.Failure);
    }

    [Fact]
    public async Task ScriptedFaultsComeInQueueOrderThenTheDefault()
    {
        using var service = NewService(WriteDocument("""{"banner": 2}"""));
        // Each fetch takes one fault from the queue in order, so the fourth call finds it empty
        // and reads the real document.
        service.Faults.EnqueueFetch(FetchFault.Offline);
        service.Faults.EnqueueFetch(FetchFault.Status(503));
        service.Faults.EnqueueFetch(FetchFault.Cancelled);

        var offline = await Assert.ThrowsAsync<RemoteConfigFetchException>(() => service.FetchAsync(TimeSpan.Zero).WaitAsync(Wait));
        var status = await Assert.ThrowsAsync<RemoteConfigFetchException>(() => service.FetchAsync(TimeSpan.Zero).WaitAsync(Wait));
        var cancelled = service.FetchAsync(TimeSpan.Zero);
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => cancelled.WaitAsync(Wait));
        // Cancellation ends the task as canceled, not faulted, yet the service information still
        // records it as a failure.
        Assert.True(cancelled.IsCanceled);
        Assert.Equal(LastFetchStatus.Failure, service.Info.LastFetchStatus);
        Assert.Equal(FetchFailure.Cancelled, service.Info.LastFetchFailure);
        Assert.True(await service.FetchAndActivateAsync().WaitAsync(Wait));

        Assert.Equal(FetchFailure.Unreachable, offline.Failure);
        Assert.Equal((FetchFailure.HttpStatus, 503), (status.Failure, status.StatusCode));
        Assert.Equal(2, service.GetValue("banner").LongValue);
    }

    [Fact]
    public async Task OfflineFetchFailsButAFetchWithinTheCacheExpirySucceedsFromTheCache()
    {
        var network = new NetworkSwitch();
        using var service = NewService(WriteDocument("""{"banner": 2}"""), network: network);
        await service.FetchAsync(TimeSpan.Zero).WaitAsync(Wait);

        // The switch applies to file addresses too: the document is still on disk, but the fetch
        // reports it as unreachable.
        network.Offline = true;
        var fault = await Assert.ThrowsAsync<RemoteConfigFetchException>(() => service.FetchAsync(TimeSpan.Zero).WaitAsync(Wait));
        Assert.Equal(FetchFailure.Unreachable, fault.Failure);
        Assert.Equal(LastFetchStatus.Failure, service.Info.LastFetchStatus);

        // Within the expiry the stored set answers without touching the source, and that success
        // replaces the failure left by the previous call.
        await service.FetchAsync(TimeSpan.FromHours(12)).WaitAsync(Wait);
        Assert.Equal(LastFetchStatus.Success, service.Info.LastFetchStatus);
        Assert.True(await service.ActivateAsync().WaitAsync(Wait));
        Assert.Equal(2, service.GetValue("banner").LongValue);
    }

    [Fact]
    public async Task UnusableTimingSettingsFallBackToTheirDefaults()
    {
        // Neither a zero time-out nor a negative poll interval can be used. Each is replaced with
        // a warning, which gives the two counted below, and the fetch then works as usual.
        var settings = new RemoteConfigSettings { Address = WriteDocument("""{"banner": 2}"""), FetchTimeout = TimeSpan.Zero, PollInterval = TimeSpan.FromSeconds(-1) };
        using var service = new RemoteConfigService(settings, _folder.Path, _log);

        Assert.True(await service.FetchAndActivateAsync().WaitAsync(Wait));
        Assert.Equal(2, _log.At(ServiceLogLevel.Warning).Count());
    }

    [Fact]
    public void StartAndInfoFaultsThrowAtTheCall()
    {
        using var service = NewService(WriteDocument("{}"));
        service.Faults.FetchStartThrows = true;
        service.Faults.InfoReadThrows = true;

        // The block body throws the task away, so an exception carried inside the task would go
        // unseen and give null here; only a throw from the call itself passes.
        Assert.IsType<InvalidOperationException>(Record.Exception(() => { _ = service.FetchAsync(TimeSpan.Zero); }));
        Assert.Throws<InvalidOperationException>(() => service.Info);

        service.Faults.Clear();
        // The fetch that failed to start leaves no trace: once the faults are cleared, the status
        // is still that of a service that has not fetched.
        Assert.Equal(LastFetchStatus.NoFetchYet, service.Info.LastFetchStatus);
    }

    [Fact]
    public async Task LaterRunStartsWithTheKeptSetsAndInformation()
    {
        var time = new ManualTimeProvider();
        var source = WriteDocument("""{"banner": 1}""");
        DateTime fetchedAt;
        using (var first = NewService(source, time))
        {
            await first.FetchAsync(TimeSpan.Zero).WaitAsync(Wait);
            await first.ActivateAsync().WaitAsync(Wait);
            File.WriteAllText(source, """{"banner": 2, "reward": 1}""");
            time.Advance(TimeSpan.FromMinutes(5));
            // Fetched but deliberately not activated, so the folder ends up with two different
            // sets: banner 1 active and banner 2 waiting.
            await first.FetchAsync(TimeSpan.Zero).WaitAsync(Wait);
            fetchedAt = first.Info.FetchTime;
        }

        // With the source gone, whatever the second service can read must come from the data
        // folder.
        File.Delete(source);
        time.Advance(TimeSpan.FromHours(1));
        using var second = NewService(source, time);

        Assert.Equal(1, second.GetValue("banner").LongValue);
        Assert.Equal(new ConfigInfo(LastFetchStatus.Success, fetchedAt, null, DateTime.UnixEpoch), second.Info);
        // The kept fetch time makes the set one hour old, so this succeeds from the folder even
        // though the source is missing.
        await second.FetchAsync(TimeSpan.FromHours(12)).WaitAsync(Wait);
        // Activates the set that the first run left waiting, which brings in banner 2 and reward.
        Assert.True(await second.ActivateAsync().WaitAsync(Wait));
        Assert.Equal(2, second.GetValue("banner").LongValue);
        Assert.Equal(1, second.GetValue("reward").LongValue);
        // A forced fetch does need the source, which confirms that the earlier success came from
        // the kept set.
        await Assert.ThrowsAsync<RemoteConfigFetchException>(() => second.FetchAsync(TimeSpan.Zero).WaitAsync(Wait));
    }

    [Fact]
    public void CorruptKeptFilesAreReportedAndIgnored()
    {
        SeedActivatedBanner();
        foreach (var name in new[] { "remoteconfig.fetched.json", "remoteconfig.activated.json", "remoteconfig.info.json" })
        {
            // The two value files hold JSON that breaks off, while the info file is valid JSON
            // with an unknown status name, so both kinds of damage are covered.
            File.WriteAllText(_folder.File(name), name.Contains("info") ? """{"lastFetchStatus": "Sideways"}""" : "{\"banner\": [");
        }

        using var service = NewService(WriteDocument("{}"));

        Assert.Equal(ValueSource.StaticValue, service.GetValue("banner").Source);
        Assert.Equal(LastFetchStatus.NoFetchYet, service.Info.LastFetchStatus);
        // One warning per damaged file. The log is shared with the seeding run, so that run must
        // not add any of its own.
        Assert.Equal(3, _log.At(ServiceLogLevel.Warning).Count());
    }
}
