using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.UI;
using Seatwise.Services.Ads;

namespace Seatwise.Game.Ads.Simulation;

/// <summary>
/// The full-screen test ad: a dark cover over the whole window that takes every press, a clickable
/// creative with the "TEST AD" mark, network, format and ad unit, and the controls of its format.
/// Interstitial and app-open ads close with "×". A rewarded ad counts down, then offers its reward;
/// "Skip" closes it without one, and once the reward is claimed "×" closes it.
/// </summary>
internal sealed class FullScreenAdPanel
{
    private static readonly Color Cover = new(0.04f, 0.04f, 0.06f, 0.97f);
    private static readonly Color Creative = new(0.16f, 0.17f, 0.22f);

    private readonly Label _info;
    private readonly Label _countdown;
    private DisplayedAd? _ad;
    private RewardState? _state;
    private int _shownSeconds = -1;

    public FullScreenAdPanel(Transform parent)
    {
        var cover = OverlayWidgets.Stretch(parent, "Test full-screen ad");
        OverlayWidgets.Fill(cover, Cover);
        Root = cover.SceneObject;

        var creative = OverlayWidgets.Rect(cover, "Creative", new Vector2(0.5f, 0.58f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(960, 900));
        OverlayWidgets.Fill(creative, Creative);
        CreativeButton = creative.SceneObject.AddComponent<Button>();
        OverlayWidgets.OnClick(CreativeButton, () => _ad?.Click());
        OverlayWidgets.Text(OverlayWidgets.Band(creative, "Mark", 0.5f, 0.95f), "Text", AdOverlayTexts.TestAd, 190, OverlayWidgets.Mark, bold: true);
        _info = OverlayWidgets.Text(OverlayWidgets.Band(creative, "Info", 0.08f, 0.48f), "Text", "", 52, Color.White, inset: 24);

        _countdown = OverlayWidgets.Text(OverlayWidgets.Rect(cover, "Countdown", new Vector2(0.5f, 0.2f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 140)), "Text", "", 64, Color.White);
        ClaimButton = OverlayWidgets.TextButton(cover, "Claim reward", AdOverlayTexts.ClaimReward, OverlayWidgets.Go,
            new Vector2(0.5f, 0.2f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640, 170), () => _ad?.ClaimReward());
        SkipButton = OverlayWidgets.TextButton(cover, "Skip", AdOverlayTexts.Skip, OverlayWidgets.Neutral,
            new Vector2(0, 1), new Vector2(0, 1), new Vector2(48, -48), new Vector2(280, 130), () => _ad?.Skip());
        CloseButton = OverlayWidgets.TextButton(cover, "Close", AdOverlayTexts.Close, OverlayWidgets.Neutral,
            new Vector2(1, 1), new Vector2(1, 1), new Vector2(-48, -48), new Vector2(150, 150), () => _ad?.Close());
        Root.SetActive(false);
    }

    private enum RewardState
    {
        None,
        Counting,
        Claimable,
        Claimed,
    }

    public SceneObject Root { get; }

    /// <summary>The ad itself: a press on it is a click on the ad.</summary>
    public Button CreativeButton { get; }

    public Button CloseButton { get; }

    public Button SkipButton { get; }

    public Button ClaimButton { get; }

    /// <summary>The countdown's or the claimed reward's line.</summary>
    public Label Countdown => _countdown;

    public DisplayedAd? Ad => _ad;

    public void Show(DisplayedAd ad)
    {
        _ad = ad;
        _info.Text = ad.Placement is { Length: > 0 } placement
            ? $"{AdOverlayTexts.Kind(ad.Network, ad.Format)}\n{ad.AdUnitId}\n{placement}"
            : $"{AdOverlayTexts.Kind(ad.Network, ad.Format)}\n{ad.AdUnitId}";
        _state = null;
        _shownSeconds = -1;
        Root.SetActive(true);
        Refresh();
    }

    public void Hide()
    {
        _ad = null;
        Root.SetActive(false);
    }

    /// <summary>Moves the countdown on and swaps the controls as the reward becomes due and is claimed; nothing changes most frames.</summary>
    public void Refresh()
    {
        if (_ad is not { } ad) return;
        var remaining = ad.RewardCountdownRemaining;
        var state = !ad.IsRewarded ? RewardState.None
            : ad.RewardClaimed ? RewardState.Claimed
            : remaining > TimeSpan.Zero ? RewardState.Counting
            : RewardState.Claimable;
        if (state == RewardState.Counting)
        {
            var seconds = (int)Math.Ceiling(remaining.TotalSeconds);
            if (seconds != _shownSeconds)
            {
                _shownSeconds = seconds;
                _countdown.Text = AdOverlayTexts.RewardIn(seconds);
            }
        }
        if (state == _state) return;
        _state = state;
        if (state == RewardState.Claimed) _countdown.Text = AdOverlayTexts.RewardClaimed;
        SetActive(_countdown.SceneObject, state is RewardState.Counting or RewardState.Claimed);
        SetActive(ClaimButton.SceneObject, state == RewardState.Claimable);
        SetActive(SkipButton.SceneObject, state is RewardState.Counting or RewardState.Claimable);
        SetActive(CloseButton.SceneObject, state is RewardState.None or RewardState.Claimed);
    }

    private static void SetActive(SceneObject target, bool active)
    {
        if (target.ActiveSelf != active) target.SetActive(active);
    }
}
