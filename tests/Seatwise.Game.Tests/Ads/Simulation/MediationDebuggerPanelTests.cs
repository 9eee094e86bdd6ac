/*
 * Opens the mediation debugger over a game button before any ad has been loaded, reads its text
 * from the labels under the panel's root, and checks that one tap closes it without clicking the
 * game.
 */
using System.Numerics;

namespace Seatwise.Game.Tests.Ads.Simulation;

public sealed class MediationDebuggerPanelTests : IDisposable
{
    private readonly AdOverlayRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TheDebuggerIsDrawnWithItsLinesOverTheGameAndATapClosesIt()
    {
        var gameClicks = 0;
        _rig.GameButton(() => gameClicks++);
        _rig.Ads.Max.ShowMediationDebugger();
        _rig.Host.Frame();

        var panel = _rig.Overlay.Debugger;
        Assert.True(panel.Root.ActiveInHierarchy);
        var texts = panel.Root.GetComponentsInChildren<Engine.UI.Label>().Select(l => l.Text).ToList();
        // Both phrases must stand in the same label; they describe a network neither started nor
        // asked for an ad.
        Assert.Contains(texts, t => t.Contains("Start: not started", StringComparison.Ordinal) && t.Contains("interstitial: no load yet", StringComparison.Ordinal));
        _rig.Tap(new Vector2(540, 960));

        Assert.Null(_rig.Stage.Debugger);
        Assert.False(panel.Root.ActiveInHierarchy);
        Assert.Equal(0, gameClicks);
    }
}
