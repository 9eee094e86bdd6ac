using System.Numerics;
using Seatwise.Engine.Rendering;

namespace Seatwise.Engine.Desktop.Rendering;

/// <summary>Builds sprites from art files with the pixel size the file declares; sizes are read once per path.</summary>
public sealed class ArtLibrary(ArtFiles files) : IArtLibrary
{
    /// <summary>Told of each art file the first time a sprite is made of it (the file's full path), while set.</summary>
    public Action<string>? FirstLoaded { get; set; }

    /// <summary>The size given to a sprite whose file cannot be read, so its placeholder is seen.</summary>
    public static readonly Vector2 PlaceholderSize = new(100, 100);

    private readonly Dictionary<string, Vector2> _sizes = new(StringComparer.Ordinal);

    public Sprite Load(string path)
    {
        if (!_sizes.TryGetValue(path, out var size))
        {
            size = ReadSize(path);
            _sizes[path] = size;
            FirstLoaded?.Invoke(files.Resolve(path));
        }
        return new Sprite(path, size);
    }

    private Vector2 ReadSize(string path)
    {
        var file = files.Resolve(path);
        try
        {
            return ArtSize.Read(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            files.Report(path, ex is FileNotFoundException or DirectoryNotFoundException ? "file not found" : ex.Message);
            return PlaceholderSize;
        }
    }
}
