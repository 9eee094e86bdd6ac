namespace Seatwise.Services.RemoteConfig;

/// <summary>
/// The remote-configuration service, done locally. A flat JSON document of keys and values (text,
/// number or bool) is fetched from <see cref="RemoteConfigSettings.Address"/> into the fetched set;
/// activation copies the fetched set into the activated set, which the value readers use. Both sets
/// and the last-fetch information live in the data folder, so a later run starts with them.
/// </summary>
/// <remarks>
/// <para>Every task finishes on a worker thread, never inside the call that started it; the game
/// hands results back to its main thread with <c>ContinueWithOnMainThread</c>.</para>
/// <para>A fetch that gets no document faults its task with a <see cref="RemoteConfigFetchException"/>
/// (unreachable address, closed connection, non-success status, throttling, time-out, a document that
/// is not a flat object) and sets <see cref="ConfigInfo.LastFetchStatus"/> to
/// <see cref="LastFetchStatus.Failure"/> or <see cref="LastFetchStatus.Throttled"/>; a scripted
/// cancellation ends the task as cancelled with status <see cref="LastFetchStatus.Failure"/>. The
/// fetched and activated sets stay as they were. A fetch within the cache expiry of the last
/// successful one is answered from the fetched set without any I/O and counts as a success.</para>
/// <para>Live updates start only once a listener is registered: an http(s) source is polled every
/// <see cref="RemoteConfigSettings.PollInterval"/>, a file is watched. When the source's document
/// changes it becomes the fetched set and the listeners get the keys whose value differs from the
/// activated set; a failing source is reported once, with an error code, until it works again.</para>
/// <para>The offline <see cref="NetworkSwitch"/> fails every fetch and poll of any source at once.</para>
/// </remarks>
public sealed class RemoteConfigService : IDisposable
{
    private static readonly TimeSpan DefaultThrottleTime = TimeSpan.FromMinutes(1);

    private readonly RemoteConfigSettings _settings;
    private readonly IServiceLog _log;
    private readonly TimeProvider _time;
    private readonly NetworkSwitch? _network;
    private readonly RemoteConfigStore _store;
    private readonly ConfigAddress _address;
    private readonly ConfigSourceReader _reader;
    // Lock order, outermost first: _updateCheckGate (one live-update check at a time), then
    // _deliveryGate (one delivery to the listeners at a time) or _persistGate (one writer of the data
    // folder, around the store's own write gate), then _gate (the in-memory state). _gate is innermost:
    // while it is held no other lock is taken, no file is written and no listener is called; the poll
    // timer and the file watcher are started and stopped under it, which never waits for their
    // callbacks. A listener may call back into the service (activate, read values), which takes
    // _persistGate and _gate inside _deliveryGate.
    private readonly Lock _gate = new();
    private readonly Lock _persistGate = new();
    private readonly Lock _deliveryGate = new();
    private readonly SemaphoreSlim _updateCheckGate = new(1, 1);
    private readonly List<EventHandler<ConfigUpdateEventArgs>> _listeners = [];

    private ConfigSet? _fetched;
    private ConfigSet _activated;
    private ConfigSet _defaults = ConfigSet.Empty;
    private ConfigSet? _lastFromSource;
    private LastFetchStatus _status;
    private DateTime _fetchTime;
    private FetchFailure? _lastFailure;
    private DateTime _throttledEnd;
    private int _fetchesInFlight;
    private bool _updateErrorReported;
    private ITimer? _pollTimer;
    private ITimer? _settleTimer;
    private FileSystemWatcher? _watcher;
    private bool _disposed;

    /// <summary>
    /// Creates the service and loads what earlier runs kept in <paramref name="dataFolder"/>.
    /// </summary>
    /// <param name="settings">Address, time-outs and intervals.</param>
    /// <param name="dataFolder">Where the sets and the information are kept (created if missing).</param>
    /// <param name="log">Where the service writes its own lines.</param>
    /// <param name="timeProvider">Clock for fetch times, cache expiry, time-outs and polling (the system clock by default).</param>
    /// <param name="network">The shared offline switch, if any.</param>
    public RemoteConfigService(RemoteConfigSettings settings, string dataFolder, IServiceLog log, TimeProvider? timeProvider = null, NetworkSwitch? network = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(dataFolder);
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _settings = settings.Checked(_log);
        _time = timeProvider ?? TimeProvider.System;
        _network = network;
        _store = new RemoteConfigStore(dataFolder, _log);
        _address = ConfigAddress.Parse(_settings.Address);
        _reader = new ConfigSourceReader(_settings.FetchTimeout, _settings.MaxDocumentBytes);

        _fetched = _store.LoadFetched();
        _activated = _store.LoadActivated() ?? ConfigSet.Empty;
        var info = _store.LoadInfo();
        _status = info?.LastFetchStatus ?? LastFetchStatus.NoFetchYet;
        _fetchTime = info?.FetchTime ?? DateTime.UnixEpoch;
        _lastFailure = info?.LastFetchFailure;
        _throttledEnd = info?.ThrottledEndTime ?? DateTime.UnixEpoch;
        if (_address.Problem is not null)
        {
            _log.Warn($"remote configuration: {_address.Problem}; every fetch will fail");
        }
    }

