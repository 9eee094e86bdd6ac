using System.Text;

namespace Seatwise.Services.Storage;

/// <summary>
/// Whole-file reads and writes. A write leaves either the old or the new content, never a torn file
/// (temporary file beside it, flushed, then renamed over it). A read refuses a file over its cap.
/// </summary>
public static class AtomicFile
{
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> content)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, $".{Path.GetFileName(path)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }
        }
    }

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, new UTF8Encoding(false).GetBytes(text));

    /// <summary>The whole file; an <see cref="IOException"/> when it is longer than <paramref name="maxBytes"/>.</summary>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (stream.Length > maxBytes) throw new IOException($"{Path.GetFileName(path)} is larger than {maxBytes} bytes");
        var content = new byte[stream.Length];
        stream.ReadExactly(content);
        return content;
    }

    /// <summary>The whole file as UTF-8 text; an <see cref="IOException"/> when it is longer than <paramref name="maxBytes"/>.</summary>
    public static string ReadAllText(string path, long maxBytes) =>
        new UTF8Encoding(false).GetString(ReadAllBytes(path, maxBytes)).TrimStart('\uFEFF');
}
