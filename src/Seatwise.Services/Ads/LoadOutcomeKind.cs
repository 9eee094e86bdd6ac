namespace Seatwise.Services.Ads;

/// <summary>What a scripted load answers.</summary>
public enum LoadOutcomeKind
{
    /// <summary>An ad is delivered.</summary>
    Fill,

    /// <summary>The load fails with an error code.</summary>
    NoFill,

    /// <summary>
    /// The load answers with neither an ad nor an error (AdMob full-screen loads); an AdMob banner
    /// fails with an internal error instead, and MAX fails with the unspecified code.
    /// </summary>
    Empty,

    /// <summary>The call that starts the load throws; a MAX banner refresh, which has no caller, fails with the load-failed code.</summary>
    Throw,
}