    /// <summary>Scripted faults (offline, status, cancel, hang, throttle, info read, fetch start).</summary>
    public RemoteConfigFaults Faults { get; } = new();

    /// <summary>Information on the last fetch. Throws while <see cref="RemoteConfigFaults.InfoReadThrows"/> is set.</summary>
    public ConfigInfo Info
    {
        get
        {
            if (Faults.InfoReadThrows)
            {
                throw new InvalidOperationException("Simulated failure reading the remote-configuration fetch information.");
            }

            lock (_gate)
            {
                var status = _fetchesInFlight > 0 ? LastFetchStatus.Pending : _status;
                return new ConfigInfo(status, _fetchTime, _lastFailure, _throttledEnd);
            }
        }
    }

    /// <summary>Every key that has an activated value or a default, in ordinal order.</summary>
    public IEnumerable<string> Keys
    {
        get
        {
            lock (_gate)
            {
                return [.. _activated.Keys.Union(_defaults.Keys).Order(StringComparer.Ordinal)];
            }
        }
    }

    /// <summary>The value of every key in <see cref="Keys"/>.</summary>
    public IReadOnlyDictionary<string, ConfigValue> AllValues
    {
        get
        {
            lock (_gate)
            {
                var all = new SortedDictionary<string, ConfigValue>(StringComparer.Ordinal);
                foreach (var key in _defaults.Keys)
                {
                    all[key] = ValueOf(key);
                }

                foreach (var key in _activated.Keys)
                {
                    all[key] = ValueOf(key);
                }

                return all;
            }
        }
    }

