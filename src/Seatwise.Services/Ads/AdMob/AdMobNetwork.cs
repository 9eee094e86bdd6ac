using System.Globalization;
using Seatwise.Services.Threading;

namespace Seatwise.Services.Ads.AdMob;

/// <summary>
/// The AdMob-style network, simulated in process: the start, the consent service, the request
/// configuration, banner views and the interstitial, rewarded and app-open loads. Loads answer
/// after the script's latency with the script's outcome. The start and consent answers come on the
/// main thread in a later frame; ad events and load answers come on worker threads, or on the main
/// thread while <see cref="RaiseAdEventsOnMainThread"/> is set. No answer ever runs inside the call
/// that caused it. Every member is safe to call from any thread.
/// </summary>
public sealed class AdMobNetwork
{
    /// <summary>Prefix of this network's settings keys.</summary>
    public const string SettingsPrefix = "ads.admob";

    /// <summary>Class name of the network's own adapter in the start status.</summary>
    public const string NetworkAdapterClassName = "com.google.android.gms.ads.MobileAds";

    private readonly IServiceLog _log;
    private readonly NetworkSwitch? _networkSwitch;
    private readonly Lock _gate = new();
    private readonly List<Action<InitializationStatus?>> _startWaiters = [];
    private readonly Dictionary<string, int> _loadStarts = new(StringComparer.Ordinal);
    private volatile AdMobAdDetails _details = new();
    private volatile bool _eventsOnMainThread;
    private volatile bool _pauseOnBackground;
    private RequestConfiguration _requestConfiguration = new();
    private InitializationStatus? _status;
    private bool _starting;
    private int _responseCounter;
    private ConsentOutcome _consentOutcome = ConsentOutcome.NotRequired;
    private int _safeWidth;

    /// <summary>Creates the network over the shared stage.</summary>
    /// <param name="stage">Where its ads and the consent dialog are shown.</param>
    /// <param name="mainThread">The game's main-thread queue, for the answers that come on the main thread.</param>
    /// <param name="log">Where the "[sim] " lines go.</param>
    /// <param name="timeProvider">Clock of latencies (default: the system clock).</param>
    /// <param name="network">The shared offline switch, if any.</param>
    /// <param name="script">The script (default: always fill at once).</param>
    public AdMobNetwork(AdStage stage, IMainThreadQueue mainThread, IServiceLog log, TimeProvider? timeProvider = null, NetworkSwitch? network = null, AdScript? script = null)
    {
        Stage = stage ?? throw new ArgumentNullException(nameof(stage));
        ArgumentNullException.ThrowIfNull(mainThread);
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _networkSwitch = network;
        Script = script ?? new AdScript();
        Scheduler = new SimScheduler("admob", timeProvider ?? stage.Time, mainThread, log);
        ConsentInformation = new ConsentInformation(this);
        ConsentForm = new ConsentForm(ConsentInformation);
    }

    /// <summary>The scripted outcomes of loads, shows and the start.</summary>
    public AdScript Script { get; }

    /// <summary>The shared stage the ads are shown on.</summary>
    public AdStage Stage { get; }

    /// <summary>The consent service's information.</summary>
    public ConsentInformation ConsentInformation { get; }

    /// <summary>The consent service's forms.</summary>
    public ConsentForm ConsentForm { get; }

