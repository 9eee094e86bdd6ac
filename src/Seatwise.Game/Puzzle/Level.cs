/*
 * Runs one level from set-up to its win or loss. Start copies the shared names, gathers the open
 * places and, half a second later, has SetupLevelData pair clues with texts, name the characters
 * and create both kinds of card. OnCorrectItemPlaced then takes each filled place off
 * _targetColliders and ends the level when that list is empty, while OnWrongItemPlaced spends
 * hearts. Seat cards, places and clues are matched by seat id. Question and QuestionText reach the
 * level through Instance, which Awake sets.
 */
using System.Globalization;
using System.Numerics;
using Seatwise.Engine.Audio;
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Physics2D;
using Seatwise.Engine.Randomness;
using Seatwise.Engine.Tweening;
using Seatwise.Engine.UI;
using Seatwise.Game.Analytics;
using Seatwise.Game.Events;
using Seatwise.Game.Localization;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Puzzle;

/// <summary>
/// The root of a level copy: builds its seat cards and clue cards from the clue definitions and the
/// localized texts, takes placements and wrong drops, and zooms and scrolls its view.
/// </summary>
public sealed class Level : Component
{
    /// <summary>How far a tapped name may slide the strip; the slide stops there even when the card never fits.</summary>
    private const int MaxSlideSteps = 20000;

    public enum LevelType
    {
        Simple = 0,
        Hard = 1,
        SuperHard = 2,
    }

    /// <summary>
    /// Points to the level that woke last; it is not cleared when a level is destroyed, so
    /// QuestionText tests IsLive before using it.
    /// </summary>
    public static Level Instance = null!;

    public LevelType levelType;
    public Template seatPrefab = null!;
    public Template questionPrefab = null!;
    public Transform referenceObjectsParent = null!;
    public Transform brokenObjectsParent = null!;
    /// <summary>
    /// Without it, SetScrollRectActiveState does nothing and ShowSeatAnimation returns before any
    /// slide or animation.
    /// </summary>
    public ScrollRect? scrollRect;
    public Transform seatsParent = null!;
    public Transform questionsParent = null!;
    public Heart levelHearts = null!;
    public Transform mainLevelImage = null!;
    public SceneObject? questionSlider;
    public Slider zoomSlider = null!;
    public Button zoomSliderPlusButton = null!;
    public Button zoomSliderMinusButton = null!;
    public SceneObject celebrationParticles = null!;
    public SceneObject? magnifierBlockage;
    public SceneObject? pencilBlockage;
    public Label levelNumber = null!;
    public AudioSource? correct;
    public LevelQuestions levelQuestions = null!;
    public RectTransform leftSide = null!;
    public RectTransform rightSide = null!;
    public float seatedCharacterSize = 1f;
    public float seatedCharacterNameBannerSize = 1f;
    /// <summary>
    /// The position drawn in the latest pass of SetupLevelData, counted among the clues still left;
    /// it is stored before AssignImage is called on level 0.
    /// </summary>
    public int level1ImageNumber;

    /// <summary>
    /// The places still open: Start fills the list, OnCorrectItemPlaced removes from it, and empty
    /// means the level is won. GetTargetColliders hands out this same list, so a caller that
    /// changes it changes the win condition.
    /// </summary>
    private readonly List<Collider2D> _targetColliders = [];
    private readonly List<Question> _questions = [];
    private readonly List<Seat> _seats = [];
    private readonly List<string> _englishQuestions = [];
    private readonly List<string> _frenchQuestions = [];
    private readonly List<string> _germanQuestions = [];
    private readonly List<string> _japaneseQuestions = [];
    private readonly List<string> _koreanQuestions = [];
    private readonly List<string> _portugueseQuestions = [];
    private readonly List<string> _russianQuestions = [];
    private readonly List<string> _spanishQuestions = [];
    /// <summary>
    /// This level's own copy of the name lists. Names are removed as they are drawn, which must not
    /// reach the shared lists, or later levels would run short.
    /// </summary>
    private CharacterNameData _characterNameData = new();

    public IReadOnlyList<Question> Questions => _questions;

    public IReadOnlyList<Seat> Seats => _seats;

