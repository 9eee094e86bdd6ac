using System.Globalization;
using System.Text.Json;
using Seatwise.Services.Storage;

namespace Seatwise.Services.Analytics;

/// <summary>
/// The analytics service, done locally: accepted events are appended to <c>analytics.jsonl</c> in
/// the data folder, one JSON object per line:
/// <code>{"time":"2027-01-01T09:00:00.0000000+00:00","name":"ad_impression","params":[{"name":"value","type":"double","value":0.0025}]}</code>
/// <c>time</c> is ISO 8601 UTC; <c>params</c> keeps the given order; <c>type</c> is
/// <c>"string"</c>, <c>"long"</c> or <c>"double"</c>. A refused event or parameter is dropped with a
/// warning; write failures are logged. Nothing but the scripted <see cref="ThrowOnLog"/> fault is
/// ever thrown into the caller. All members are safe to call from any thread.
/// </summary>
public sealed class AnalyticsService
{
    /// <summary>The service's standard login event name.</summary>
    public const string EventLogin = "login";

    /// <summary>File name of the event log inside the data folder.</summary>
    public const string FileName = "analytics.jsonl";

    private readonly IServiceLog _log;
    private readonly TimeProvider _time;
    private readonly JsonLineFile _file;
    private volatile bool _collectionEnabled = true;
    private volatile bool _throwOnLog;

