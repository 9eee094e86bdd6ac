using Seatwise.Engine.Core;

namespace Seatwise.Game.Ads;

/// <summary>The rectangle-banner holder: while a holder is enabled, the medium rectangle banner is shown.</summary>
public sealed class RectBanner : Component
{
    /// <summary>The holder enabled last; none after any holder is disabled.</summary>
    public static RectBanner? Instance;

    public void ShowRectBanner() => AdsManager.Instance?.ShowRectBanner();

    public void HideRectBanner() => AdsManager.Instance?.HideRectBanner();

    protected override void OnEnable()
    {
        Instance = this;
        ShowRectBanner();
    }

    protected override void OnDisable()
    {
        Instance = null;
        HideRectBanner();
    }
}
