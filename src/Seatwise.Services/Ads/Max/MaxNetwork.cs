using System.Drawing;
using System.Globalization;

namespace Seatwise.Services.Ads.Max;

/// <summary>
/// The MAX-style network, simulated in process: the start, its settings, banners and MRECs per ad
/// unit, and interstitial, rewarded and app-open ads per ad unit. The network holds the ads; loads
/// answer after the script's latency with the script's outcome. Every event is raised on a worker
/// thread, in order, and never inside the call that caused it. Every member is safe to call from
/// any thread.
/// </summary>
public sealed class MaxNetwork
{
    /// <summary>Prefix of this network's settings keys.</summary>
    public const string SettingsPrefix = "ads.max";

    /// <summary>The banner extra parameter that makes a banner adaptive ("true" or "false").</summary>
    public const string AdaptiveBannerParameter = "adaptive_banner";

    private readonly IServiceLog _log;
    private readonly NetworkSwitch? _networkSwitch;
    private readonly Lock _gate = new();
    private readonly Dictionary<(AdFormat Format, string Unit), MaxAdView> _views = [];
    private readonly Dictionary<(AdFormat Format, string Unit), Dictionary<string, string?>> _extras = [];
    private readonly Dictionary<(AdFormat Format, string Unit), FullScreenSlot> _slots = [];
    private volatile MaxAdDetails _details = new();
    private string? _sdkKey;
    private string? _userId;
    private bool _initialized;
    private bool _starting;
    private bool _muted;
    private bool _verbose;
    private bool _creativeDebugger;
    private int _mediationDebuggerShown;
    private int _creativeCounter;
    private TimeSpan _bannerRefresh = TimeSpan.FromSeconds(30);
    private TimeSpan _readyLifetime;
    private TimeSpan _rewardAfterCloseDelay;
    private readonly HashSet<string> _refusedUnits = new(StringComparer.Ordinal);
    private readonly Dictionary<AdFormat, string> _lastLoads = [];
    private MediationDebugger? _debugger;
    private MaxSdkConfiguration? _configuration;

    /// <summary>Creates the network over the shared stage.</summary>
    /// <param name="stage">Where its ads are shown.</param>
    /// <param name="log">Where the "[sim] " lines go.</param>
    /// <param name="timeProvider">Clock of latencies and banner refresh (default: the stage's clock).</param>
    /// <param name="network">The shared offline switch, if any.</param>
    /// <param name="script">The script (default: always fill at once).</param>
    public MaxNetwork(AdStage stage, IServiceLog log, TimeProvider? timeProvider = null, NetworkSwitch? network = null, AdScript? script = null)
    {
        Stage = stage ?? throw new ArgumentNullException(nameof(stage));
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _networkSwitch = network;
        Script = script ?? new AdScript();
        Scheduler = new SimScheduler("max", timeProvider ?? stage.Time, null, log);
    }

    /// <summary>Raised once when the start has finished, with the configuration.</summary>
    public event Action<MaxSdkConfiguration>? OnSdkInitializedEvent;

    /// <summary>The scripted outcomes of loads, shows and the start.</summary>
    public AdScript Script { get; }

    /// <summary>The shared stage the ads are shown on.</summary>
    public AdStage Stage { get; }

    /// <summary>Events of the banners.</summary>
    public MaxAdViewEvents Banner { get; } = new();

    /// <summary>Events of the MRECs.</summary>
    public MaxAdViewEvents MRec { get; } = new();

    /// <summary>Events of interstitial ads.</summary>
    public MaxFullScreenAdEvents Interstitial { get; } = new();

    /// <summary>Events of rewarded ads.</summary>
    public MaxRewardedAdEvents Rewarded { get; } = new();

    /// <summary>Events of app-open ads.</summary>
    public MaxFullScreenAdEvents AppOpen { get; } = new();