    /// <summary>Creates the service over a data folder (created on the first write if missing).</summary>
    public AnalyticsService(string dataFolder, IServiceLog log, TimeProvider? timeProvider = null)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _time = timeProvider ?? TimeProvider.System;
        _file = new JsonLineFile(Path.Combine(dataFolder, FileName), _log);
    }

    /// <summary>Full path of the event log.</summary>
    public string FilePath => _file.Path;

    /// <summary>Scripted answer of <see cref="CheckAndFixDependenciesAsync"/> (default <see cref="DependencyStatus.Available"/>).</summary>
    public DependencyStatus DependencyCheckResult { get; set; } = DependencyStatus.Available;

    /// <summary>When set, <see cref="CheckAndFixDependenciesAsync"/> faults with this exception instead of answering.</summary>
    public Exception? DependencyCheckFault { get; set; }

    /// <summary>How long the dependency check takes, on the service's clock (default zero).</summary>
    public TimeSpan DependencyCheckLatency { get; set; }

    /// <summary>Scripted fault: while true, <see cref="LogEvent(string, AnalyticsParameter[])"/> throws <see cref="InvalidOperationException"/>.</summary>
    public bool ThrowOnLog
    {
        get => _throwOnLog;
        set => _throwOnLog = value;
    }

    /// <summary>Whether events are collected (on by default); events logged while it is off are dropped silently.</summary>
    public bool CollectionEnabled => _collectionEnabled;

    /// <summary>Raised after an event has been accepted and written, on the thread that logged it; an observer's exception is logged.</summary>
    public event Action<AnalyticsEvent>? EventLogged;

    /// <summary>
    /// Checks that the service can run. The task always finishes on a worker thread, after
    /// <see cref="DependencyCheckLatency"/>, with <see cref="DependencyCheckResult"/> or faulted
    /// with <see cref="DependencyCheckFault"/>.
    /// </summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var result = DependencyCheckResult;
        var fault = DependencyCheckFault;
        var latency = DependencyCheckLatency;
        var wait = latency > TimeSpan.Zero ? Task.Delay(latency, _time) : Task.CompletedTask;
        return Task.Run(async () =>
        {
            await wait.ConfigureAwait(false);

            if (fault is not null)
            {
                throw fault;
            }

            _log.Info($"analytics: dependency check answered {result}");
            return result;
        });
    }

    /// <summary>Switches event collection on or off.</summary>
    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        _collectionEnabled = enabled;
        _log.Info($"analytics: collection {(enabled ? "on" : "off")}");
    }

    /// <summary>Logs an event without parameters.</summary>
    public void LogEvent(string name) => LogEvent(name, []);

    /// <summary>
    /// Logs an event with ordered typed parameters. A name that breaks the service's rules
    /// (<see cref="AnalyticsNames"/>) drops the event with a warning; a refused parameter drops only
    /// that parameter, a text value over 100 characters is cut, and parameters past the 25th are dropped.
    /// </summary>
    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (_throwOnLog)
        {
            throw new InvalidOperationException("Simulated analytics failure while logging an event.");
        }

        if (!_collectionEnabled)
        {
            return;
        }

        var refused = AnalyticsNames.WhyEventNameIsRefused(name);
        if (refused is not null)
        {
            _log.Warn($"analytics: event name \"{name}\" {refused}; event dropped");
            return;
        }

        var accepted = AcceptParameters(name, parameters ?? []);
        var logged = new AnalyticsEvent(_time.GetUtcNow(), name, accepted);
        if (!_file.Append(writer => Write(writer, logged)))
        {
            return;
        }

        try
        {
            EventLogged?.Invoke(logged);
        }
        catch (Exception exception)
        {
            _log.Fail($"analytics: an observer of logged events threw: {exception}");
        }
    }

    private List<AnalyticsParameter> AcceptParameters(string eventName, AnalyticsParameter[] parameters)
    {
        var accepted = new List<AnalyticsParameter>(parameters.Length);
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var parameter in parameters)
        {
            var refused = AnalyticsNames.WhyParameterNameIsRefused(parameter.Name);
            if (refused is null && !names.Add(parameter.Name))
            {
                refused = "appears twice";
            }

            if (refused is null && parameter.Kind == AnalyticsParameterKind.Double && !double.IsFinite(parameter.DoubleValue))
            {
                refused = "is not a finite number";
            }

            if (refused is null && accepted.Count == AnalyticsNames.MaxParameters)
            {
                refused = $"is past the {AnalyticsNames.MaxParameters}th parameter";
            }

            if (refused is not null)
            {
                _log.Warn($"analytics: parameter \"{parameter.Name}\" of event \"{eventName}\" {refused}; parameter dropped");
                continue;
            }

            var text = parameter.TextValue ?? string.Empty;
            if (parameter.Kind == AnalyticsParameterKind.Text && text.Length > AnalyticsNames.MaxTextValueLength)
            {
                _log.Warn($"analytics: value of parameter \"{parameter.Name}\" of event \"{eventName}\" cut to {AnalyticsNames.MaxTextValueLength} characters");
                accepted.Add(new AnalyticsParameter(parameter.Name, text[..AnalyticsNames.MaxTextValueLength]));
                continue;
            }

            accepted.Add(parameter.Kind == AnalyticsParameterKind.Text ? new AnalyticsParameter(parameter.Name, text) : parameter);
        }

        return accepted;
    }

    private static void Write(Utf8JsonWriter writer, AnalyticsEvent logged)
    {
        writer.WriteStartObject();
        writer.WriteString("time", logged.Time.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture));
        writer.WriteString("name", logged.Name);
        writer.WriteStartArray("params");
        foreach (var parameter in logged.Parameters)
        {
            writer.WriteStartObject();
            writer.WriteString("name", parameter.Name);
            switch (parameter.Kind)
            {
                case AnalyticsParameterKind.Text:
                    writer.WriteString("type", "string");
                    writer.WriteString("value", parameter.TextValue);
                    break;
                case AnalyticsParameterKind.Integer:
                    writer.WriteString("type", "long");
                    writer.WriteNumber("value", parameter.IntegerValue);
                    break;
                default:
                    writer.WriteString("type", "double");
                    writer.WriteNumber("value", parameter.DoubleValue);
                    break;
            }

            writer.WriteEndObject();
        }

        writer.WriteEndArray();
        writer.WriteEndObject();
    }
}
