/*
 * Persists two sets of text pairs and one info record as three separate JSON files in one folder.
 * Loads go through Load, which turns a parsed document into an object and answers null when the
 * file is missing or unusable. Saves go through Save, which builds the JSON in memory and hands
 * the finished bytes to AtomicFile, one save at a time under a shared lock. Close sets a flag
 * under that lock, and later saves then return without a log line; loads look at neither the lock
 * nor the flag.
 */
using System.Globalization;
using System.Text.Json;
using Seatwise.Services.Storage;

namespace Seatwise.Services.RemoteConfig;

/// <summary>
/// Keeps the fetched set, the activated set and the last-fetch information in the data folder, so
/// that a later run starts with them. A file that cannot be read is reported and ignored; a file
/// that cannot be written is reported and the run goes on with what it has in memory.
/// </summary>
internal sealed class RemoteConfigStore(string dataFolder, IServiceLog log)
{
    public const string FetchedFileName = "remoteconfig.fetched.json";
    public const string ActivatedFileName = "remoteconfig.activated.json";
    public const string InfoFileName = "remoteconfig.info.json";

    private readonly Lock _writeGate = new();
    private bool _closed;

    private string FetchedPath => Path.Combine(dataFolder, FetchedFileName);

    private string ActivatedPath => Path.Combine(dataFolder, ActivatedFileName);

    private string InfoPath => Path.Combine(dataFolder, InfoFileName);

    public ConfigSet? LoadFetched() => LoadSet(FetchedPath);

    public ConfigSet? LoadActivated() => LoadSet(ActivatedPath);

    public void SaveFetched(ConfigSet set) => Save(FetchedPath, set.WriteTo);

    public void SaveActivated(ConfigSet set) => Save(ActivatedPath, set.WriteTo);

    /// <summary>Ends writing: a write in progress finishes first, and none starts afterwards.</summary>
    public void Close()
    {
        lock (_writeGate)
        {
            _closed = true;
        }
    }

    public ConfigInfo? LoadInfo()
    {
        return Load(InfoPath, root =>
        {
            // An unknown name, a missing property or a null throws here, and Load then drops the
            // whole record instead of returning part of it.
            var status = Enum.Parse<LastFetchStatus>(root.GetProperty("lastFetchStatus").GetString()!);
            // A fetch noted as pending on disk is not handed on as running: the status becomes
            // NoFetchYet, while both times and the failure stay as stored.
            if (status == LastFetchStatus.Pending)
            {
                status = LastFetchStatus.NoFetchYet;
            }

            // The property must exist even when there was no failure, since GetProperty throws on
            // a missing name; SaveInfo therefore writes an explicit null.
            FetchFailure? failure = root.GetProperty("lastFetchFailure").ValueKind == JsonValueKind.Null
                ? null
                : Enum.Parse<FetchFailure>(root.GetProperty("lastFetchFailure").GetString()!);
            return new ConfigInfo(status, ReadTime(root, "fetchTime"), failure, ReadTime(root, "throttledEndTime"));
        });
    }

    public void SaveInfo(ConfigInfo info)
    {
        Save(InfoPath, writer =>
        {
            writer.WriteStartObject();
            writer.WriteString("lastFetchStatus", info.LastFetchStatus.ToString());
            writer.WriteString("fetchTime", info.FetchTime.ToString("O", CultureInfo.InvariantCulture));
            if (info.LastFetchFailure is { } failure)
            {
                writer.WriteString("lastFetchFailure", failure.ToString());
            }
            else
            {
                writer.WriteNull("lastFetchFailure");
            }

            writer.WriteString("throttledEndTime", info.ThrottledEndTime.ToString("O", CultureInfo.InvariantCulture));
            writer.WriteEndObject();
        });
    }

    /// <summary>
    /// The result is in UTC either way: 12:00 with offset +02:00 becomes 10:00, and 12:00 without
    /// an offset stays 12:00.
    /// </summary>
    private static DateTime ReadTime(JsonElement root, string name) =>
        DateTime.Parse(root.GetProperty(name).GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);

    private ConfigSet? LoadSet(string path) => Load(path, root =>
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("not a JSON object");
        }

        var pairs = new List<KeyValuePair<string, string>>();
        foreach (var property in root.EnumerateObject())
        {
            // GetString throws on a number, boolean, array or object and returns null for a JSON
            // null, so a single entry that is not text rejects the whole set.
            pairs.Add(new(property.Name, property.Value.GetString() ?? throw new FormatException($"\"{property.Name}\" has no text value")));
        }

        return ConfigSet.From(pairs);
    });

    private T? Load<T>(string path, Func<JsonElement, T> read)
        where T : class
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            // The document is disposed when this block ends, so the callback must return an object
            // that keeps no JsonElement.
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            return read(document.RootElement);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException
            or FormatException or InvalidOperationException or KeyNotFoundException or ArgumentException)
        {
            log.Warn($"remote configuration: ignored {path}, which could not be read: {exception.Message}");
            return null;
        }
    }

    private void Save(string path, Action<Utf8JsonWriter> write)
    {
        lock (_writeGate)
        {
            // Checked inside the lock, so a save that was waiting while Close ran sees the flag
            // and writes nothing.
            if (_closed)
            {
                return;
            }

            try
            {
                var buffer = new MemoryStream();
                using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
                {
                    write(writer);
                }

                // The writer is disposed by now, which flushed its last bytes into the buffer.
                // GetBuffer returns the whole backing array, often longer than the content, so the
                // slice keeps unused trailing bytes out of the file.
                AtomicFile.WriteAllBytes(path, buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                log.Fail($"remote configuration: could not write {path}: {exception.Message}");
            }
        }
    }
}
