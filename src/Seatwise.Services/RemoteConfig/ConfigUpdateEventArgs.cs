namespace Seatwise.Services.RemoteConfig;

/// <summary>One live-update delivery: either the keys whose fetched value differs from the activated one, or an error.</summary>
public sealed class ConfigUpdateEventArgs : EventArgs
{
    /// <summary>Creates a delivery (the service makes them; tests of listeners may too).</summary>
    public ConfigUpdateEventArgs(IReadOnlyList<string> updatedKeys, ConfigUpdateError error)
    {
        UpdatedKeys = updatedKeys;
        Error = error;
    }

    /// <summary>Changed keys, in document order with removed keys last; empty on an error.</summary>
    public IReadOnlyList<string> UpdatedKeys { get; }

    /// <summary><see cref="ConfigUpdateError.None"/> for an update, else the error.</summary>
    public ConfigUpdateError Error { get; }
}