    /// <summary>Revenue, network, currency, country and reward of the ads (replace with a changed copy).</summary>
    public MaxAdDetails Details
    {
        get => _details;
        set => _details = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>How often a banner or MREC loads a new ad, after a load or a failure; zero turns refresh off (default 30 s).</summary>
    public TimeSpan BannerRefreshInterval
    {
        get { lock (_gate) { return _bannerRefresh; } }
        set { lock (_gate) { _bannerRefresh = value < TimeSpan.Zero ? TimeSpan.Zero : value; } }
    }

    /// <summary>How long a loaded interstitial, rewarded or app-open ad stays ready; zero keeps it ready until shown (default).</summary>
    public TimeSpan ReadyLifetime
    {
        get { lock (_gate) { return _readyLifetime; } }
        set { lock (_gate) { _readyLifetime = value < TimeSpan.Zero ? TimeSpan.Zero : value; } }
    }

    /// <summary>With the "rewardAfterClose" outcome, how long after the close the reward is reported (default at once).</summary>
    public TimeSpan RewardAfterCloseDelay
    {
        get { lock (_gate) { return _rewardAfterCloseDelay; } }
        set { lock (_gate) { _rewardAfterCloseDelay = value < TimeSpan.Zero ? TimeSpan.Zero : value; } }
    }

    /// <summary>The key given to <see cref="SetSdkKey"/>, if any.</summary>
    public string? SdkKey
    {
        get { lock (_gate) { return _sdkKey; } }
    }

    /// <summary>The id given to <see cref="SetUserId"/>, if any.</summary>
    public string? UserId
    {
        get { lock (_gate) { return _userId; } }
    }

    /// <summary>How many times the mediation debugger has been opened.</summary>
    public int MediationDebuggerShownCount => Volatile.Read(ref _mediationDebuggerShown);

    internal SimScheduler Scheduler { get; }

    /// <summary>
    /// Waits until every event already handed to the network's worker has been raised, for tests and
    /// tools that step the game frame by frame; false when that took longer than <paramref name="timeout"/>.
    /// </summary>
    public bool WaitForEvents(TimeSpan timeout)
    {
        using var done = new ManualResetEventSlim();
        Scheduler.Deliver(onMainThread: false, done.Set);
        return done.Wait(timeout);
    }

    internal bool Offline => _networkSwitch?.Offline == true;

    /// <summary>Sets the network key.</summary>
    public void SetSdkKey(string sdkKey)
    {
        lock (_gate)
        {
            _sdkKey = sdkKey;
        }

        LogInfo("sdk key set");
    }

    /// <summary>
    /// Starts the network. After the script's start latency <see cref="OnSdkInitializedEvent"/> is
    /// raised: with a successful configuration ("fine"), with an unsuccessful one that leaves the network
    /// uninitialised ("noStatus"), or never ("neverFinishes"). A second call is ignored.
    /// </summary>
    public void InitializeSdk(string[]? adUnitIds = null)
    {
        lock (_gate)
        {
            if (_starting || _initialized)
            {
                LogInfo("start asked again; ignored");
                return;
            }

            _starting = true;
            if (IsPlaceholder(_sdkKey))
            {
                _log.Warn($"max: the sdk key \"{_sdkKey}\" is empty or a placeholder; the network does not start and serves no ads");
                return;
            }
        }

        var outcome = Script.Start;
        LogInfo($"start requested with {adUnitIds?.Length ?? 0} ad units (scripted {outcome})");
        if (outcome == StartOutcome.NeverFinishes)
        {
            return;
        }

        Scheduler.After(Script.StartLatency, onMainThread: false, () =>
        {
            var configuration = new MaxSdkConfiguration(outcome == StartOutcome.Fine, Details.CountryCode);
            lock (_gate)
            {
                _initialized = configuration.IsSuccessfullyInitialized;
                _configuration = configuration;
                _starting = false;
            }

            LogInfo(configuration.IsSuccessfullyInitialized ? "start complete" : "start finished unsuccessfully");
            OnSdkInitializedEvent?.Invoke(configuration);
        });
    }

    /// <summary>True once a start has finished successfully.</summary>
    public bool IsInitialized()
    {
        lock (_gate)
        {
            return _initialized;
        }
    }

    /// <summary>The configuration of the finished start, or none.</summary>
    public MaxSdkConfiguration? GetSdkConfiguration()
    {
        lock (_gate)
        {
            return _configuration;
        }
    }

    /// <summary>Mutes or unmutes the ads.</summary>
    public void SetMuted(bool muted)
    {
        lock (_gate)
        {
            _muted = muted;
        }

        LogInfo($"muted: {muted}");
    }

    /// <summary>Whether the ads are muted.</summary>
    public bool IsMuted()
    {
        lock (_gate)
        {
            return _muted;
        }
    }

    /// <summary>Turns the network's verbose logging on or off.</summary>
    public void SetVerboseLogging(bool enabled)
    {
        lock (_gate)
        {
            _verbose = enabled;
        }

        LogInfo($"verbose logging: {enabled}");
    }

    /// <summary>Whether verbose logging is on.</summary>
    public bool IsVerboseLoggingEnabled()
    {
        lock (_gate)
        {
            return _verbose;
        }
    }

    /// <summary>Turns the creative debugger on or off.</summary>
    public void SetCreativeDebuggerEnabled(bool enabled)
    {
        lock (_gate)
        {
            _creativeDebugger = enabled;
        }

        LogInfo($"creative debugger: {enabled}");
    }

    /// <summary>Whether the creative debugger is on.</summary>
    public bool IsCreativeDebuggerEnabled()
    {
        lock (_gate)
        {
            return _creativeDebugger;
        }
    }

    /// <summary>Sets the user id passed with requests.</summary>
    public void SetUserId(string userId)
    {
        lock (_gate)
        {
            _userId = userId;
        }

        LogInfo($"user id: {userId}");
    }

    /// <summary>Opens the mediation debugger on the stage (logged and counted): the networks, the start and each format's last load.</summary>
    public void ShowMediationDebugger()
    {
        Interlocked.Increment(ref _mediationDebuggerShown);
        var debugger = new MediationDebugger("Mediation debugger", DebuggerLines(), Stage);
        MediationDebugger? previous;
        lock (_gate)
        {
            previous = _debugger;
            _debugger = debugger;
        }

        previous?.Close();
        Stage.OpenDebugger(debugger);
        LogInfo("mediation debugger opened");
    }

    /// <summary>Creates a banner for an ad unit at a position; it loads at once, refreshes by itself and stays hidden until shown.</summary>
    public void CreateBanner(string adUnitId, MaxAdViewPosition position) => CreateView(AdFormat.Banner, adUnitId, position);

    /// <summary>Sets an extra parameter of a banner, before or after its creation ("adaptive_banner" = "true" makes it adaptive).</summary>
    public void SetBannerExtraParameter(string adUnitId, string key, string? value) => SetExtra(AdFormat.Banner, adUnitId, key, value);

    /// <summary>Sets the colour behind a banner.</summary>
    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        if (View(AdFormat.Banner, adUnitId, "background colour") is { } view)
        {
            view.SetBackground(color);
        }
    }

