using System.Globalization;

namespace Seatwise.Services.Ads;

/// <summary>
/// The scripted behaviour of one simulated network: per format and ad unit a queue of load
/// outcomes, then a default policy per format; a latency per format; per format a queue of show
/// outcomes, then a default; and the start outcome. Safe to change from any thread; a change applies
/// to the next load or show.
/// </summary>
public sealed class AdScript
{
    private readonly Lock _gate = new();
    private readonly Dictionary<AdFormat, Queue<LoadOutcome>> _formatLoads = [];
    private readonly Dictionary<string, Queue<LoadOutcome>> _unitLoads = new(StringComparer.Ordinal);
    private readonly Dictionary<AdFormat, LoadPolicy> _policies = [];
    private readonly Dictionary<AdFormat, TimeSpan> _latencies = [];
    private readonly Dictionary<AdFormat, Queue<ShowOutcome>> _showQueues = [];
    private readonly Dictionary<AdFormat, ShowOutcome> _shows = [];
    private Random _random;
    private LoadPolicy _defaultPolicy = LoadPolicy.Always;
    private TimeSpan _latency;
    private TimeSpan _startLatency;
    private StartOutcome _start = StartOutcome.Fine;

    /// <summary>Creates a script that always fills at once, closes interstitials and rewards rewarded ads.</summary>
    public AdScript(int seed = 0)
    {
        _random = new Random(seed);
    }

    /// <summary>Policy of every format without a policy of its own (default <see cref="LoadPolicy.Always"/>).</summary>
    public LoadPolicy DefaultPolicy
    {
        get { lock (_gate) { return _defaultPolicy; } }
        set { lock (_gate) { _defaultPolicy = value ?? throw new ArgumentNullException(nameof(value)); } }
    }

    /// <summary>Time from a load to its answer for formats without a latency of their own (default zero).</summary>
    public TimeSpan Latency
    {
        get { lock (_gate) { return _latency; } }
        set { lock (_gate) { _latency = NonNegative(value); } }
    }

    /// <summary>How the network start answers (default <see cref="StartOutcome.Fine"/>).</summary>
    public StartOutcome Start
    {
        get { lock (_gate) { return _start; } }
        set { lock (_gate) { _start = value; } }
    }

    /// <summary>Time from the start (and from each consent step) to its answer (default zero).</summary>
    public TimeSpan StartLatency
    {
        get { lock (_gate) { return _startLatency; } }
        set { lock (_gate) { _startLatency = NonNegative(value); } }
    }

    /// <summary>Restarts the random numbers of rate policies from a seed.</summary>
    public void Reseed(int seed)
    {
        lock (_gate)
        {
            _random = new Random(seed);
        }
    }

    /// <summary>Sets the policy of one format.</summary>
    public void SetPolicy(AdFormat format, LoadPolicy policy)
    {
        ArgumentNullException.ThrowIfNull(policy);
        lock (_gate)
        {
            _policies[format] = policy;
        }
    }

    /// <summary>The policy that answers loads of a format once its queues are empty.</summary>
    public LoadPolicy PolicyFor(AdFormat format)
    {
        lock (_gate)
        {
            return _policies.GetValueOrDefault(format, _defaultPolicy);
        }
    }

    /// <summary>Sets the latency of one format.</summary>
    public void SetLatency(AdFormat format, TimeSpan latency)
    {
        lock (_gate)
        {
            _latencies[format] = NonNegative(latency);
        }
    }

    /// <summary>Time from a load of the format to its answer.</summary>
    public TimeSpan LatencyFor(AdFormat format)
    {
        lock (_gate)
        {
            return _latencies.GetValueOrDefault(format, _latency);
        }
    }

    /// <summary>Queues outcomes for the next loads of a format (any ad unit without a queue of its own).</summary>
    public void EnqueueLoads(AdFormat format, params LoadOutcome[] outcomes)
    {
        ArgumentNullException.ThrowIfNull(outcomes);
        lock (_gate)
        {
            var queue = GetOrAdd(_formatLoads, format);
            foreach (var outcome in outcomes)
            {
                queue.Enqueue(outcome ?? throw new ArgumentException("An outcome is missing.", nameof(outcomes)));
            }
        }
    }

