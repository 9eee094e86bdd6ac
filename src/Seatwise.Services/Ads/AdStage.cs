namespace Seatwise.Services.Ads;

/// <summary>
/// What the simulated networks put on screen, shared by both: at most one full-screen ad, the
/// banners and rectangles, and the consent dialog. The game's overlay reads it on the main thread
/// (cheaply, every frame, through <see cref="Version"/>) and calls back into the displayed objects
/// when the player clicks. <see cref="Changed"/> is raised on whichever thread made the change;
/// an observer's exception is logged.
/// </summary>
public sealed class AdStage
{
    private readonly IServiceLog _log;
    private DisplayedAd? _fullScreen;
    private ConsentDialog? _consent;
    private MediationDebugger? _debugger;
    private DisplayedBanner[] _banners = [];
    private int _version;
    private volatile bool _autoClose;
    private TimeSpan _autoCloseDelay = TimeSpan.FromSeconds(1);
    private TimeSpan _rewardCountdown = TimeSpan.FromSeconds(5);
    private volatile bool _pauseApp = true;

    /// <summary>Creates an empty stage whose countdowns and auto-close run on <paramref name="timeProvider"/>.</summary>
    public AdStage(IServiceLog log, TimeProvider? timeProvider = null)
    {
        _log = log ?? throw new ArgumentNullException(nameof(log));
        Time = timeProvider ?? TimeProvider.System;
    }

    /// <summary>The clock of countdowns and auto-close.</summary>
    public TimeProvider Time { get; }

    /// <summary>
    /// When set, full-screen ads and the consent dialog end by themselves after <see cref="AutoCloseDelay"/>,
    /// playing the scripted show outcome (and accepting consent): for tests and headless runs. Off by default.
    /// </summary>
    public bool AutoClose
    {
        get => _autoClose;
        set => _autoClose = value;
    }

    /// <summary>How long an auto-closed ad stays up (default 1 s).</summary>
    public TimeSpan AutoCloseDelay
    {
        get { lock (Gate) { return _autoCloseDelay; } }
        set { lock (Gate) { _autoCloseDelay = value < TimeSpan.Zero ? TimeSpan.Zero : value; } }
    }

    /// <summary>How long the player watches a rewarded ad before the reward can be claimed (default 5 s).</summary>
    public TimeSpan RewardCountdown
    {
        get { lock (Gate) { return _rewardCountdown; } }
        set { lock (Gate) { _rewardCountdown = value < TimeSpan.Zero ? TimeSpan.Zero : value; } }
    }

    /// <summary>Whether the host pauses the app while a full-screen ad is up, as a phone does (default on).</summary>
    public bool PauseAppDuringFullScreen
    {
        get => _pauseApp;
        set => _pauseApp = value;
    }

    /// <summary>The full-screen ad being shown, if any.</summary>
    public DisplayedAd? FullScreen
    {
        get { lock (Gate) { return _fullScreen; } }
    }

    /// <summary>The consent dialog waiting for the player, if any.</summary>
    public ConsentDialog? Consent
    {
        get { lock (Gate) { return _consent; } }
    }

    /// <summary>The mediation debugger on the screen, if any.</summary>
    public MediationDebugger? Debugger
    {
        get { lock (Gate) { return _debugger; } }
    }

    /// <summary>Every banner and rectangle that exists (visible or not), oldest first. The list is a snapshot.</summary>
    public IReadOnlyList<DisplayedBanner> Banners
    {
        get { lock (Gate) { return _banners; } }
    }

    /// <summary>Goes up by one at every change, so a drawer can tell without allocating whether to look again.</summary>
    public int Version => Volatile.Read(ref _version);

    /// <summary>Raised after every change.</summary>
    public event Action? Changed;

    internal Lock Gate { get; } = new();

    /// <summary>
    /// Reads "ads.autoClose" (true/false), "ads.autoCloseSeconds", "ads.rewardCountdownSeconds" and
    /// "ads.pauseAppDuringFullScreen"; an unreadable value is skipped with a warning.
    /// </summary>
    public void ApplySettings(IReadOnlyDictionary<string, string> settings)
    {
        var reader = new SettingsReader(settings, _log);
        if (reader.Bool("ads.autoClose") is { } autoClose)
        {
            AutoClose = autoClose;
        }

        if (reader.Seconds("ads.autoCloseSeconds") is { } delay)
        {
            AutoCloseDelay = delay;
        }

        if (reader.Seconds("ads.rewardCountdownSeconds") is { } countdown)
        {
            RewardCountdown = countdown;
        }

        if (reader.Bool("ads.pauseAppDuringFullScreen") is { } pause)
        {
            PauseAppDuringFullScreen = pause;
        }
    }

    internal bool TryOpenFullScreen(DisplayedAd ad)
    {
        lock (Gate)
        {
            if (_fullScreen is not null)
            {
                return false;
            }

            _fullScreen = ad;
        }

        NotifyChanged();
        return true;
    }

    internal void RemoveFullScreen(DisplayedAd ad)
    {
        lock (Gate)
        {
            if (!ReferenceEquals(_fullScreen, ad))
            {
                return;
            }

            _fullScreen = null;
        }

        NotifyChanged();
    }

    internal void OpenConsent(ConsentDialog dialog)
    {
        lock (Gate)
        {
            _consent = dialog;
        }

        NotifyChanged();
    }

    internal void RemoveConsent(ConsentDialog dialog)
    {
        lock (Gate)
        {
            if (!ReferenceEquals(_consent, dialog))
            {
                return;
            }

            _consent = null;
        }

        NotifyChanged();
    }

    internal void OpenDebugger(MediationDebugger debugger)
    {
        lock (Gate)
        {
            _debugger = debugger;
        }

        NotifyChanged();
    }

    internal void RemoveDebugger(MediationDebugger debugger)
    {
        lock (Gate)
        {
            if (!ReferenceEquals(_debugger, debugger))
            {
                return;
            }

            _debugger = null;
        }

        NotifyChanged();
    }

    internal void AddBanner(DisplayedBanner banner)
    {
        lock (Gate)
        {
            _banners = [.. _banners, banner];
        }

        NotifyChanged();
    }

    internal void RemoveBanner(DisplayedBanner banner)
    {
        lock (Gate)
        {
            if (Array.IndexOf(_banners, banner) < 0)
            {
                return;
            }

            _banners = [.. _banners.Where(b => !ReferenceEquals(b, banner))];
        }

        NotifyChanged();
    }

    internal void NotifyChanged()
    {
        Interlocked.Increment(ref _version);
        try
        {
            Changed?.Invoke();
        }
        catch (Exception exception)
        {
            _log.Fail($"ads: an observer of the ad stage threw: {exception}");
        }
    }
}