    /// <summary>Shows a banner.</summary>
    public void ShowBanner(string adUnitId) => View(AdFormat.Banner, adUnitId, "show")?.Show();

    /// <summary>Hides a banner.</summary>
    public void HideBanner(string adUnitId) => View(AdFormat.Banner, adUnitId, "hide")?.Hide();

    /// <summary>Destroys a banner; a later <see cref="CreateBanner"/> makes a new one.</summary>
    public void DestroyBanner(string adUnitId) => DestroyView(AdFormat.Banner, adUnitId);

    /// <summary>Creates an MREC for an ad unit at a position; it loads at once, refreshes by itself and stays hidden until shown.</summary>
    public void CreateMRec(string adUnitId, MaxAdViewPosition position) => CreateView(AdFormat.MediumRectangle, adUnitId, position);

    /// <summary>Sets an extra parameter of an MREC.</summary>
    public void SetMRecExtraParameter(string adUnitId, string key, string? value) => SetExtra(AdFormat.MediumRectangle, adUnitId, key, value);

    /// <summary>Shows an MREC.</summary>
    public void ShowMRec(string adUnitId) => View(AdFormat.MediumRectangle, adUnitId, "show")?.Show();

    /// <summary>Hides an MREC.</summary>
    public void HideMRec(string adUnitId) => View(AdFormat.MediumRectangle, adUnitId, "hide")?.Hide();

