/*
 * Walks the simulated consent dialog from the consent update to the answer. Frames are run until
 * each callback or stage change arrives, then the overlay's panel is checked and tapped. The
 * dialog must keep presses from the game button beneath it without suspending the runtime, and
 * both answers must end in the same obtained status with no error, differing only in the log line.
 */
using Seatwise.Services.Ads.AdMob;

namespace Seatwise.Game.Tests.Ads.Simulation;

public sealed class ConsentFormTests : IDisposable
{
    private readonly AdOverlayRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(true, "consent: dialog answered (consent)")]
    [InlineData(false, "consent: dialog answered (no consent)")]
    public void TheConsentDialogTakesTheAnswerAndLeavesTheGameRunning(bool accept, string logLine)
    {
        var network = _rig.Ads.AdMob;
        network.ConsentOutcome = ConsentOutcome.Dialog;
        var updated = false;
        var answered = false;
        FormError? error = null;
        network.ConsentInformation.Update(new ConsentRequestParameters(), _ => updated = true);
        _rig.FramesUntil(() => updated, "the consent update");
        network.ConsentForm.LoadAndShowConsentFormIfRequired(e => (error, answered) = (e, true));
        _rig.FramesUntil(() => _rig.Stage.Consent is not null, "the dialog");
        // The wait ends as soon as the stage holds the dialog; one more frame lets the overlay
        // show it before the panel is read.
        _rig.Host.Frame();
        var panel = _rig.Overlay.Consent;
        Assert.True(panel.Root.ActiveInHierarchy);
        Assert.False(_rig.Runtime.IsSuspended);
        var gameClicks = 0;
        _rig.GameButton(() => gameClicks++);
        _rig.Tap(new System.Numerics.Vector2(540, 100));
        Assert.Equal(0, gameClicks);

        _rig.Tap(accept ? panel.AcceptButton : panel.DeclineButton);
        _rig.FramesUntil(() => answered, "the form's answer");

        Assert.Null(error);
        Assert.Null(_rig.Stage.Consent);
        Assert.False(panel.Root.ActiveInHierarchy);
        Assert.Equal(ConsentStatus.Obtained, network.ConsentInformation.ConsentStatus);
        Assert.Contains(_rig.Host.LogSink.Entries, e => e.Message.EndsWith(logLine, StringComparison.Ordinal));
        // The probe kept its record from the start, so this covers opening, answering and closing.
        Assert.Empty(_rig.Probe.AppEvents);
    }
}
