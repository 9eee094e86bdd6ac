using Seatwise.Services.Ads.AdMob;
using Seatwise.Services.Ads.Max;
using Seatwise.Services.Threading;

namespace Seatwise.Services.Ads;

/// <summary>The two simulated ad networks over one stage, as the executable sets them up.</summary>
public sealed class AdNetworkSimulators
{
    private AdNetworkSimulators(AdStage stage, AdMobNetwork adMob, MaxNetwork max)
    {
        Stage = stage;
        AdMob = adMob;
        Max = max;
    }

    /// <summary>The stage both networks show their ads on.</summary>
    public AdStage Stage { get; }

    /// <summary>The AdMob-style network.</summary>
    public AdMobNetwork AdMob { get; }

    /// <summary>The MAX-style network.</summary>
    public MaxNetwork Max { get; }

    /// <summary>
    /// Creates the stage and both networks and reads their settings keys ("ads.*", "ads.admob.*",
    /// "ads.max.*"); each network gets a script of its own. With a data folder, the AdMob consent
    /// answer is kept there across launches.
    /// </summary>
    public static AdNetworkSimulators Create(
        IReadOnlyDictionary<string, string> settings,
        IMainThreadQueue mainThread,
        IServiceLog log,
        TimeProvider? timeProvider = null,
        NetworkSwitch? network = null,
        string? dataFolder = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var stage = new AdStage(log, timeProvider);
        var adMob = new AdMobNetwork(stage, mainThread, log, timeProvider, network);
        var max = new MaxNetwork(stage, log, timeProvider, network);
        stage.ApplySettings(settings);
        adMob.ApplySettings(settings);
        max.ApplySettings(settings);
        if (dataFolder is not null)
        {
            adMob.KeepConsentIn(dataFolder);
        }

        return new AdNetworkSimulators(stage, adMob, max);
    }
}
