namespace Seatwise.Services.Ads.AdMob;

/// <summary>What response information the scripted ads carry ("ads.admob.responseInfo").</summary>
public enum ResponseInfoMode
{
    /// <summary>Response information with the loaded adapter's information ("full").</summary>
    Full,

    /// <summary>No response information at all ("absent").</summary>
    Absent,

    /// <summary>Response information without the loaded adapter's information ("noAdapter").</summary>
    NoAdapter,
}