    /// <summary>Destroys an MREC.</summary>
    public void DestroyMRec(string adUnitId) => DestroyView(AdFormat.MediumRectangle, adUnitId);

    /// <summary>Loads an interstitial for an ad unit; the answer comes as the loaded or load-failed event.</summary>
    public void LoadInterstitial(string adUnitId) => Load(AdFormat.Interstitial, adUnitId);

    /// <summary>Whether an interstitial of the unit is ready to show.</summary>
    public bool IsInterstitialReady(string adUnitId) => IsReady(AdFormat.Interstitial, adUnitId);

    /// <summary>Shows the unit's interstitial; a show without a ready ad answers with a display failure.</summary>
    public void ShowInterstitial(string adUnitId, string? placement = null, string? customData = null) => Show(AdFormat.Interstitial, adUnitId, placement, customData);

    /// <summary>Loads a rewarded ad for an ad unit.</summary>
    public void LoadRewardedAd(string adUnitId) => Load(AdFormat.Rewarded, adUnitId);

    /// <summary>Whether a rewarded ad of the unit is ready to show.</summary>
    public bool IsRewardedAdReady(string adUnitId) => IsReady(AdFormat.Rewarded, adUnitId);

    /// <summary>Shows the unit's rewarded ad.</summary>
    public void ShowRewardedAd(string adUnitId, string? placement = null, string? customData = null) => Show(AdFormat.Rewarded, adUnitId, placement, customData);

    /// <summary>Loads an app-open ad for an ad unit.</summary>
    public void LoadAppOpenAd(string adUnitId) => Load(AdFormat.AppOpen, adUnitId);

    /// <summary>Whether an app-open ad of the unit is ready to show.</summary>
    public bool IsAppOpenAdReady(string adUnitId) => IsReady(AdFormat.AppOpen, adUnitId);

    /// <summary>Shows the unit's app-open ad.</summary>
    public void ShowAppOpenAd(string adUnitId, string? placement = null, string? customData = null) => Show(AdFormat.AppOpen, adUnitId, placement, customData);

