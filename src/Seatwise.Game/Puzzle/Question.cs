/*
 * Tracks which of a clue's characters still need seating and crosses the card out when none is
 * left. SetQuestionData fills the id list and shares it with QuestionText, and Level reports each
 * placement through CheckQuestionCleared. Pencil mode swaps taps on single names for a click on
 * the whole card, which has Level seat the remaining ids.
 */
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.UI;
using Seatwise.Game.PowerUps;

namespace Seatwise.Game.Puzzle;

/// <summary>A clue card: the seat ids of its characters not yet seated, its text, and its tick and cross-out.</summary>
public sealed class Question : Component
{
    /// <summary>
    /// QuestionText holds this same list, so removing an id here also ends taps on that name.
    /// </summary>
    public List<int> id = [];
    public QuestionText text = null!;
    public SceneObject tick = null!;
    public SceneObject crossLine = null!;

    private CanvasGroup? _canvasGroup;
    private bool _activeClickable;
    private bool _isQuestionCleared;

    public bool IsQuestionCleared => _isQuestionCleared;

    public bool ActiveClickable
    {
        get => _activeClickable;
        set => _activeClickable = value;
    }

    public void SetQuestionData(string question, QuestionDataList questionId)
    {
        foreach (var data in questionId.questionDataList) id.Add(data.id);
        text.SetData(id, question);
    }

    public void UpdateTextOnLanguageChange(string newText) => text.UpdateTextOnLanguageChange(newText);

    /// <summary>
    /// An id the clue does not mention removes nothing. A card with ids 4 and 7 clears only after
    /// both are seated.
    /// </summary>
    public void CheckQuestionCleared(int seatId)
    {
        id.Remove(seatId);
        if (id.Count == 0) OnQuestionCleared();
    }

    public void OnQuestionCleared()
    {
        _isQuestionCleared = true;
        crossLine.SetActive(true);
        tick.SetActive(true);
        _canvasGroup ??= GetComponent<CanvasGroup>();
        if (_canvasGroup is not null) _canvasGroup.Interactable = false;
    }

    /// <summary>In pencil mode the whole card is a button and the names in its text take no taps.</summary>
    public void SetQuestionClickState(bool state)
    {
        _activeClickable = state;
        _canvasGroup ??= GetComponent<CanvasGroup>();
        if (_canvasGroup is not null) _canvasGroup.Interactable = state;
        text.Enabled = !state;
    }

    public void OnQuestionClicked()
    {
        // Pencil mode makes cleared cards interactable too, so they are refused here, before the
        // pencil is spent.
        if (!_activeClickable || _isQuestionCleared) return;
        Log.Info("Question clicked : Implement with powerup");
        PencilPowerup.Instance.OnPencilUsed();
        Level.Instance.OnPencilUsed(id);
        _activeClickable = false;
    }

    /// <summary>
    /// The parent stays the same; only the order among siblings changes.
    /// </summary>
    public void ChangeParentOnTween() => Transform.SetAsLastSibling();

    protected override void Start() => _canvasGroup ??= GetComponent<CanvasGroup>();
}
