using Seatwise.Engine.Core;

namespace Seatwise.Game.Shell;

/// <summary>Decides when the game asks for an interstitial: at the completion dialog, after Claim, and on a quit to home.</summary>
public sealed class RemoteConfigController : Component
{
    public static RemoteConfigController? Instance;

    public int startAdCounterValue = 2;
    public int adOnLevelValue = 2;
    public int adsOnHome = 2;
    public bool directAdOnComplete;
    public bool strategy;

    /// <summary>The completion dialog has opened.</summary>
    public void OnLevelCompAdDirect()
    {
    }

    /// <summary>The player pressed Claim on the completion dialog.</summary>
    public void OnLevelCompAdAfter()
    {
    }

    /// <summary>The player quit a level to the home screen.</summary>
    public void ShowInterstitialAdForHome()
    {
    }

    protected override void Awake() => Instance = this;
}