    /// <summary>
    /// Reads the script ("ads.max.*" keys of <see cref="AdScript"/>) and "ads.max.revenue",
    /// "ads.max.currency", "ads.max.revenuePrecision", "ads.max.networkName", "ads.max.revenueEvents",
    /// "ads.max.adInfo" ("present" or "absent"), "ads.max.countryCode", "ads.max.reward.label",
    /// "ads.max.reward.amount" and "ads.max.bannerRefreshSeconds". An unreadable value is skipped with a warning.
    /// </summary>
    public void ApplySettings(IReadOnlyDictionary<string, string> settings)
    {
        var reader = new SettingsReader(settings, _log);
        Script.ApplySettings(reader, SettingsPrefix);
        var details = Details;
        details = reader.Number($"{SettingsPrefix}.revenue") is { } revenue ? details with { Revenue = revenue } : details;
        details = reader.Text($"{SettingsPrefix}.currency") is { } currency ? details with { Currency = currency.Trim() } : details;
        details = reader.Text($"{SettingsPrefix}.revenuePrecision") is { } precision ? details with { RevenuePrecision = precision } : details;
        details = reader.Text($"{SettingsPrefix}.networkName") is { } network ? details with { NetworkName = network } : details;
        details = reader.Bool($"{SettingsPrefix}.revenueEvents") is { } events ? details with { RaiseRevenueEvents = events } : details;
        details = reader.Text($"{SettingsPrefix}.countryCode") is { } country ? details with { CountryCode = country } : details;
        details = reader.Text($"{SettingsPrefix}.reward.label") is { } label ? details with { RewardLabel = label } : details;
        details = reader.Integer($"{SettingsPrefix}.reward.amount") is { } amount ? details with { RewardAmount = amount } : details;
        var revenues = new Dictionary<AdFormat, double>(details.RevenueByFormat);
        var placements = new Dictionary<AdFormat, string>(details.PlacementByFormat);
        foreach (var format in Enum.GetValues<AdFormat>())
        {
            var key = $"{SettingsPrefix}.{SettingsReader.FormatKey(format)}";
            if (reader.Number($"{key}.revenue") is { } formatRevenue)
            {
                revenues[format] = formatRevenue;
            }

            if (reader.Text($"{key}.placement") is { } placement)
            {
                placements[format] = placement;
            }
        }

        details = details with { RevenueByFormat = revenues, PlacementByFormat = placements };
        switch (reader.Text($"{SettingsPrefix}.adInfo")?.Trim().ToLowerInvariant())
        {
            case null:
                break;
            case "present":
                details = details with { RevenueAdInfoAbsent = false };
                break;
            case "absent":
                details = details with { RevenueAdInfoAbsent = true };
                break;
            default:
                _log.Warn($"ads: setting \"{SettingsPrefix}.adInfo\" is not present or absent; ignored");
                break;
        }

        Details = details;
        if (reader.Seconds($"{SettingsPrefix}.bannerRefreshSeconds") is { } refresh)
        {
            BannerRefreshInterval = refresh;
        }

        if (reader.Seconds($"{SettingsPrefix}.readySeconds") is { } lifetime)
        {
            ReadyLifetime = lifetime;
        }

        if (reader.Seconds($"{SettingsPrefix}.rewardAfterCloseSeconds") is { } rewardDelay)
        {
            RewardAfterCloseDelay = rewardDelay;
        }
    }

    internal static MaxErrorInfo LoadError(LoadOutcome outcome) => outcome.Kind switch
    {
        LoadOutcomeKind.Empty => new MaxErrorInfo(MaxErrorCode.Unspecified, "The load answered without an ad."),
        LoadOutcomeKind.Throw => new MaxErrorInfo(MaxErrorCode.AdLoadFailed, "Simulated load failure."),
        _ => outcome.ErrorCode is { } code && code != (int)MaxErrorCode.NoFill
            ? new MaxErrorInfo((MaxErrorCode)code, "Simulated load failure.")
            : new MaxErrorInfo(MaxErrorCode.NoFill, "No Fill"),
    };

    internal MaxAdInfo NewAdInfo(AdFormat format, string adUnitId, string placement)
    {
        var details = Details;
        var creative = string.Create(CultureInfo.InvariantCulture, $"sim-creative-{Interlocked.Increment(ref _creativeCounter)}");
        var revenue = details.RevenueByFormat.TryGetValue(format, out var own) ? own : details.Revenue;
        if (placement.Length == 0)
        {
            placement = details.PlacementByFormat.GetValueOrDefault(format, string.Empty);
        }

        return new MaxAdInfo(adUnitId, FormatLabel(format), details.NetworkName, "sim-placement", placement, creative, revenue, details.RevenuePrecision, details.Currency);
    }

    internal void LogInfo(string message) => _log.Info($"max: {message}");

    /// <summary>The error every load of a unit whose id is empty or a placeholder answers with; the first time, one line says why.</summary>
    internal MaxErrorInfo? RefusedUnit(AdFormat format, string adUnitId)
    {
        if (!IsPlaceholder(adUnitId))
        {
            return null;
        }

        bool first;
        lock (_gate)
        {
            first = _refusedUnits.Add(adUnitId);
        }

        if (first)
        {
            _log.Warn($"max: the {Name(format)} ad unit id \"{adUnitId}\" is empty or a placeholder; its loads fail");
        }

        NoteLoad(format, $"failed, {MaxErrorCode.InvalidAdUnitId}");
        return new MaxErrorInfo(MaxErrorCode.InvalidAdUnitId, "The ad unit id is empty or a placeholder.");
    }

