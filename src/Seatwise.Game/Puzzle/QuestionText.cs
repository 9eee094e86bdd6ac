/*
 * Shows a clue's text, fits the card's height to it and turns a tap on a linked name into a call
 * to Level.ShowSeatAnimation. Awake must record the parent rectangle and its height first, since
 * the height is worked out from them whenever the text changes.
 */
using System.Globalization;
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.UI;

namespace Seatwise.Game.Puzzle;

/// <summary>The text of a clue card: sizes the card to its line count and brings a tapped name's card into view.</summary>
public sealed class QuestionText : Component, IPointerClickHandler
{
    public RichTextLabel? textLabel;
    public List<int> id = [];
    public float baseHeight;

    private RectTransform? _parentRect;

    public void SetData(List<int> questionId, string text)
    {
        if (textLabel is null) return;
        id = questionId;
        textLabel.Text = text;
        AdjustHeightByLineCount();
    }

    public void UpdateTextOnLanguageChange(string text)
    {
        if (textLabel is null) return;
        textLabel.Text = text;
        AdjustHeightByLineCount();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData is null || textLabel is null) return;
        var index = textLabel.FindLinkIndexAt(eventData.Position, Camera.Main);
        if (index < 0) return;
        if (!int.TryParse(textLabel.GetLinkId(index), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seatId)) return;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Seat : id : {0}", seatId));
        // Question takes seated characters off this shared list, so their names no longer respond.
        if (!id.Contains(seatId)) return;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Seat : id matched : {0}", seatId));
        PlayButtonAnimation(seatId);
    }

    public void PlayButtonAnimation(int characterId)
    {
        // The static reference can outlast its level, hence the test.
        if (Level.Instance.IsLive()) Level.Instance.ShowSeatAnimation(characterId);
    }

    /// <summary>
    /// Starts from baseHeight, not the present height, so repeated calls do not add up: from a base
    /// of 100, two lines give 130, three give 163, and other counts stay at 100. Layout is forced
    /// first because the line count comes from it.
    /// </summary>
    public void AdjustHeightByLineCount()
    {
        if (textLabel is null || _parentRect is null) return;
        var lines = textLabel.ForceLayout();
        var height = lines switch
        {
            3 => baseHeight + 63,
            2 => baseHeight + 30,
            _ => baseHeight,
        };
        _parentRect.SetSize(new Vector2(_parentRect.Size.X, height));
        LayoutRebuilder.ForceRebuildLayoutImmediate(_parentRect);
    }

    /// <summary>
    /// The height is read before any adjustment has changed it. If the label or its parent
    /// rectangle is missing, _parentRect stays null and later height adjustments return early.
    /// </summary>
    protected override void Awake()
    {
        if (textLabel is null)
        {
            Log.Error("QuestionText: the text label reference is missing");
            return;
        }
        _parentRect = textLabel.Transform.Parent as RectTransform;
        if (_parentRect is null)
        {
            Log.Error("QuestionText: the text label has no parent rectangle");
            return;
        }
        baseHeight = _parentRect.Size.Y;
    }

    protected override void Start() => AdjustHeightByLineCount();
}
