using System.Globalization;
using Seatwise.Services.Storage;

namespace Seatwise.Services.Attribution;

/// <summary>
/// The attribution service, done locally: every tracked ad-revenue record is appended to
/// <c>attribution.jsonl</c> in the data folder as one JSON object per line, always with the same keys:
/// <code>{"time":"2027-01-01T09:00:00.0000000+00:00","source":"admob_sdk","revenue":0.0025,"currency":"EUR","network":"x","adUnit":null,"placement":null,"impressions":null}</code>
/// Absent fields are null. A record with an empty source, or a revenue that is not a finite number,
/// is dropped with a warning. Write failures are logged; nothing but the scripted
/// <see cref="ThrowOnTrack"/> fault is thrown into the caller. Safe to call from any thread.
/// </summary>
public sealed class AttributionService
{
    /// <summary>File name of the record log inside the data folder.</summary>
    public const string FileName = "attribution.jsonl";

    private readonly IServiceLog _log;
    private readonly TimeProvider _time;
    private readonly JsonLineFile _file;
    private volatile bool _throwOnTrack;

    /// <summary>Creates the service over a data folder (created on the first write if missing).</summary>
    public AttributionService(string dataFolder, IServiceLog log, TimeProvider? timeProvider = null)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _time = timeProvider ?? TimeProvider.System;
        _file = new JsonLineFile(Path.Combine(dataFolder, FileName), _log);
    }

    /// <summary>Full path of the record log.</summary>
    public string FilePath => _file.Path;

    /// <summary>Scripted fault: while true, <see cref="TrackAdRevenue"/> throws <see cref="InvalidOperationException"/>.</summary>
    public bool ThrowOnTrack
    {
        get => _throwOnTrack;
        set => _throwOnTrack = value;
    }

    /// <summary>Raised after a record has been written, on the thread that tracked it, with a copy of the record; an observer's exception is logged.</summary>
    public event Action<TrackedAdRevenue>? AdRevenueTracked;

    /// <summary>Records one ad-revenue record. The record's values are taken at the call.</summary>
    public void TrackAdRevenue(AdRevenueRecord record)
    {
        if (_throwOnTrack)
        {
            throw new InvalidOperationException("Simulated attribution failure while tracking ad revenue.");
        }

        ArgumentNullException.ThrowIfNull(record);
        if (string.IsNullOrEmpty(record.Source))
        {
            _log.Warn("attribution: ad revenue without a source; record dropped");
            return;
        }

        if (record.Revenue is { } amount && !double.IsFinite(amount))
        {
            _log.Warn($"attribution: ad revenue amount {amount.ToString(CultureInfo.InvariantCulture)} is not a finite number; record dropped");
            return;
        }

        var tracked = new TrackedAdRevenue(
            _time.GetUtcNow(),
            record.Source,
            record.Revenue,
            record.Currency,
            record.Network,
            record.AdUnit,
            record.Placement,
            record.ImpressionsCount);

        var written = _file.Append(writer =>
        {
            writer.WriteStartObject();
            writer.WriteString("time", tracked.Time.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture));
            writer.WriteString("source", tracked.Source);
            if (tracked.Revenue is { } revenue)
            {
                writer.WriteNumber("revenue", revenue);
            }
            else
            {
                writer.WriteNull("revenue");
            }

            writer.WriteString("currency", tracked.Currency);
            writer.WriteString("network", tracked.Network);
            writer.WriteString("adUnit", tracked.AdUnit);
            writer.WriteString("placement", tracked.Placement);
            if (tracked.ImpressionsCount is { } impressions)
            {
                writer.WriteNumber("impressions", impressions);
            }
            else
            {
                writer.WriteNull("impressions");
            }

            writer.WriteEndObject();
        });

        if (written)
        {
            try
            {
                AdRevenueTracked?.Invoke(tracked);
            }
            catch (Exception exception)
            {
                _log.Fail($"attribution: an observer of tracked revenue threw: {exception}");
            }
        }
    }
}
