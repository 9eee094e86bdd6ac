namespace Seatwise.Engine.Audio;

/// <summary>
/// A sound file under the content folder (for example "sounds/coin.wav") and its length in seconds.
/// Clips come from <see cref="AudioSystem.LoadClip"/>, which reads the length from the file; tests may
/// make them directly.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string path, float length)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (length < 0 || float.IsNaN(length)) throw new ArgumentOutOfRangeException(nameof(length), "length must be 0 or more");
        Path = path;
        Length = length;
        Name = System.IO.Path.GetFileNameWithoutExtension(path);
    }

    /// <summary>Path under the content folder, with forward slashes.</summary>
    public string Path { get; }

    /// <summary>File name without its extension.</summary>
    public string Name { get; }

    /// <summary>Seconds of sound.</summary>
    public float Length { get; internal set; }

    /// <summary>False once the file turned out missing or unreadable: playing the clip then does nothing.</summary>
    public bool IsAvailable { get; internal set; } = true;

    public override string ToString() => Path;
}