    /// <summary>Keeps a format's last load result for the mediation debugger, and shows it there while it is open.</summary>
    internal void NoteLoad(AdFormat format, string result)
    {
        MediationDebugger? open;
        lock (_gate)
        {
            _lastLoads[format] = result;
            open = _debugger is { IsOpen: true } debugger ? debugger : null;
        }

        open?.Update(DebuggerLines());
    }

    private List<string> DebuggerLines()
    {
        var lines = new List<string> { $"Networks: {Details.NetworkName} (simulated)" };
        lock (_gate)
        {
            lines.Add("Start: " + (_initialized ? "initialised" : _starting ? "starting" : "not started"));
            foreach (var format in Enum.GetValues<AdFormat>())
            {
                lines.Add($"{Name(format)}: {_lastLoads.GetValueOrDefault(format, "no load yet")}");
            }
        }

        return lines;
    }

    // An id still holding the set-up text ("ENTER_..._HERE") was never filled in.
    private static bool IsPlaceholder(string? id) =>
        string.IsNullOrWhiteSpace(id)
        || id.StartsWith("ENTER_", StringComparison.OrdinalIgnoreCase)
        || id.EndsWith("_HERE", StringComparison.OrdinalIgnoreCase);

    // Called under the gate: the slot's ready ad, dropped once it has outlived the ready lifetime.
    private MaxAdInfo? ReadyLocked(AdFormat format, string adUnitId, FullScreenSlot slot)
    {
        if (slot.Ready is null || _readyLifetime <= TimeSpan.Zero || Scheduler.Time.GetUtcNow() - slot.ReadyAt < _readyLifetime)
        {
            return slot.Ready;
        }

        slot.Ready = null;
        LogInfo($"{Name(format)} {adUnitId}: the ready ad has lapsed");
        return null;
    }

    private void CreateView(AdFormat format, string adUnitId, MaxAdViewPosition position)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        MaxAdView view;
        lock (_gate)
        {
            if (_views.ContainsKey((format, adUnitId)))
            {
                LogInfo($"{Name(format)} {adUnitId}: already created; ignored");
                return;
            }

            var adaptive = _extras.TryGetValue((format, adUnitId), out var extras)
                && extras.TryGetValue(AdaptiveBannerParameter, out var flag)
                && string.Equals(flag, "true", StringComparison.OrdinalIgnoreCase);
            view = new MaxAdView(this, format, adUnitId, position, adaptive);
            _views[(format, adUnitId)] = view;
            if (!_initialized)
            {
                _log.Warn($"max: {Name(format)} {adUnitId} created before the start has finished");
            }
        }