    /// <summary>Queues outcomes for the next loads of one ad unit; they are used before the format's queue.</summary>
    public void EnqueueLoads(string adUnitId, params LoadOutcome[] outcomes)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        ArgumentNullException.ThrowIfNull(outcomes);
        lock (_gate)
        {
            if (!_unitLoads.TryGetValue(adUnitId, out var queue))
            {
                queue = new Queue<LoadOutcome>();
                _unitLoads[adUnitId] = queue;
            }

            foreach (var outcome in outcomes)
            {
                queue.Enqueue(outcome ?? throw new ArgumentException("An outcome is missing.", nameof(outcomes)));
            }
        }
    }

    /// <summary>Sets the show outcome of a format once its show queue is empty.</summary>
    public void SetShow(AdFormat format, ShowOutcome outcome)
    {
        lock (_gate)
        {
            _shows[format] = outcome;
        }
    }

    /// <summary>The show outcome of a format once its show queue is empty (rewarded: reward; others: close).</summary>
    public ShowOutcome ShowFor(AdFormat format)
    {
        lock (_gate)
        {
            return _shows.GetValueOrDefault(format, format == AdFormat.Rewarded ? ShowOutcome.Reward : ShowOutcome.Close);
        }
    }

    /// <summary>Queues outcomes for the next shows of a format.</summary>
    public void EnqueueShows(AdFormat format, params ShowOutcome[] outcomes)
    {
        ArgumentNullException.ThrowIfNull(outcomes);
        lock (_gate)
        {
            var queue = GetOrAdd(_showQueues, format);
            foreach (var outcome in outcomes)
            {
                queue.Enqueue(outcome);
            }
        }
    }

    /// <summary>Drops every queued load and show outcome.</summary>
    public void ClearQueues()
    {
        lock (_gate)
        {
            _formatLoads.Clear();
            _unitLoads.Clear();
            _showQueues.Clear();
        }
    }

    /// <summary>The answer of the next load of an ad unit; the rate draw uses the seeded random numbers.</summary>
    internal LoadOutcome NextLoad(AdFormat format, string adUnitId)
    {
        lock (_gate)
        {
            if (_unitLoads.TryGetValue(adUnitId, out var unitQueue) && unitQueue.TryDequeue(out var fromUnit))
            {
                return fromUnit;
            }

            if (_formatLoads.TryGetValue(format, out var formatQueue) && formatQueue.TryDequeue(out var fromFormat))
            {
                return fromFormat;
            }

            var policy = _policies.GetValueOrDefault(format, _defaultPolicy);
            var fills = policy.FillRate >= 1 || (policy.FillRate > 0 && _random.NextDouble() < policy.FillRate);
            return fills ? LoadOutcome.Fill : policy.NoFillCode is { } code ? LoadOutcome.NoFillWith(code) : LoadOutcome.NoFill;
        }
    }

    internal ShowOutcome NextShow(AdFormat format)
    {
        lock (_gate)
        {
            if (_showQueues.TryGetValue(format, out var queue) && queue.TryDequeue(out var next))
            {
                return next;
            }

            return _shows.GetValueOrDefault(format, format == AdFormat.Rewarded ? ShowOutcome.Reward : ShowOutcome.Close);
        }
    }

    /// <summary>
    /// Reads the script from settings keys under <paramref name="prefix"/> ("ads.admob" or "ads.max"),
    /// most specific first: "ads.seed", "{prefix}.seed"; "ads.latencySeconds", "{prefix}.latencySeconds",
    /// "{prefix}.{format}.latencySeconds"; "ads.fill", "{prefix}.fill", "{prefix}.{format}.fill";
    /// "{prefix}.{format}.queue" and "{prefix}.unit.{adUnitId}.queue" (comma-separated outcomes);
    /// "{prefix}.show", "{prefix}.{format}.show", "{prefix}.{format}.showQueue"; "{prefix}.start",
    /// "{prefix}.startLatencySeconds". An unreadable value is skipped with a warning.
    /// </summary>
    internal void ApplySettings(SettingsReader settings, string prefix)
    {
        if ((settings.Integer($"{prefix}.seed") ?? settings.Integer("ads.seed")) is { } seed)
        {
            Reseed(seed);
        }

        if ((settings.Seconds($"{prefix}.latencySeconds") ?? settings.Seconds("ads.latencySeconds")) is { } latency)
        {
            Latency = latency;
        }

        if ((settings.Policy($"{prefix}.fill") ?? settings.Policy("ads.fill")) is { } policy)
        {
            DefaultPolicy = policy;
        }

        if (settings.Show($"{prefix}.show") is { } anyShow)
        {
            foreach (var format in Enum.GetValues<AdFormat>())
            {
                SetShow(format, anyShow);
            }
        }

        if (settings.Enum<StartOutcome>($"{prefix}.start") is { } start)
        {
            Start = start;
        }

        if (settings.Seconds($"{prefix}.startLatencySeconds") is { } startLatency)
        {
            StartLatency = startLatency;
        }

        foreach (var format in Enum.GetValues<AdFormat>())
        {
            var key = $"{prefix}.{SettingsReader.FormatKey(format)}";
            if (settings.Seconds($"{key}.latencySeconds") is { } formatLatency)
            {
                SetLatency(format, formatLatency);
            }

            if (settings.Policy($"{key}.fill") is { } formatPolicy)
            {
                SetPolicy(format, formatPolicy);
            }

            if (settings.Show($"{key}.show") is { } show)
            {
                SetShow(format, show);
            }

            if (settings.LoadQueue($"{key}.queue") is { } loads)
            {
                EnqueueLoads(format, loads);
            }

            if (settings.ShowQueue($"{key}.showQueue") is { } shows)
            {
                EnqueueShows(format, shows);
            }
        }

        var unitPrefix = $"{prefix}.unit.";
        foreach (var key in settings.KeysStartingWith(unitPrefix))
        {
            if (key.EndsWith(".queue", StringComparison.OrdinalIgnoreCase) && key.Length > unitPrefix.Length + 6
                && settings.LoadQueue(key) is { } unitLoads)
            {
                EnqueueLoads(key[unitPrefix.Length..^6], unitLoads);
            }
        }
    }

    private static Queue<T> GetOrAdd<T>(Dictionary<AdFormat, Queue<T>> map, AdFormat format)
    {
        if (!map.TryGetValue(format, out var queue))
        {
            queue = new Queue<T>();
            map[format] = queue;
        }

        return queue;
    }

    private static TimeSpan NonNegative(TimeSpan value) => value < TimeSpan.Zero ? TimeSpan.Zero : value;

    /// <inheritdoc />
    public override string ToString()
    {
        lock (_gate)
        {
            return string.Create(CultureInfo.InvariantCulture, $"fill {_defaultPolicy}, latency {_latency.TotalSeconds:0.###} s, start {_start}");
        }
    }
}