    /// <summary>
    /// Draws the clues in random order, fills in each text and creates its clue card; the seat
    /// cards are created on the way, in NameCharacter. It needs the name lists that Start copies.
    /// </summary>
    public void SetupLevelData()
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        AnalyticsManager.TriggerFirebaseEvent("Level " + GameEconomy.LevelForUI + " Start");
        var allTexts = LocalizationManager.Instance.levelQuestions;
        // Math.Max keeps TemplateIndexFor from throwing when there are no texts; the index is then
        // 0, the next test fails and texts stays empty. With 30 texts, level index 32 gives 10 +
        // (32 - 10) % 20 = 12.
        var textIndex = LevelManager.TemplateIndexFor(GameEconomy.Level, Math.Max(1, allTexts.Count));
        // Both lists are copied because the loop removes entries as it draws them, and the shared
        // texts and the level's definitions must stay whole.
        var texts = textIndex < allTexts.Count ? new List<string>(allTexts[textIndex].questions) : [];
        var defs = new List<QuestionDataList>(levelQuestions.questions);
        // Each clue needs the text at its own index. With 5 texts for 7 clues, the last 2 clues
        // go; surplus texts need no cut, since the draw is bounded by the clue count.
        if (texts.Count < defs.Count)
        {
            Log.Error($"Level {GameEconomy.Level}: {texts.Count} clue texts for {defs.Count} clues; the clues without a text are left out");
            defs.RemoveRange(texts.Count, defs.Count - texts.Count);
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Seat: Total Questions {0}", defs.Count));
        // Seat id to drawn name, kept across the clues so that a character mentioned in two of
        // them has one name.
        var names = new Dictionary<int, string>();
        // Fixed before the loop because defs shrinks: tested against defs.Count, 6 clues would
        // stop after 3 passes.
        var total = defs.Count;
        for (var pass = 0; pass < total; pass++)
        {
            Log.Info("Seat: Spawning Questions");
            var index = Rng.Range(0, defs.Count);
            level1ImageNumber = index;
            if (GameEconomy.Level == 0) UIManager.Instance.AssignImage();
            var def = defs[index];
            var text = texts[index];
            defs.RemoveAt(index);
            // Each call works on the text the previous one returned, so the characters must be
            // listed in the order of their placeholders.
            foreach (var q in def.questionDataList) text = NameCharacter(q, text, names);
            var card = Instantiate(questionPrefab, questionsParent).GetComponent<Question>()!;
            card.SetQuestionData(text, def);
            // Texts must lose the same index as defs in the same pass, or later draws would pair
            // clues with the wrong texts.
            texts.RemoveAt(index);
            _questions.Add(card);
            // Counted after the new card is added, so the last pass decides: scrolling and the
            // slider come on from the fourth child.
            var many = questionsParent.ChildCount > 3;
            var clueScroll = questionsParent.SceneObject.GetComponentInParent<ScrollRect>(includeInactive: true);
            if (clueScroll is not null) clueScroll.Enabled = many;
            questionSlider?.SetActive(many);
        }
        seatsParent.TweenLocalMove(new Vector3(1200, 0, 0), 0.1f).SetLink(SceneObject);
        OnLanguageChanged(new GameEventParameters(0, 0, null, LocalizationManager.Instance.GetCurrentLanguage()));
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Level {0} set up in {1:0.0} ms", GameEconomy.LevelForUI,
            System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds));
    }

    /// <summary>Draws a name for the first placeholder left in the text, from the list of that placeholder's kind.</summary>
    public string ReplaceGenderPlaceholder(string input)
    {
        // The text is only read here; NameCharacter has the mark replaced afterwards. Without a
        // mark the input itself comes back.
        if (ClueText.FirstMark(input) is not { } mark) return input;
        // Letter case does not matter, nor does a leading underscore; an unlisted mark draws from
        // the male names.
        var list = mark.ToLowerInvariant() switch
        {
            "female" or "_female" => _characterNameData.femaleNames,
            "kid" or "_kid" => _characterNameData.kidNames,
            "animal" or "_animal" => _characterNameData.animalNames,
            _ => _characterNameData.maleNames,
        };
        // An exhausted list does not stop the set-up: the character goes on with a question mark
        // for a name.
        if (list.Count == 0)
        {
            Log.Error($"Level {GameEconomy.Level}: the {mark} name list ran out");
            return "?";
        }
        var index = Rng.Range(0, list.Count);
        var name = list[index];
        // Taking the entry out keeps it from being drawn again in this level.
        list.RemoveAt(index);
        return name;
    }

    /// <summary>
    /// Matches texts to cards by position and stops at the shorter list, so surplus cards keep
    /// their text; a language outside the switch changes nothing.
    /// </summary>
    public void OnLanguageChanged(GameEventParameters parameters)
    {
        Log.Info("Current Language is : " + parameters.StringEventValue);
        var list = parameters.StringEventValue switch
        {
            "French" => _frenchQuestions,
            "German" => _germanQuestions,
            "English" => _englishQuestions,
            "Japanese" => _japaneseQuestions,
            "Korean" => _koreanQuestions,
            "Portuguese" => _portugueseQuestions,
            "Russian" => _russianQuestions,
            "Spanish" => _spanishQuestions,
            _ => null,
        };
        if (list is null) return;
        for (var i = 0; i < _questions.Count && i < list.Count; i++) _questions[i].text.UpdateTextOnLanguageChange(list[i]);
    }

    /// <summary>
    /// Searches all places, filled ones included, unlike _targetColliders. The result is null when
    /// no holder has the id, or when the first that has it carries no collider.
    /// </summary>
    public Collider2D? GetTargetCollider(int colliderIndex)
    {
        for (var i = 0; i < referenceObjectsParent.ChildCount; i++)
        {
            var child = referenceObjectsParent.GetChild(i).SceneObject;
            if (child.GetComponent<SeatHolder>() is { } holder && holder.seatId == colliderIndex) return child.GetComponent<Collider2D>();
        }
        return null;
    }

    public void SetScrollRectActiveState(bool activeState)
    {
        if (scrollRect is not null) scrollRect.Enabled = activeState;
    }

    public Transform GetBrokenObject() => brokenObjectsParent;

    public List<Collider2D> GetTargetColliders() => _targetColliders;

    /// <summary>
    /// The collider tells which place was filled and the id which character sits there, so one is
    /// struck off the open places and the other off every clue that mentions it.
    /// </summary>
    public void OnCorrectItemPlaced(Collider2D detectedCollider, int id)
    {
        _targetColliders.Remove(detectedCollider);
        foreach (var question in _questions) question.CheckQuestionCleared(id);
        correct?.Play();
        if (_targetColliders.Count > 0) return;
        Tweens.To(() => zoomSlider.Value, v => zoomSlider.Value = v, zoomSlider.MinValue, 0.8f).SetLink(SceneObject);
        Log.Info("All item done correctly");
        // Set at once, ahead of the delayed event, so that dragging, which works only in Gameplay,
        // is off during the second before OnLevelComplete runs.
        GameManager.Instance.gameState = GameState.LevelComplete;
        celebrationParticles.SetActive(true);
        UIManager.Instance.gameplayMenu.SetActive(false);
        Invoke(nameof(OnLevelComplete), 1f);
    }

    /// <summary>
    /// Heart answers true only for the drop that takes the last heart, so the failure event is
    /// raised once: with three hearts the third wrong drop raises it and a fourth returns early. An
    /// empty heart list answers false each time.
    /// </summary>
    public void OnWrongItemPlaced()
    {
        if (!levelHearts.OnHeartLose()) return;
        Log.Info("GameOver...");
        GameManager.Instance.gameState = GameState.LevelFail;
        EventsManager.Instance.RaiseEvent(GameEvents.OnLevelFail, new GameEventParameters(0, 0, null, null));
    }

    public void OnLevelComplete() =>
        EventsManager.Instance.RaiseEvent(GameEvents.OnLevelComplete, new GameEventParameters(0, 0, null, null));

    /// <summary>
    /// The picture takes the slider value as a uniform scale. At either end the button that would
    /// step further is switched off, and a value in between switches both on.
    /// </summary>
    public void OnSliderValueChange(float sliderValue)
    {
        mainLevelImage.LocalScale = new Vector3(sliderValue, sliderValue, sliderValue);
        var value = zoomSlider.Value;
        if (value >= zoomSlider.MaxValue)
            zoomSliderPlusButton.Interactable = false;
        else if (value <= zoomSlider.MinValue)
            zoomSliderMinusButton.Interactable = false;
        else
        {
            zoomSliderPlusButton.Interactable = true;
            zoomSliderMinusButton.Interactable = true;
        }
    }

    public void SliderPlusClicked() => StepZoom(0.1f);

    public void SliderMinusClicked() => StepZoom(-0.1f);

    /// <summary>
    /// Brings the card of a tapped name into view, then animates it. A card over the right side
    /// moves left and one over the left side moves right; the second test sees the card where the
    /// first slide left it. An unknown id gets neither slide nor animation.
    /// </summary>
    public void ShowSeatAnimation(int seatIndex)
    {
        var card = _seats.Find(s => s.id == seatIndex);
        if (card is null || scrollRect is null) return;
        var label = card.GetSeatRectTransform();
        var view = scrollRect.RectTransform;
        if (Seat.IsOverlapping(label, rightSide)) Slide(label, view, -0.1f);
        if (Seat.IsOverlapping(label, leftSide)) Slide(label, view, 0.1f);
        card.PlayAnimation();
    }

    public bool IsCompletelyInside(RectTransform inner, RectTransform outer) => ViewRects.IsCompletelyInside(inner, outer);

    public void OnMagnifierActive()
    {
        magnifierBlockage?.SetActive(true);
        Log.Info("Magnifier Active");
        SetMagnifierTargets(true);
    }

    public void OnMagnifierDeActive()
    {
        magnifierBlockage?.SetActive(false);
        Log.Info("Magnifier DeActive");
        SetMagnifierTargets(false);
    }

    /// <summary>Seats the character of the tapped place and shows its name there.</summary>
    public void OnMagnifierUsed(int seatNumber, Collider2D seatCollider)
    {
        var card = _seats.Find(s => s.id == seatNumber);
        if (card is null) return;
        card.FillSeat(seatCollider);
        // The name comes from the seat card, where NameCharacter stored it at set-up; a collider
        // without a SeatHolder shows none.
        seatCollider.GetComponent<SeatHolder>()?.OnCorrectPlaced(card.GetSeatCharacterName());
    }

    /// <summary>
    /// Makes every clue card clickable, cleared ones included; Question.OnQuestionClicked turns
    /// those down itself.
    /// </summary>
    public void OnPencilActive()
    {
        pencilBlockage?.SetActive(true);
        Log.Info("Pencil Active");
        foreach (var question in _questions) question.SetQuestionClickState(true);
    }

    public void OnPencilDeActive()
    {
        pencilBlockage?.SetActive(false);
        Log.Info("Pencil deActive");
        foreach (var question in _questions) question.SetQuestionClickState(false);
    }

    /// <summary>
    /// Seats every character of a clue. Works on a copy, since each seating takes its id off the clue's list; an id
    /// with no place (a general character names nobody on a seat) or whose characters are seated already is skipped.
    /// </summary>
    public void OnPencilUsed(List<int> seatNumber)
    {
        var ids = new List<int>(seatNumber);
        foreach (var seatId in ids)
        {
            var place = PlaceOf(seatId);
            if (place is null) continue;
            var collider = place.GetComponent<Collider2D>();
            if (collider is null || !_targetColliders.Contains(collider)) continue;
            foreach (var card in _seats)
            {
                if (card.id != seatId || card.dragSeatItem.IsPlaced) continue;
                card.FillSeat(collider);
                place.OnCorrectPlaced(card.GetSeatCharacterName());
            }
        }
    }

    protected override void Awake() => Instance = this;

    /// <summary>
    /// Names and places are gathered at once because SetupLevelData, invoked half a second later,
    /// draws from the copied names.
    /// </summary>
    protected override void Start()
    {
        Invoke(nameof(OnAppearPopUp), 0.01f);
        _characterNameData = new CharacterNameData();
        var shared = LocalizationManager.Instance.characterNameData;
        _characterNameData.maleNames.AddRange(shared.maleNames);
        _characterNameData.femaleNames.AddRange(shared.femaleNames);
        _characterNameData.animalNames.AddRange(shared.animalNames);
        _characterNameData.kidNames.AddRange(shared.kidNames);
        // A child without a collider is no place to fill, so it does not hold up completion.
        for (var i = 0; i < referenceObjectsParent.ChildCount; i++)
            if (referenceObjectsParent.GetChild(i).SceneObject.GetComponent<Collider2D>() is { } place) _targetColliders.Add(place);
        levelNumber.Text = GameEconomy.LevelForUI.ToString(CultureInfo.InvariantCulture);
        Invoke(nameof(SetupLevelData), 0.5f);
    }

    /// <summary>Shows or hides the magnifier target, the first child, of every place still open.</summary>
    private void SetMagnifierTargets(bool shown)
    {
        // A destroyed collider is passed over, and the child count is tested because a place may
        // have no target to show.
        foreach (var place in _targetColliders)
            if (place.IsLive() && place.Transform.ChildCount > 0) place.Transform.GetChild(0).SceneObject.SetActive(shown);
    }

    private SeatHolder? PlaceOf(int seatId)
    {
        for (var i = 0; i < referenceObjectsParent.ChildCount; i++)
            if (referenceObjectsParent.GetChild(i).SceneObject.GetComponent<SeatHolder>() is { } holder && holder.seatId == seatId) return holder;
        return null;
    }

    /// <summary>
    /// A Simple level passes both tests and shows no banner.
    /// </summary>
    private void OnAppearPopUp()
    {
        if (levelType == LevelType.Hard) UIManager.Instance.hardLevelUi.SetActive(true);
        else if (levelType == LevelType.SuperHard) UIManager.Instance.superHardLevelUi.SetActive(true);
    }

    /// <summary>
    /// Resolves one character's mark and returns the new text. The first mention of a named kind
    /// draws a name, creates the seat card and records the name; a later mention reuses that name,
    /// so an id gets only one card. A General character just loses its mark, and other kinds leave
    /// the text unchanged.
    /// </summary>
    private string NameCharacter(QuestionData q, string text, Dictionary<int, string> names)
    {
        var kind = q.characterType;
        var named = kind is LevelQuestions.CharacterType.Male or LevelQuestions.CharacterType.Female
            or LevelQuestions.CharacterType.Kid or LevelQuestions.CharacterType.Animal;
        if (names.TryGetValue(q.id, out var known))
            return named ? FillOwnPlaceholder(kind, text, known) : text;
        // Must run while the mark is still in the text: the name list is chosen by the first mark
        // left, not by kind.
        var name = ReplaceGenderPlaceholder(text);
        if (kind == LevelQuestions.CharacterType.General)
        {
            text = ClueText.ReplaceFirst(ClueText.Plain(kind), text, "");
            Log.Info("levelQuestionString : " + text);
            return text;
        }
        if (!named) return text;
        text = FillOwnPlaceholder(kind, text, name);
        var card = Instantiate(seatPrefab, seatsParent).GetComponent<Seat>()!;
        card.SetCharacterData(name, q.characterSprite, q.id);
        names[q.id] = name;
        _seats.Add(card);
        return text;
    }

    /// <summary>
    /// An underscored mark is removed without showing the name, while a plain mark is replaced by
    /// it. The test covers the whole text, so while any underscore remains, the first branch is
    /// taken whichever character is being filled in.
    /// </summary>
    private static string FillOwnPlaceholder(LevelQuestions.CharacterType kind, string text, string name) =>
        text.Contains('_')
            ? ClueText.ReplaceFirst(ClueText.Underscore(kind), text, "")
            : ClueText.ReplaceFirst(ClueText.Plain(kind), text, name);

    /// <summary>
    /// The target is fixed at the click, from the slider's value at that moment: a click at 1.0
    /// aims for 1.1, and a second one made when the slider has reached 1.05 aims for 1.15.
    /// </summary>
    private void StepZoom(float step) =>
        Tweens.To(() => zoomSlider.Value, v => zoomSlider.Value = v, zoomSlider.Value + step, 0.25f).SetEase(Ease.Linear).SetLink(SceneObject);

    /// <summary>
    /// Moves the whole strip, not just the one card, and finishes within this call. At 0.1 a step,
    /// the limit of 20000 steps allows 2000 units of travel.
    /// </summary>
    private void Slide(RectTransform label, RectTransform view, float step)
    {
        for (var i = 0; i < MaxSlideSteps && !ViewRects.IsCompletelyInside(label, view); i++)
            seatsParent.LocalPosition += new Vector3(step, 0, 0);
    }
}