    /// <summary>Paid values, response information and reward of the ads (replace with a changed copy).</summary>
    public AdMobAdDetails Details
    {
        get => _details;
        set => _details = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>How the scripted consent flow goes (default <see cref="AdMob.ConsentOutcome.NotRequired"/>).</summary>
    public ConsentOutcome ConsentOutcome
    {
        get { lock (_gate) { return _consentOutcome; } }
        set { lock (_gate) { _consentOutcome = value; } }
    }

    /// <summary>When set, ad events and load answers are posted to the main-thread queue instead of raised on workers.</summary>
    public bool RaiseAdEventsOnMainThread
    {
        get => _eventsOnMainThread;
        set
        {
            _eventsOnMainThread = value;
            LogInfo($"ad events on the main thread: {value}");
        }
    }

    /// <summary>The iOS pause-on-background option; stored only.</summary>
    public bool IosAppPauseOnBackground
    {
        get => _pauseOnBackground;
        set => _pauseOnBackground = value;
    }

    /// <summary>True once a start has answered with a status.</summary>
    public bool IsInitialized
    {
        get { lock (_gate) { return _status is not null; } }
    }

    /// <summary>The device's safe-area width that <see cref="GetDeviceSafeWidth"/> reports; the host sets it (default 0).</summary>
    public int DeviceSafeWidth
    {
        get => Volatile.Read(ref _safeWidth);
        set => Volatile.Write(ref _safeWidth, Math.Max(0, value));
    }

    internal SimScheduler Scheduler { get; }

    internal bool Offline => _networkSwitch?.Offline == true;

    /// <summary>The device's safe-area width in density-independent pixels.</summary>
    public int GetDeviceSafeWidth() => DeviceSafeWidth;

    /// <summary>How many loads of an ad unit have started (each one a request; a scripted throw starts none).</summary>
    public int LoadStarts(string adUnitId)
    {
        lock (_gate)
        {
            return _loadStarts.GetValueOrDefault(adUnitId);
        }
    }

    /// <summary>How many loads of every ad unit together have started.</summary>
    public int TotalLoadStarts()
    {
        lock (_gate)
        {
            return _loadStarts.Values.Sum();
        }
    }

    /// <summary>Keeps the consent service's answer in a file of <paramref name="dataFolder"/> across launches, and reads the one kept there.</summary>
    public void KeepConsentIn(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        ConsentInformation.KeepIn(new ConsentStore(Path.Combine(dataFolder, ConsentStore.FileName), this));
    }

    /// <summary>Replaces the request configuration.</summary>
    public void SetRequestConfiguration(RequestConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        lock (_gate)
        {
            _requestConfiguration = configuration;
        }

        LogInfo($"request configuration: {configuration}");
    }

    /// <summary>The request configuration in force.</summary>
    public RequestConfiguration GetRequestConfiguration()
    {
        lock (_gate)
        {
            return _requestConfiguration;
        }
    }

    /// <summary>
    /// Starts the network. The callback runs once on the main thread in a later frame, after the
    /// script's start latency: with a status, with none (scripted "noStatus"), or never ("neverFinishes").
    /// A start after a successful one answers again with the same status.
    /// </summary>
    public void Initialize(Action<InitializationStatus?> initCompleteAction)
    {
        ArgumentNullException.ThrowIfNull(initCompleteAction);
        InitializationStatus? done;
        bool start;
        lock (_gate)
        {
            done = _status;
            start = done is null && !_starting;
            if (done is null)
            {
                _startWaiters.Add(initCompleteAction);
                _starting = true;
            }
        }

        if (done is not null)
        {
            Scheduler.Deliver(onMainThread: true, () => initCompleteAction(done));
            return;
        }

        if (!start)
        {
            return;
        }

        var outcome = Script.Start;
        var latency = Script.StartLatency;
        LogInfo($"start requested (scripted {outcome})");
        if (outcome == StartOutcome.NeverFinishes)
        {
            return;
        }

        Scheduler.After(latency, onMainThread: true, () =>
        {
            InitializationStatus? status = outcome == StartOutcome.Fine
                ? new InitializationStatus(new Dictionary<string, AdapterStatus>(StringComparer.Ordinal)
                {
                    [NetworkAdapterClassName] = new(AdapterState.Ready, "Ready", latency),
                })
                : null;
            List<Action<InitializationStatus?>> waiters;
            lock (_gate)
            {
                _status = status;
                _starting = false;
                waiters = [.. _startWaiters];
                _startWaiters.Clear();
            }

            LogInfo(status is null ? "start answered without a status" : "start complete");
            foreach (var waiter in waiters)
            {
                waiter(status);
            }
        });
    }

    /// <summary>Creates a banner view at a named position; it shows on the stage once it has loaded.</summary>
    public BannerView CreateBannerView(string adUnitId, AdSize adSize, AdPosition position)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        ArgumentNullException.ThrowIfNull(adSize);
        LogInfo($"banner view {adUnitId} created, {adSize.Width}x{adSize.Height} at {position}");
        return new BannerView(this, adUnitId, adSize, position, 0, 0);
    }

    /// <summary>Creates a banner view at a custom position (from the top left).</summary>
    public BannerView CreateBannerView(string adUnitId, AdSize adSize, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        ArgumentNullException.ThrowIfNull(adSize);
        LogInfo($"banner view {adUnitId} created, {adSize.Width}x{adSize.Height} at ({x}, {y})");
        return new BannerView(this, adUnitId, adSize, null, x, y);
    }

    /// <summary>Loads an interstitial ad (see <see cref="InterstitialAd.Load"/>).</summary>
    public void LoadInterstitialAd(string adUnitId, AdRequest request, Action<InterstitialAd?, LoadAdError?> adLoadCallback) =>
        LoadFullScreen(AdFormat.Interstitial, "interstitial", adUnitId, request, adLoadCallback, info => new InterstitialAd(this, adUnitId, info));

