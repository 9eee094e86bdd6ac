/*
 * Keeps one hidden panel and fills it from whichever debugger the stage holds. AdOverlay calls
 * Show when the stage's version has moved; the text is rebuilt only for another debugger or a new
 * revision of the same one. A tap asks the debugger to close, and the panel hides once Show
 * receives null.
 */
using System.Numerics;
using System.Text;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.UI;
using Seatwise.Services.Ads;

namespace Seatwise.Game.Ads.Simulation;

/// <summary>A network's mediation debugger: its lines on a panel over a dimmed window; a tap anywhere closes it.</summary>
internal sealed class MediationDebuggerPanel
{
    private static readonly Color Dim = new(0, 0, 0, 0.7f);
    private static readonly Color Paper = new(0.96f, 0.96f, 0.97f);

    private readonly Label _title;
    private readonly Label _lines;
    private MediationDebugger? _debugger;
    private int _revision = -1;

    public MediationDebuggerPanel(Transform parent)
    {
        var cover = OverlayWidgets.Stretch(parent, "Test mediation debugger");
        OverlayWidgets.Fill(cover, Dim);
        Root = cover.SceneObject;
        CloseButton = Root.AddComponent<Button>();
        OverlayWidgets.OnClick(CloseButton, () => _debugger?.Close());
        var box = OverlayWidgets.Rect(cover, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(960, 1100));
        // The paper lets the pointer through, as the labels do, so a tap on the panel reaches the
        // cover's button behind it.
        OverlayWidgets.Fill(box, Paper).RaycastTarget = false;
        _title = OverlayWidgets.Text(OverlayWidgets.Band(box, "Title", 0.86f, 0.98f), "Text", "", 60, OverlayWidgets.Ink, bold: true, inset: 24);
        _lines = OverlayWidgets.Text(OverlayWidgets.Band(box, "Lines", 0.14f, 0.85f), "Text", "", 44, OverlayWidgets.Ink, inset: 40);
        OverlayWidgets.Text(OverlayWidgets.Band(box, "Hint", 0.02f, 0.12f), "Text", AdOverlayTexts.TapToClose, 40, OverlayWidgets.Neutral, inset: 24);
        Root.SetActive(false);
    }

    public SceneObject Root { get; }

    public Button CloseButton { get; }

    public void Show(MediationDebugger? debugger)
    {
        // The reference alone is not enough, since an open debugger can change its lines: with
        // revision 3 drawn, the same object at revision 4 is drawn again. Null after null returns
        // at once.
        if (ReferenceEquals(debugger, _debugger) && (debugger is null || debugger.Revision == _revision)) return;
        _debugger = debugger;
        if (debugger is not null)
        {
            _revision = debugger.Revision;
            _title.Text = $"{AdOverlayTexts.TestAd}: {debugger.Title}";
            var text = new StringBuilder();
            // The break goes before a line once there is text, so "A" and "B" give "A\nB" with
            // none trailing.
            foreach (var line in debugger.Lines) text.Append(text.Length == 0 ? "" : "\n").Append(line);
            _lines.Text = text.ToString();
        }
        if (Root.ActiveSelf != debugger is not null) Root.SetActive(debugger is not null);
    }
}
