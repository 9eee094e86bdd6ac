namespace Seatwise.Engine.Audio;

/// <summary>Thrown by a back end that has no audio device to play on.</summary>
public sealed class AudioDeviceUnavailableException : Exception
{
    public AudioDeviceUnavailableException(string message, Exception? inner = null) : base(message, inner)
    {
    }
}