    /// <summary>Loads a rewarded ad (see <see cref="RewardedAd.Load"/>).</summary>
    public void LoadRewardedAd(string adUnitId, AdRequest request, Action<RewardedAd?, LoadAdError?> adLoadCallback)
    {
        var details = Details;
        LoadFullScreen(AdFormat.Rewarded, "rewarded", adUnitId, request, adLoadCallback, info => new RewardedAd(this, adUnitId, info, new Reward(details.RewardType, details.RewardAmount)));
    }

    /// <summary>Loads an app-open ad (see <see cref="AppOpenAd.Load"/>).</summary>
    public void LoadAppOpenAd(string adUnitId, AdRequest request, Action<AppOpenAd?, LoadAdError?> adLoadCallback) =>
        LoadFullScreen(AdFormat.AppOpen, "app-open", adUnitId, request, adLoadCallback, info => new AppOpenAd(this, adUnitId, info));

    /// <summary>
    /// Reads the script ("ads.admob.*" keys of <see cref="AdScript"/>) and "ads.admob.consent",
    /// "ads.admob.paid.micros", "ads.admob.paid.currency", "ads.admob.paid.precision",
    /// "ads.admob.paid.events", "ads.admob.responseInfo", "ads.admob.adSourceName",
    /// "ads.admob.reward.type", "ads.admob.reward.amount", "ads.admob.reward.afterCloseSeconds",
    /// "ads.admob.staleAfterSeconds" and "ads.admob.safeAreaWidth".
    /// An unreadable value is skipped with a warning.
    /// </summary>
    public void ApplySettings(IReadOnlyDictionary<string, string> settings)
    {
        var reader = new SettingsReader(settings, _log);
        Script.ApplySettings(reader, SettingsPrefix);
        if (reader.Enum<ConsentOutcome>($"{SettingsPrefix}.consent") is { } consent)
        {
            ConsentOutcome = consent;
        }

        var details = Details;
        details = reader.Long($"{SettingsPrefix}.paid.micros") is { } micros ? details with { PaidMicros = micros } : details;
        details = reader.Text($"{SettingsPrefix}.paid.currency") is { } currency ? details with { CurrencyCode = currency.Trim() } : details;
        details = reader.Enum<AdValuePrecision>($"{SettingsPrefix}.paid.precision") is { } precision ? details with { Precision = precision } : details;
        details = reader.Bool($"{SettingsPrefix}.paid.events") is { } paidEvents ? details with { RaisePaidEvents = paidEvents } : details;
        details = reader.Enum<ResponseInfoMode>($"{SettingsPrefix}.responseInfo") is { } mode ? details with { ResponseInfo = mode } : details;
        details = reader.Text($"{SettingsPrefix}.adSourceName") is { } source ? details with { AdSourceName = source } : details;
        details = reader.Text($"{SettingsPrefix}.reward.type") is { } rewardType ? details with { RewardType = rewardType } : details;
        details = reader.Number($"{SettingsPrefix}.reward.amount") is { } amount ? details with { RewardAmount = amount } : details;
        details = reader.Seconds($"{SettingsPrefix}.reward.afterCloseSeconds") is { } rewardDelay ? details with { RewardAfterCloseDelay = rewardDelay } : details;
        details = reader.Seconds($"{SettingsPrefix}.staleAfterSeconds") is { } stale ? details with { StaleAfter = stale } : details;
        Details = details;
        if (reader.Integer($"{SettingsPrefix}.safeAreaWidth") is { } width)
        {
            DeviceSafeWidth = width;
        }
    }

    internal void LoadBanner(BannerView view)
    {
        var name = view.Format == AdFormat.MediumRectangle ? "rectangle" : "banner";
        if (RefusedAtOnce(name, view.AdUnitId) is { } refused)
        {
            RaiseAdEvent(() => view.Failed(refused));
            return;
        }

        var outcome = Script.NextLoad(view.Format, view.AdUnitId);
        if (outcome.Kind == LoadOutcomeKind.Throw)
        {
            LogInfo($"{name} {view.AdUnitId}: scripted throw while starting the load");
            throw new InvalidOperationException("Simulated failure while starting the banner load.");
        }

        CountLoadStart(view.AdUnitId);
        LogInfo($"{name} {view.AdUnitId}: load started (scripted {outcome})");
        Scheduler.After(Script.LatencyFor(view.Format), _eventsOnMainThread, () =>
        {
            if (Offline)
            {
                view.Failed(NoNetworkError());
            }
            else if (outcome.Kind == LoadOutcomeKind.Fill)
            {
                LogInfo($"{name} {view.AdUnitId}: loaded");
                view.Loaded(NewResponseInfo());
            }
            else
            {
                var error = outcome.Kind == LoadOutcomeKind.Empty
                    ? new LoadAdError(LoadAdError.InternalError, "Internal error.", null)
                    : NoFillError(outcome);
                LogInfo($"{name} {view.AdUnitId}: load failed, code {error.Code}");
                view.Failed(error);
            }
        });
    }

