using Seatwise.Game.GameSettings;

namespace Seatwise.Game.Tests.GameSettings;

/// <summary>Keeps each address it is asked to open, in order, and opens nothing.</summary>
internal sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public void OpenURL(string address) => Opened.Add(address);
}
