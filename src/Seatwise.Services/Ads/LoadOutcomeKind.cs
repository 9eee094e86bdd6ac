namespace Seatwise.Services.Ads;

/// <summary>What a scripted load answers.</summary>
public enum LoadOutcomeKind
{
    /// <summary>An ad is delivered.</summary>
    Fill,

    /// <summary>The load fails with an error code.</summary>
    NoFill,

    /// <summary>The load answers with neither an ad nor an error (AdMob); MAX treats it as a failure without a code.</summary>
    Empty,

    /// <summary>The call that starts the load throws.</summary>
    Throw,
}
