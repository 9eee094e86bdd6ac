namespace Seatwise.Game.Ads;

/// <summary>
/// What the ads layer asks of the device. The host fills it from the OS and its settings (and keeps
/// the reachability current); tests set it. Cheap to read every frame.
/// </summary>
public static class DeviceInfo
{
    private static volatile int _systemMemorySize = ReadSystemMemory();
    private static volatile NetworkReachability _internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>Total system memory in megabytes.</summary>
    public static int SystemMemorySize
    {
        get => _systemMemorySize;
        set => _systemMemorySize = value;
    }

    /// <summary>The current internet reachability; settable from any thread.</summary>
    public static NetworkReachability InternetReachability
    {
        get => _internetReachability;
        set => _internetReachability = value;
    }

    /// <summary>Back to what the OS says: its memory, reachable over the local network.</summary>
    public static void Reset()
    {
        _systemMemorySize = ReadSystemMemory();
        _internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
    }

    private static int ReadSystemMemory() =>
        (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
}