        LogInfo($"{Name(format)} {adUnitId}: created at {position}");
        view.Start();
    }

    private void SetExtra(AdFormat format, string adUnitId, string key, string? value)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        ArgumentNullException.ThrowIfNull(key);
        MaxAdView? view;
        lock (_gate)
        {
            if (!_extras.TryGetValue((format, adUnitId), out var extras))
            {
                extras = new Dictionary<string, string?>(StringComparer.Ordinal);
                _extras[(format, adUnitId)] = extras;
            }

            extras[key] = value;
            view = _views.GetValueOrDefault((format, adUnitId));
        }

        LogInfo($"{Name(format)} {adUnitId}: extra parameter {key} = {value ?? "null"}");
        if (key == AdaptiveBannerParameter && view is not null)
        {
            view.Displayed.SetAdaptive(string.Equals(value, "true", StringComparison.OrdinalIgnoreCase));
        }
    }

    private MaxAdView? View(AdFormat format, string adUnitId, string action)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        lock (_gate)
        {
            if (_views.TryGetValue((format, adUnitId), out var view))
            {
                return view;
            }
        }

        LogInfo($"{Name(format)} {adUnitId}: {action} without a created view; ignored");
        return null;
    }

    private void DestroyView(AdFormat format, string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        MaxAdView? view;
        lock (_gate)
        {
            if (_views.Remove((format, adUnitId), out view))
            {
                _extras.Remove((format, adUnitId));
            }
        }

        if (view is null)
        {
            LogInfo($"{Name(format)} {adUnitId}: destroy without a created view; ignored");
            return;
        }

        view.Destroy();
        LogInfo($"{Name(format)} {adUnitId}: destroyed");
    }

    private MaxFullScreenAdEvents EventsOf(AdFormat format) => format switch
    {
        AdFormat.Interstitial => Interstitial,
        AdFormat.Rewarded => Rewarded,
        _ => AppOpen,
    };

    private FullScreenSlot SlotLocked(AdFormat format, string adUnitId)
    {
        if (!_slots.TryGetValue((format, adUnitId), out var slot))
        {
            slot = new FullScreenSlot();
            _slots[(format, adUnitId)] = slot;
        }

        return slot;
    }

    private void Load(AdFormat format, string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        var events = EventsOf(format);
        var name = Name(format);
        if (RefusedUnit(format, adUnitId) is { } refused)
        {
            Scheduler.Deliver(onMainThread: false, () => events.LoadFailed(adUnitId, refused));
            return;
        }

        MaxAdInfo? held;
        lock (_gate)
        {
            var slot = SlotLocked(format, adUnitId);
            if (slot.Loading)
            {
                LogInfo($"{name} {adUnitId}: already loading; ignored");
                return;
            }

            held = ReadyLocked(format, adUnitId, slot);
            slot.Loading = held is null;
        }

        if (held is not null)
        {
            LogInfo($"{name} {adUnitId}: an ad is already ready");
            Scheduler.Deliver(onMainThread: false, () => events.Loaded(adUnitId, held));
            return;
        }

        if (Offline)
        {
            LogInfo($"{name} {adUnitId}: load failed at once, offline");
            FinishLoad(format, adUnitId, null);
            Scheduler.Deliver(onMainThread: false, () => events.LoadFailed(adUnitId, NoNetworkError()));
            return;
        }

        var outcome = Script.NextLoad(format, adUnitId);
        if (outcome.Kind == LoadOutcomeKind.Throw)
        {
            FinishLoad(format, adUnitId, null);
            LogInfo($"{name} {adUnitId}: scripted throw while starting the load");
            throw new InvalidOperationException($"Simulated failure while starting the {name} load.");
        }

        LogInfo($"{name} {adUnitId}: load started (scripted {outcome})");
        Scheduler.After(Script.LatencyFor(format), onMainThread: false, () =>
        {
            if (Offline)
            {
                FinishLoad(format, adUnitId, null);
                LogInfo($"{name} {adUnitId}: load failed, offline");
                events.LoadFailed(adUnitId, NoNetworkError());
            }
            else if (outcome.Kind == LoadOutcomeKind.Fill)
            {
                var info = NewAdInfo(format, adUnitId, string.Empty);
                FinishLoad(format, adUnitId, info);
                LogInfo($"{name} {adUnitId}: loaded");
                NoteLoad(format, "loaded");
                events.Loaded(adUnitId, info);
            }
            else
            {
                FinishLoad(format, adUnitId, null);
                var error = LoadError(outcome);
                LogInfo($"{name} {adUnitId}: load failed, {error.Code}");
                NoteLoad(format, $"failed, {error.Code}");
                events.LoadFailed(adUnitId, error);
            }
        });
    }

    private void FinishLoad(AdFormat format, string adUnitId, MaxAdInfo? ready)
    {
        lock (_gate)
        {
            var slot = SlotLocked(format, adUnitId);
            slot.Loading = false;
            slot.Ready = ready;
            slot.ReadyAt = Scheduler.Time.GetUtcNow();
        }
    }

    private bool IsReady(AdFormat format, string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        lock (_gate)
        {
            return _slots.TryGetValue((format, adUnitId), out var slot) && ReadyLocked(format, adUnitId, slot) is not null;
        }
    }

    private void Show(AdFormat format, string adUnitId, string? placement, string? customData)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        var events = EventsOf(format);
        var name = Name(format);
        MaxAdInfo? ready;
        lock (_gate)
        {
            var slot = SlotLocked(format, adUnitId);
            ready = ReadyLocked(format, adUnitId, slot);
            slot.Ready = null;
        }

        if (ready is null)
        {
            LogInfo($"{name} {adUnitId}: show without a ready ad");
            var empty = new MaxAdInfo(adUnitId, FormatLabel(format), string.Empty, string.Empty, placement ?? string.Empty, string.Empty, 0, "undefined", string.Empty);
            Scheduler.Deliver(onMainThread: false, () => events.DisplayFailed(adUnitId, new MaxErrorInfo(MaxErrorCode.FullscreenAdNotReady, "No ad is ready to show."), empty));
            return;
        }

        var info = placement is null ? ready : ready with { Placement = placement };
        var outcome = Script.NextShow(format);
        if (outcome == ShowOutcome.DisplayFailure)
        {
            LogInfo($"{name} {adUnitId}: scripted display failure");
            Scheduler.Deliver(onMainThread: false, () => events.DisplayFailed(adUnitId, new MaxErrorInfo(MaxErrorCode.AdDisplayFailed, "Simulated display failure."), info));
            return;
        }

        var details = Details;
        var reward = new MaxReward(details.RewardLabel, details.RewardAmount);
        var displayed = new DisplayedAd(
            Stage,
            AdNetworkKind.Max,
            format,
            adUnitId,
            placement,
            format == AdFormat.Rewarded ? reward.Label : null,
            format == AdFormat.Rewarded ? reward.Amount : 0,
            outcome,
            () =>
            {
                var delay = outcome == ShowOutcome.RewardAfterClose ? RewardAfterCloseDelay : TimeSpan.Zero;
                LogInfo($"{name} {adUnitId}: reward {reward.Amount} {reward.Label} earned");
                Scheduler.After(delay, onMainThread: false, () => Rewarded.ReceivedReward(adUnitId, reward, info));
            },
            () =>
            {
                LogInfo($"{name} {adUnitId}: hidden");
                Scheduler.Deliver(onMainThread: false, () => events.Hidden(adUnitId, info));
            },
            () => Scheduler.Deliver(onMainThread: false, () => events.Clicked(adUnitId, info)));
        if (!Stage.TryOpenFullScreen(displayed))
        {
            LogInfo($"{name} {adUnitId}: show refused, another full-screen ad is showing");
            Scheduler.Deliver(onMainThread: false, () => events.DisplayFailed(adUnitId, new MaxErrorInfo(MaxErrorCode.FullscreenAdAlreadyShowing, "Another full-screen ad is already showing."), info));
            return;
        }

        LogInfo($"{name} {adUnitId}: shown (placement {placement ?? "none"}, custom data {customData ?? "none"}, scripted {outcome})");
        Scheduler.Deliver(onMainThread: false, () => events.Displayed(adUnitId, info));
        if (details.RaiseRevenueEvents)
        {
            var paid = details.RevenueAdInfoAbsent ? null : info;
            Scheduler.Deliver(onMainThread: false, () => events.RevenuePaid(adUnitId, paid));
        }

        if (Stage.AutoClose)
        {
            Scheduler.After(Stage.AutoCloseDelay, onMainThread: false, displayed.PlayScriptedOutcome);
        }
    }

    private static MaxErrorInfo NoNetworkError() => new(MaxErrorCode.NoNetwork, "No network connection.");

    private static string FormatLabel(AdFormat format) => format switch
    {
        AdFormat.Banner => "BANNER",
        AdFormat.MediumRectangle => "MREC",
        AdFormat.Interstitial => "INTER",
        AdFormat.Rewarded => "REWARDED",
        _ => "APPOPEN",
    };

    private static string Name(AdFormat format) => format switch
    {
        AdFormat.Banner => "banner",
        AdFormat.MediumRectangle => "mrec",
        AdFormat.Interstitial => "interstitial",
        AdFormat.Rewarded => "rewarded",
        _ => "app-open",
    };

    private sealed class FullScreenSlot
    {
        public bool Loading { get; set; }

        public MaxAdInfo? Ready { get; set; }

        public DateTimeOffset ReadyAt { get; set; }
    }
}