    internal void RaiseAdEvent(Action raise) => Scheduler.Deliver(_eventsOnMainThread, raise);

    internal void LogInfo(string message) => _log.Info($"admob: {message}");

    internal void LogWarning(string message) => _log.Warn($"admob: {message}");

    internal void RaiseAdEventAfter(TimeSpan delay, Action raise) => Scheduler.After(delay, _eventsOnMainThread, raise);

    private void LoadFullScreen<T>(AdFormat format, string name, string adUnitId, AdRequest request, Action<T?, LoadAdError?> callback, Func<ResponseInfo?, T> create)
        where T : FullScreenAd
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(callback);
        if (RefusedAtOnce(name, adUnitId) is { } refused)
        {
            RaiseAdEvent(() => callback(null, refused));
            return;
        }

        var outcome = Script.NextLoad(format, adUnitId);
        if (outcome.Kind == LoadOutcomeKind.Throw)
        {
            LogInfo($"{name} {adUnitId}: scripted throw while starting the load");
            throw new InvalidOperationException($"Simulated failure while starting the {name} load.");
        }

        CountLoadStart(adUnitId);
        LogInfo($"{name} {adUnitId}: load started (scripted {outcome})");
        Scheduler.After(Script.LatencyFor(format), _eventsOnMainThread, () =>
        {
            if (Offline)
            {
                LogInfo($"{name} {adUnitId}: load failed, offline");
                callback(null, NoNetworkError());
                return;
            }

            switch (outcome.Kind)
            {
                case LoadOutcomeKind.Fill:
                    LogInfo($"{name} {adUnitId}: loaded");
                    callback(create(NewResponseInfo()), null);
                    break;
                case LoadOutcomeKind.Empty:
                    LogInfo($"{name} {adUnitId}: answered with neither an ad nor an error");
                    callback(null, null);
                    break;
                default:
                    var error = NoFillError(outcome);
                    LogInfo($"{name} {adUnitId}: load failed, code {error.Code}");
                    callback(null, error);
                    break;
            }
        });
    }

    /// <summary>A load that fails before it reaches the script: offline, or a blank ad unit (an invalid request). Both count as started.</summary>
    private LoadAdError? RefusedAtOnce(string name, string adUnitId)
    {
        if (Offline)
        {
            CountLoadStart(adUnitId);
            LogInfo($"{name} {adUnitId}: load failed at once, offline");
            return NoNetworkError();
        }

        if (string.IsNullOrWhiteSpace(adUnitId))
        {
            CountLoadStart(adUnitId);
            LogInfo($"{name} \"{adUnitId}\": load failed at once, invalid request: blank ad unit id");
            return new LoadAdError(LoadAdError.InvalidRequest, "Invalid request: the ad unit id is blank.", null);
        }

        return null;
    }

    private void CountLoadStart(string adUnitId)
    {
        lock (_gate)
        {
            _loadStarts[adUnitId] = _loadStarts.GetValueOrDefault(adUnitId) + 1;
        }
    }

    private ResponseInfo? NewResponseInfo()
    {
        var details = Details;
        if (details.ResponseInfo == ResponseInfoMode.Absent)
        {
            return null;
        }

        var id = string.Create(CultureInfo.InvariantCulture, $"sim-response-{Interlocked.Increment(ref _responseCounter)}");
        var adapter = details.ResponseInfo == ResponseInfoMode.Full
            ? new AdapterResponseInfo(details.AdSourceName, "5450213213286189855", "com.google.ads.mediation.admob.AdMobAdapter", 0)
            : null;
        return new ResponseInfo(id, adapter);
    }

    private static LoadAdError NoFillError(LoadOutcome outcome) =>
        new(outcome.ErrorCode ?? LoadAdError.NoFill, outcome.ErrorCode is null or LoadAdError.NoFill ? "No fill." : "Simulated load failure.", null);

    private static LoadAdError NoNetworkError() => new(LoadAdError.NetworkError, "Network error: no connection.", null);
}
