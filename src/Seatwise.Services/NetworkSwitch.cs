namespace Seatwise.Services;

/// <summary>
/// The one offline switch of the local services: while it is on, every service that would reach
/// the network fails at once, as with an unreachable network. Safe to flip from any thread.
/// </summary>
public sealed class NetworkSwitch
{
    private volatile bool _offline;

    /// <summary>True while the simulated device has no network.</summary>
    public bool Offline
    {
        get => _offline;
        set
        {
            if (_offline == value)
            {
                return;
            }

            _offline = value;
            Changed?.Invoke(value);
        }
    }

    /// <summary>Raised on the thread that flips the switch, with the new value of <see cref="Offline"/>.</summary>
    public event Action<bool>? Changed;
}
