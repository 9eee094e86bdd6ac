using Seatwise.Engine.Logging;

namespace Seatwise.Game.GameSettings;

/// <summary>The opener of a host without one (headless runs): the address only goes to the log.</summary>
public sealed class LoggedUrlOpener : IUrlOpener
{
    public void OpenURL(string address) => Log.Info($"Open address: {address}");
}
