/*
 * Checks how the service tells listeners about changed values, whether the change is found by
 * polling a server, by watching a file or through a simulated push. Listener puts each delivery
 * into a blocking queue, and the tests take them out with NextDelivery or check with NoDelivery
 * that none came. Polling tests move a manual clock by whole intervals; the file and push tests
 * use the real one. An update only announces and stores new values, so a test still has to
 * activate them before reading.
 */
using System.Collections.Concurrent;
using Seatwise.Services.RemoteConfig;
using Seatwise.Services.Tests.Support;

namespace Seatwise.Services.Tests.RemoteConfig;

public sealed class RemoteConfigLiveUpdateTests : IDisposable
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Poll = TimeSpan.FromSeconds(30);
    private readonly TempFolder _folder = new();
    private readonly TestLog _log = new();
    /// <summary>
    /// Deliveries arrive on other threads, so the queue has to be thread-safe and able to wait.
    /// </summary>
    private readonly BlockingCollection<ConfigUpdateEventArgs> _deliveries = [];

    public void Dispose()
    {
        _folder.Dispose();
        _deliveries.Dispose();
    }

    /// <summary>
    /// The settle time is cut to 50 milliseconds so that the file test, which runs on the real
    /// clock, stays quick.
    /// </summary>
    private RemoteConfigService NewService(string address, TimeProvider? time = null) =>
        new(new RemoteConfigSettings { Address = address, PollInterval = Poll, FileSettleTime = TimeSpan.FromMilliseconds(50) }, _folder.Path, _log, time);

    private void Listener(object? sender, ConfigUpdateEventArgs args) => _deliveries.Add(args);

    /// <summary>
    /// Waits up to 5 real seconds, then removes the delivery, so consecutive calls return
    /// consecutive updates.
    /// </summary>
    private ConfigUpdateEventArgs NextDelivery()
    {
        Assert.True(_deliveries.TryTake(out var args, Wait), "no live update was delivered");
        return args!;
    }

    /// <summary>
    /// Waits the full time when all is well, so the default is kept short.
    /// </summary>
    private void NoDelivery(int milliseconds = 150) => Assert.False(_deliveries.TryTake(out _, milliseconds));

    /// <summary>
    /// Sets the active values that later updates are compared with.
    /// </summary>
    private static async Task FetchAndActivate(RemoteConfigService service)
    {
        await service.FetchAsync(TimeSpan.Zero).WaitAsync(Wait);
        await service.ActivateAsync().WaitAsync(Wait);
    }

    [Fact]
    public async Task PollingStartsWithTheFirstListenerAndDeliversTheChangedKeys()
    {
        var time = new ManualTimeProvider();
        using var server = new LoopbackHttpServer();
        server.Answer("""{"banner": 1, "reward": 1, "appOpen": 1, "adTime": 60}""");
        using var service = NewService(server.Url, time);
        await FetchAndActivate(service);

        time.Advance(Poll * 3);
        // Three intervals without a listener add no request; the single one is the fetch above.
        Assert.Equal(1, server.Requests);

        service.AddOnConfigUpdateListener(Listener);
        server.Answer("""{"banner": 2, "reward": 2, "appOpen": 2, "adTime": 60}""");
        time.Advance(Poll);

        var update = NextDelivery();
        Assert.Equal(ConfigUpdateError.None, update.Error);
        // adTime is 60 in both documents, so it is left out.
        Assert.Equal(["banner", "reward", "appOpen"], update.UpdatedKeys);
        // The delivery does not activate anything: banner stays 1 until the call below.
        Assert.Equal(1, service.GetValue("banner").LongValue);
        Assert.True(await service.ActivateAsync().WaitAsync(Wait));
        Assert.Equal(2, service.GetValue("banner").LongValue);

        time.Advance(Poll);
        // The server still gives the same document, so this poll finds no change to report.
        NoDelivery();

        service.RemoveOnConfigUpdateListener(Listener);
        var before = server.Requests;
        time.Advance(Poll * 3);
        // Gives a poll that was wrongly left running real time to reach the server before the
        // count is compared.
        await Task.Delay(100);
        Assert.Equal(before, server.Requests);
    }

    [Fact]
    public async Task FailingSourceIsReportedOnceUntilItWorksAgain()
    {
        var time = new ManualTimeProvider();
        using var server = new LoopbackHttpServer();
        server.Answer("""{"banner": 1}""");
        using var service = NewService(server.Url, time);
        await FetchAndActivate(service);
        service.AddOnConfigUpdateListener(Listener);

        server.Answer("", 500);
        time.Advance(Poll);
        // Taking the delivery before moving the clock again ensures that the first failing poll
        // has been reported.
        Assert.Equal(ConfigUpdateError.Unavailable, NextDelivery().Error);
        time.Advance(Poll);
        // The second failure in a row stays silent, so a long outage does not flood the listeners.
        NoDelivery();

        server.Answer("""{"banner": 2}""");
        time.Advance(Poll);
        // After recovery the change is measured against the active banner of 1, so the outage
        // loses no update.
        Assert.Equal(["banner"], NextDelivery().UpdatedKeys);
    }

    [Fact]
    public async Task WatchedFileDeliversAnUpdateOfThreeKeys()
    {
        var path = _folder.File("remote.json");
        File.WriteAllText(path, """{"banner": 1, "reward": 1, "appOpen": 1, "adTime": 60}""");
        using var service = NewService(path);
        await FetchAndActivate(service);
        service.AddOnConfigUpdateListener(Listener);

        // A 30-second poll cannot fall within the 5-second wait on the real clock, so the delivery
        // has to come from the file change.
        File.WriteAllText(path, """{"banner": 2, "reward": 0, "appOpen": 2, "adTime": 60}""");

        var update = NextDelivery();
        Assert.Equal(ConfigUpdateError.None, update.Error);
        Assert.Equal(["banner", "reward", "appOpen"], update.UpdatedKeys);
        // One write can raise several file events. Waiting 300 milliseconds, well past the settle
        // time, shows that they were merged into one delivery.
        NoDelivery(300);
    }

    [Fact]
    public async Task PushedUpdatesAndListenerErrorsReachEveryListenerOffTheCallingThread()
    {
        // The file does not exist, and pushed documents do not need it.
        using var service = NewService(_folder.File("absent.json"));
        // No listener is present yet, so this push is stored without being delivered.
        await service.SimulatePushedUpdate("""{"banner": 2}""").WaitAsync(Wait);
        // Added first on purpose: its exception must not keep the later listeners from being
        // called.
        service.AddOnConfigUpdateListener((_, _) => throw new InvalidOperationException("listener bug"));
        service.AddOnConfigUpdateListener(Listener);
        var caller = Environment.CurrentManagedThreadId;
        // Starts as the caller's id, so the check below also fails if the listener never runs.
        var thread = caller;
        service.AddOnConfigUpdateListener((_, _) => thread = Environment.CurrentManagedThreadId);

        await service.SimulatePushedUpdate("""{"banner": 2, "directAd": true}""").WaitAsync(Wait);
        await service.SimulatePushedUpdate("""["not", "flat"]""").WaitAsync(Wait);
        await service.SimulateListenerError(ConfigUpdateError.StreamError).WaitAsync(Wait);

        // Both keys are listed although banner was pushed before, because changes are measured
        // against the active set, still empty here, and not against the last push.
        Assert.Equal(["banner", "directAd"], NextDelivery().UpdatedKeys);
        Assert.Equal(ConfigUpdateError.MessageInvalid, NextDelivery().Error);
        Assert.Equal(ConfigUpdateError.StreamError, NextDelivery().Error);
        Assert.NotEqual(caller, thread);
        // The throwing listener is called for all three deliveries, and each exception is logged
        // once.
        Assert.Equal(3, _log.At(ServiceLogLevel.Error).Count());
        // The invalid push and the stream error leave the last good document in place, ready to
        // activate.
        Assert.True(await service.ActivateAsync().WaitAsync(Wait));
        Assert.True(service.GetValue("directAd").BooleanValue);
    }
}