    /// <summary>The value of a key: activated, else default, else the empty static value.</summary>
    public ConfigValue GetValue(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return ValueOf(key);
        }
    }

    /// <summary>Sets the in-app defaults (text, bool or number values; null values are skipped).</summary>
    public Task SetDefaultsAsync(IDictionary<string, object> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        var pairs = defaults
            .Where(pair => pair.Value is not null)
            .Select(pair => new KeyValuePair<string, string>(pair.Key, pair.Value switch
            {
                bool flag => flag ? "true" : "false",
                IFormattable number => number.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
                var other => other.ToString() ?? string.Empty,
            }))
            .ToList();
        return Task.Run(() =>
        {
            lock (_gate)
            {
                _defaults = ConfigSet.From(pairs);
            }
        });
    }

    /// <summary>Fetches with <see cref="RemoteConfigSettings.MinimumFetchInterval"/> as the cache expiry.</summary>
    public Task FetchAsync() => FetchAsync(_settings.MinimumFetchInterval);

    /// <summary>
    /// Fetches the document into the fetched set. When the last successful fetch is younger than
    /// <paramref name="cacheExpiration"/> the cached fetched set answers at once; zero always asks the source.
    /// </summary>
    /// <exception cref="InvalidOperationException">The scripted start fault is set.</exception>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        if (Faults.FetchStartThrows)
        {
            throw new InvalidOperationException("Simulated failure to start a remote-configuration fetch.");
        }

        ObjectDisposedException.ThrowIf(_disposed, this);
        var now = _time.GetUtcNow().UtcDateTime;
        lock (_gate)
        {
            if (_fetched is not null && cacheExpiration > TimeSpan.Zero && now - _fetchTime < cacheExpiration)
            {
                _status = LastFetchStatus.Success;
                _lastFailure = null;
                var age = now - _fetchTime;
                return Task.Run(() =>
                {
                    _log.Info($"remote configuration: fetch answered from the cache, fetched {age.TotalMinutes:0} min ago");
                    PersistInfo();
                });
            }

            _fetchesInFlight++;
        }

        var fault = Faults.TakeNext();
        var timeout = new CancellationTokenSource(_settings.FetchTimeout, _time);
        return Task.Run(() => RunFetchAsync(fault, timeout));
    }

    /// <summary>Copies the fetched set into the activated set; true when any activated value changed.</summary>
    public Task<bool> ActivateAsync()
    {
        return Task.Run(() =>
        {
            ConfigSet activated;
            lock (_gate)
            {
                if (_fetched is null || _fetched.Equals(_activated))
                {
                    return false;
                }

                _activated = activated = _fetched;
            }

            _log.Info($"remote configuration: activated {activated.Count} values");
            lock (_persistGate)
            {
                _store.SaveActivated(activated);
            }

            return true;
        });
    }

    /// <summary><see cref="FetchAsync()"/>, then <see cref="ActivateAsync"/>; faults when the fetch does.</summary>
    public async Task<bool> FetchAndActivateAsync()
    {
        await FetchAsync().ConfigureAwait(false);
        return await ActivateAsync().ConfigureAwait(false);
    }

    /// <summary>
    /// Registers a live-update listener; the first one starts polling or file watching. Handlers
    /// are called on a worker thread, one delivery at a time; a throwing handler is logged.
    /// </summary>
    public void AddOnConfigUpdateListener(EventHandler<ConfigUpdateEventArgs> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            _listeners.Add(handler);
            if (_listeners.Count == 1)
            {
                StartWatching();
            }
        }
    }

    /// <summary>Removes a listener added before; removing the last one stops polling or watching.</summary>
    public void RemoveOnConfigUpdateListener(EventHandler<ConfigUpdateEventArgs> handler)
    {
        lock (_gate)
        {
            if (_listeners.Remove(handler) && _listeners.Count == 0)
            {
                StopWatching();
            }
        }
    }

    /// <summary>
    /// Scripted push from the server: <paramref name="documentJson"/> becomes the fetched set, as if
    /// fetched, and the listeners get the keys that differ from the activated set (or
    /// <see cref="ConfigUpdateError.MessageInvalid"/> for a bad document). Ignored while nobody listens.
    /// </summary>
    public Task SimulatePushedUpdate(string documentJson)
    {
        ArgumentNullException.ThrowIfNull(documentJson);
        var bytes = System.Text.Encoding.UTF8.GetBytes(documentJson);
        return Task.Run(() =>
        {
            if (!HasListeners())
            {
                _log.Info("remote configuration: pushed update ignored, no listener registered");
                return;
            }

            ConfigSet set;
            try
            {
                set = ConfigDocument.Parse(bytes);
            }
            catch (RemoteConfigFetchException exception)
            {
                _log.Warn($"remote configuration: pushed update refused: {exception.Message}");
                Deliver(new ConfigUpdateEventArgs([], ConfigUpdateError.MessageInvalid));
                return;
            }

            ApplyUpdate(set, fromSource: false);
        });
    }

    /// <summary>Scripted listener error: every listener gets <paramref name="error"/>.</summary>
    public Task SimulateListenerError(ConfigUpdateError error) =>
        Task.Run(() => Deliver(new ConfigUpdateEventArgs([], error)));

    /// <summary>
    /// Stops polling and watching, ends the writes of the data files (one in progress finishes first) and
    /// releases the HTTP client, so the folder can be removed once this returns.
    /// </summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }

            _disposed = true;
            _listeners.Clear();
            StopWatching();
        }

        _store.Close();
        _reader.Dispose();
    }

    private ConfigValue ValueOf(string key)
    {
        if (_activated.TryGet(key, out var remote))
        {
            return new ConfigValue(remote, ValueSource.RemoteValue);
        }

        return _defaults.TryGet(key, out var fallback)
            ? new ConfigValue(fallback, ValueSource.DefaultValue)
            : new ConfigValue(string.Empty, ValueSource.StaticValue);
    }

    private async Task RunFetchAsync(FetchFault fault, CancellationTokenSource timeout)
    {
        try
        {
            ConfigSet set;
            try
            {
                set = await ReadSourceAsync(fault, timeout.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException exception) when (timeout.IsCancellationRequested)
            {
                throw new RemoteConfigFetchException(FetchFailure.TimedOut, $"no answer from {_address.Display} within {_settings.FetchTimeout.TotalSeconds:0.###} s", exception);
            }
            catch (Exception exception) when (exception is not RemoteConfigFetchException and not OperationCanceledException)
            {
                throw new RemoteConfigFetchException(FetchFailure.Unreachable, $"{_address.Display} could not be fetched: {exception.Message}", exception);
            }

            var fetchedAt = _time.GetUtcNow().UtcDateTime;
            lock (_gate)
            {
                _fetchesInFlight--;
                _fetched = set;
                _lastFromSource = set;
                _fetchTime = fetchedAt;
                _status = LastFetchStatus.Success;
                _lastFailure = null;
            }

            _log.Info($"remote configuration: fetched {set.Count} values from {_address.Display}");
            PersistFetched();
        }
        catch (RemoteConfigFetchException exception)
        {
            RecordFailure(exception.Failure, exception.Message, exception.Failure == FetchFailure.Throttled);
            throw;
        }
        catch (OperationCanceledException)
        {
            RecordFailure(FetchFailure.Cancelled, "the fetch was cancelled", throttled: false);
            throw;
        }
        finally
        {
            timeout.Dispose();
        }
    }

    private void RecordFailure(FetchFailure failure, string message, bool throttled)
    {
        var now = _time.GetUtcNow().UtcDateTime;
        lock (_gate)
        {
            _fetchesInFlight--;
            _status = throttled ? LastFetchStatus.Throttled : LastFetchStatus.Failure;
            _lastFailure = failure;
            if (throttled)
            {
                _throttledEnd = now + DefaultThrottleTime;
            }
        }

        _log.Warn($"remote configuration: fetch failed ({failure}): {message}");
        PersistInfo();
    }

    private async Task<ConfigSet> ReadSourceAsync(FetchFault fault, CancellationToken token)
    {
        switch (fault.Kind)
        {
            case FetchFaultKind.Offline:
                throw Offline();
            case FetchFaultKind.HttpStatus:
                throw new RemoteConfigFetchException(FetchFailure.HttpStatus, $"the server answered {fault.StatusCode}", statusCode: fault.StatusCode);
            case FetchFaultKind.Throttled:
                throw new RemoteConfigFetchException(FetchFailure.Throttled, "the server answered 429 (too many requests)", statusCode: 429);
            case FetchFaultKind.Cancelled:
                throw new OperationCanceledException("Simulated cancellation of a remote-configuration fetch.");
            case FetchFaultKind.Hang:
                await Task.Delay(Timeout.InfiniteTimeSpan, _time, token).ConfigureAwait(false);
                break;
        }

        if (_network?.Offline == true)
        {
            throw Offline();
        }

        var bytes = await _reader.ReadAsync(_address, token).ConfigureAwait(false);
        return ConfigDocument.Parse(bytes);
    }

    private RemoteConfigFetchException Offline() =>
        new(FetchFailure.Unreachable, $"{_address.Display} is unreachable: the network is offline");

    private void PersistFetched()
    {
        lock (_persistGate)
        {
            ConfigSet? fetched;
            lock (_gate)
            {
                fetched = _fetched;
            }

            if (fetched is not null)
            {
                _store.SaveFetched(fetched);
            }

            SaveInfoLocked();
        }
    }

    private void PersistInfo()
    {
        lock (_persistGate)
        {
            SaveInfoLocked();
        }
    }

    private void SaveInfoLocked()
    {
        ConfigInfo info;
        lock (_gate)
        {
            info = new ConfigInfo(_status, _fetchTime, _lastFailure, _throttledEnd);
        }

        _store.SaveInfo(info);
    }

    private bool HasListeners()
    {
        lock (_gate)
        {
            return _listeners.Count > 0 && !_disposed;
        }
    }

    private void StartWatching()
    {
        if (_address.Url is not null)
        {
            _pollTimer = _time.CreateTimer(_ => Task.Run(CheckForUpdateAsync), null, _settings.PollInterval, _settings.PollInterval);
            _log.Info($"remote configuration: polling {_address.Display} every {_settings.PollInterval.TotalSeconds:0.###} s for updates");
            return;
        }

        if (_address.FilePath is not { } path)
        {
            _log.Warn($"remote configuration: no live updates: {_address.Problem}");
            return;
        }

        try
        {
            _settleTimer = _time.CreateTimer(_ => Task.Run(CheckForUpdateAsync), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            var watcher = new FileSystemWatcher(Path.GetDirectoryName(path)!, Path.GetFileName(path))
            {
                NotifyFilter = NotifyFilters.LastWrite | NotifyFilters.FileName | NotifyFilters.Size | NotifyFilters.CreationTime,
            };
            watcher.Changed += OnFileChanged;
            watcher.Created += OnFileChanged;
            watcher.Renamed += OnFileChanged;
            watcher.EnableRaisingEvents = true;
            _watcher = watcher;
            _log.Info($"remote configuration: watching {path} for updates");
        }
        catch (Exception exception) when (exception is ArgumentException or IOException or PlatformNotSupportedException or UnauthorizedAccessException)
        {
            _log.Warn($"remote configuration: cannot watch {path} for updates: {exception.Message}");
        }
    }

    private void StopWatching()
    {
        _pollTimer?.Dispose();
        _pollTimer = null;
        _settleTimer?.Dispose();
        _settleTimer = null;
        if (_watcher is { } watcher)
        {
            watcher.EnableRaisingEvents = false;
            watcher.Dispose();
            _watcher = null;
        }
    }

    private void OnFileChanged(object sender, FileSystemEventArgs args)
    {
        lock (_gate)
        {
            _settleTimer?.Change(_settings.FileSettleTime, Timeout.InfiniteTimeSpan);
        }
    }

    private async Task CheckForUpdateAsync()
    {
        await _updateCheckGate.WaitAsync().ConfigureAwait(false);
        try
        {
            if (!HasListeners())
            {
                return;
            }

            ConfigSet set;
            using (var timeout = new CancellationTokenSource(_settings.FetchTimeout, _time))
            {
                try
                {
                    set = await ReadSourceAsync(FetchFault.None, timeout.Token).ConfigureAwait(false);
                }
                catch (RemoteConfigFetchException exception)
                {
                    ReportUpdateError(exception);
                    return;
                }
                catch (OperationCanceledException exception) when (timeout.IsCancellationRequested)
                {
                    ReportUpdateError(new RemoteConfigFetchException(FetchFailure.TimedOut, "no answer within the fetch time-out", exception));
                    return;
                }
                catch (Exception exception) when (exception is not OperationCanceledException)
                {
                    ReportUpdateError(new RemoteConfigFetchException(FetchFailure.Unreachable, exception.Message, exception));
                    return;
                }
            }

            ApplyUpdate(set, fromSource: true);
        }
        finally
        {
            _updateCheckGate.Release();
        }
    }

    private void ReportUpdateError(RemoteConfigFetchException exception)
    {
        lock (_gate)
        {
            if (_updateErrorReported)
            {
                return;
            }

            _updateErrorReported = true;
        }

        var error = exception.Failure switch
        {
            FetchFailure.InvalidDocument => ConfigUpdateError.MessageInvalid,
            FetchFailure.HttpStatus or FetchFailure.Throttled or FetchFailure.InvalidAddress => ConfigUpdateError.Unavailable,
            _ => ConfigUpdateError.StreamError,
        };
        _log.Warn($"remote configuration: live update check failed ({exception.Failure}): {exception.Message}");
        Deliver(new ConfigUpdateEventArgs([], error));
    }

    private void ApplyUpdate(ConfigSet set, bool fromSource)
    {
        var now = _time.GetUtcNow().UtcDateTime;
        List<string> changed;
        lock (_gate)
        {
            _updateErrorReported = false;
            if (fromSource)
            {
                var seen = _lastFromSource ?? _fetched;
                _lastFromSource = set;
                if (set.Equals(seen))
                {
                    return;
                }
            }

            _fetched = set;
            _fetchTime = now;
            _status = LastFetchStatus.Success;
            _lastFailure = null;
            changed = set.ChangedKeysSince(_activated);
        }

        PersistFetched();
        if (changed.Count == 0)
        {
            return;
        }

        _log.Info($"remote configuration: live update of {string.Join(", ", changed)}");
        Deliver(new ConfigUpdateEventArgs(changed, ConfigUpdateError.None));
    }

    private void Deliver(ConfigUpdateEventArgs args)
    {
        EventHandler<ConfigUpdateEventArgs>[] handlers;
        lock (_gate)
        {
            handlers = [.. _listeners];
        }

        lock (_deliveryGate)
        {
            foreach (var handler in handlers)
            {
                try
                {
                    handler(this, args);
                }
                catch (Exception exception)
                {
                    _log.Fail($"remote configuration: an update listener threw: {exception}");
                }
            }
        }
    }
}
