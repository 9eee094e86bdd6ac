/*
 * Builds the form once, hidden, and afterwards only swaps the dialog it serves. AdOverlay passes
 * the stage's current dialog to Show when the stage's version has moved, and the two buttons hand
 * their press to that dialog. A press does not hide the form itself; it disappears when Show
 * receives null.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.UI;
using Seatwise.Services.Ads;

namespace Seatwise.Game.Ads.Simulation;

/// <summary>The consent form as a dialog over a dimmed window that takes every press: consent, or no consent (then no ads are requested).</summary>
internal sealed class ConsentPanel
{
    private static readonly Color Dim = new(0, 0, 0, 0.6f);
    private static readonly Color Paper = new(0.96f, 0.96f, 0.97f);

    private readonly Label _title;
    /// <summary>
    /// The button callbacks read this at press time, so wiring them once serves each later dialog;
    /// while it is null a press does nothing.
    /// </summary>
    private ConsentDialog? _dialog;

    public ConsentPanel(Transform parent)
    {
        var cover = OverlayWidgets.Stretch(parent, "Test consent form");
        OverlayWidgets.Fill(cover, Dim);
        Root = cover.SceneObject;
        var box = OverlayWidgets.Rect(cover, "Dialog", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 640));
        OverlayWidgets.Fill(box, Paper);
        _title = OverlayWidgets.Text(OverlayWidgets.Band(box, "Title", 0.72f, 0.95f), "Text", AdOverlayTexts.ConsentTitle, 64, OverlayWidgets.Ink, bold: true, inset: 24);
        OverlayWidgets.Text(OverlayWidgets.Band(box, "Question", 0.42f, 0.7f), "Text", AdOverlayTexts.ConsentQuestion, 52, OverlayWidgets.Ink, inset: 24);
        // On the 900-unit box the anchors 0.27 and 0.73 centre the buttons at 243 and 657, leaving
        // 54 units between their 360-unit widths.
        DeclineButton = OverlayWidgets.TextButton(box, "Decline", AdOverlayTexts.Decline, OverlayWidgets.Neutral,
            new Vector2(0.27f, 0), new Vector2(0.5f, 0), new Vector2(0, 56), new Vector2(360, 150), () => _dialog?.Decline());
        AcceptButton = OverlayWidgets.TextButton(box, "Accept", AdOverlayTexts.Accept, OverlayWidgets.Go,
            new Vector2(0.73f, 0), new Vector2(0.5f, 0), new Vector2(0, 56), new Vector2(360, 150), () => _dialog?.Accept());
        Root.SetActive(false);
    }

    public SceneObject Root { get; }

    public Button AcceptButton { get; }

    public Button DeclineButton { get; }

    public ConsentDialog? Dialog => _dialog;

    public void Show(ConsentDialog? dialog)
    {
        if (ReferenceEquals(dialog, _dialog)) return;
        _dialog = dialog;
        if (dialog is not null) _title.Text = dialog.IsPrivacyOptions ? AdOverlayTexts.PrivacyOptionsTitle : AdOverlayTexts.ConsentTitle;
        // The type test binds tighter than !=, so this compares the active state with whether a
        // dialog exists.
        if (Root.ActiveSelf != dialog is not null) Root.SetActive(dialog is not null);
    }
}
