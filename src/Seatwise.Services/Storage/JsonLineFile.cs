using System.Text.Json;

namespace Seatwise.Services.Storage;

/// <summary>
/// Appends one JSON object per line to a file. Each line is written whole under a lock, so
/// appends from several threads never interleave; a failing write is logged and never thrown.
/// </summary>
internal sealed class JsonLineFile(string path, IServiceLog log)
{
    private static readonly byte[] NewLine = "\n"u8.ToArray();
    private readonly Lock _gate = new();

    public string Path { get; } = path;

    /// <summary>Builds the line with <paramref name="write"/> and appends it; false when the file could not be written.</summary>
    public bool Append(Action<Utf8JsonWriter> write)
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = false }))
        {
            write(writer);
        }

        buffer.Write(NewLine);
        lock (_gate)
        {
            try
            {
                var folder = System.IO.Path.GetDirectoryName(Path);
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }

                using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                buffer.Position = 0;
                buffer.CopyTo(stream);
                return true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                log.Fail($"could not append to {Path}: {exception.Message}");
                return false;
            }
        }
    }
}
