using System.Numerics;
using Seatwise.Engine.Audio;
using Seatwise.Engine.Core;
using Seatwise.Engine.Input;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Physics2D;
using Seatwise.Engine.Randomness;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Tweening;
using Seatwise.Game.GameSettings;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Puzzle;

/// <summary>
/// The figure on a seat card: dragged onto the picture, it previews the first open place it overlaps;
/// dropped on its own place it is seated, on another it is held there for a second, returned and costs a heart.
/// </summary>
public sealed class DragSeatItem : Component
{
    private const int DraggedOrder = 10;
    private const int SeatedOrder = 3;

    /// <summary>The figure's sorting order and scale on its seat card, where it is made and where it returns to.</summary>
    internal const int RestingOrder = 1;
    internal static readonly Vector3 RestingScale = new(24, 24, 24);

    public Transform seat = null!;
    public SpriteRenderer emojiRenderer = null!;
    public List<Sprite> correctPlaceEmoji = [];
    public List<Sprite> wrongPlaceEmoji = [];
    public AudioSource? wrong;

    private TouchSelectable _selectable = null!;
    private SpriteRenderer _spriteRenderer = null!;
    private Collider2D _collider = null!;
    private DragMove? _dragMove;
    private Collider2D? _targetCollider;
    private Collider2D? _detectedCollider;
    private Vector3 _startPosition;
    private bool _isPlaced;
    private List<Collider2D> _targetColliders = [];
    private Seat _seat = null!;
    private Action<Finger>? _fingerUp;
    private TweenHandle _moveTween;
    private TweenHandle _scaleTween;
    private int _holdCount;

    public bool IsPlaced => _isPlaced;

    public void OnItemDrag()
    {
        if (GameManager.Instance.gameState != GameState.Gameplay || _isPlaced)
        {
            // The touch library selected the figure on the press; outside play it must not follow the finger.
            if (!IsDragAllowedToContinue()) _selectable.Deselect();
            return;
        }
        Level.Instance.SetScrollRectActiveState(false);
        _selectable.SelfSelected = true;
        _spriteRenderer.SortingOrder = DraggedOrder;
        _targetColliders = Level.Instance.GetTargetColliders();
        // A place seen in an earlier drag must not take a press released before this drag's first frame.
        _detectedCollider = null;
        _moveTween.Kill();
        Transform.SetParent(Level.Instance.GetBrokenObject(), worldPositionStays: true);
        if (GameEconomy.Level == 0) Invoke(nameof(OnTutorialDelay), 0.5f);
        ScaleTo(Level.Instance.seatedCharacterSize);
        var local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(local.X, local.Y, 0);
    }

    public void OnFingerUp(Finger finger)
    {
        if (GameManager.Instance.gameState != GameState.Gameplay || _isPlaced) return;
        Level.Instance.SetScrollRectActiveState(true);
        if (!_selectable.SelfSelected) return;
        _selectable.SelfSelected = false;
        HidePreviews();
        if (!_detectedCollider.IsLive())
        {
            ReturnToCard();
            return;
        }
        var detected = _detectedCollider!;
        Transform.LocalPosition = detected.Transform.LocalPosition;
        if (_targetCollider.IsLive() && detected.SceneObject.Name == _targetCollider!.SceneObject.Name)
            OnCorrectDrop(detected);
        else
            OnWrongDrop();
    }

    public void OnTutorialDelay()
    {
        if (GameEconomy.Level != 0) return;
        UIManager.Instance.level1Tutorial.SetActive(false);
        UIManager.Instance.level2Tutorial.SetActive(false);
    }

    /// <summary>The first open place whose bounds meet the figure's, in the places' order.</summary>
    public Collider2D? CheckCollider()
    {
        if (_targetColliders.Count == 0) return null;
        var bounds = _collider.Bounds;
        foreach (var place in _targetColliders)
            if (place.IsLive() && place.Bounds.Intersects(bounds)) return place;
        return null;
    }

    /// <summary>Seats the figure on a place without a drag.</summary>
    public void FillSeat(Collider2D seatCollider2D)
    {
        emojiRenderer.Sprite = Pick(correctPlaceEmoji);
        Transform.SetParent(Level.Instance.brokenObjectsParent, worldPositionStays: true);
        Transform.LocalPosition = seatCollider2D.Transform.LocalPosition;
        Log.Info("Correct");
        _isPlaced = true;
        _moveTween.Kill();
        Level.Instance.OnCorrectItemPlaced(seatCollider2D, _seat.id);
        ShowSeated();
        if (Transform.ChildCount > 0) Transform.GetChild(0).SceneObject.SetActive(true);
        ScaleTo(Level.Instance.seatedCharacterSize);
    }

    protected override void Start()
    {
        _seat = seat.SceneObject.GetComponent<Seat>()!;
        _startPosition = Transform.LocalPosition;
        _selectable = GetComponent<TouchSelectable>()!;
        _spriteRenderer = GetComponent<SpriteRenderer>()!;
        _collider = GetComponent<Collider2D>()!;
        _dragMove = GetComponent<DragMove>();
        _targetCollider = Level.Instance.GetTargetCollider(_seat.id);
        _fingerUp = OnFingerUp;
        TouchInput.OnFingerUp += _fingerUp;
    }

    protected override void Update()
    {
        var playing = GameManager.Instance.gameState == GameState.Gameplay;
        // A figure held over a pause stays where it is: fingers on the pause menu must not carry it along.
        if (_dragMove is not null && _dragMove.Enabled != playing) _dragMove.Enabled = playing;
        if (!playing || _isPlaced || !_selectable.SelfSelected) return;
        _detectedCollider = CheckCollider();
        if (_detectedCollider is null)
        {
            HidePreviews();
            return;
        }
        var preview = _detectedCollider.GetComponent<SpriteRenderer>();
        if (preview is null) return;
        preview.Enabled = true;
        preview.Sprite = _spriteRenderer.Sprite;
    }

    protected override void OnDestroy()
    {
        if (_fingerUp is not null) TouchInput.OnFingerUp -= _fingerUp;
    }

    private bool IsDragAllowedToContinue() => _selectable.SelfSelected && GameManager.Instance.gameState == GameState.Gameplay && !_isPlaced;

    private void OnCorrectDrop(Collider2D detected)
    {
        Log.Info("Correct");
        GameSfxController.Instance.MediumVibration();
        _isPlaced = true;
        _moveTween.Kill();
        Level.Instance.OnCorrectItemPlaced(detected, _seat.id);
        ShowSeated();
        emojiRenderer.Sprite = Pick(correctPlaceEmoji);
        emojiRenderer.SceneObject.SetActive(true);
        _targetCollider!.GetComponent<SeatHolder>()!.OnCorrectPlaced(_seat.characterNameText.Text);
    }

    private void OnWrongDrop()
    {
        emojiRenderer.Sprite = Pick(wrongPlaceEmoji);
        emojiRenderer.SceneObject.SetActive(true);
        wrong?.Play();
        var held = _detectedCollider;
        var hold = ++_holdCount;
        Transform.TweenShakeRotation(1f, Vector3.Zero, 10, 90, fadeOut: true).SetLink(SceneObject).OnComplete(() =>
        {
            // The figure may have been picked up again during the hold: then the finger (or its seat, or a
            // newer hold) owns it, and only the heart is settled here.
            if (hold == _holdCount && !_isPlaced && !_selectable.SelfSelected) ReturnToCard();
            Log.Info("Incorrect");
            GameSfxController.Instance.MediumVibration();
            Level.Instance.OnWrongItemPlaced();
            var preview = held.IsLive() ? held!.GetComponent<SpriteRenderer>() : null;
            if (preview is not null) preview.Enabled = false;
        });
    }

    private void ReturnToCard()
    {
        Transform.SetParent(seat.GetChild(0), worldPositionStays: true);
        _moveTween.Kill();
        _moveTween = Transform.TweenLocalMove(_startPosition, 0.3f).SetEase(Ease.Linear).SetLink(SceneObject).Handle;
        ScaleTo(RestingScale);
        _spriteRenderer.SortingOrder = RestingOrder;
    }

    private void ScaleTo(float size) => ScaleTo(new Vector3(size, size, size));

    /// <summary>One scale tween at a time: an older one still running would keep pulling towards the old size.</summary>
    private void ScaleTo(Vector3 scale)
    {
        _scaleTween.Kill();
        _scaleTween = Transform.TweenScale(scale, 0.2f).SetLink(SceneObject).Handle;
    }

    /// <summary>
    /// Re-parents keeping the figure's world size as well as its place: the card's canvas and the picture differ
    /// in scale by a hundred times, and a figure that kept its local scale would flash huge (its collider covering
    /// every place) or tiny until its scale tween caught up.
    /// </summary>
    private void ShowSeated()
    {
        _spriteRenderer.MaskInteraction = MaskInteraction.VisibleInsideMask;
        _spriteRenderer.SortingOrder = SeatedOrder;
        _spriteRenderer.SortingLayerName = SortingLayers.Default;
        _seat.SceneObject.SetActive(false);
    }

    private void HidePreviews()
    {
        foreach (var place in _targetColliders)
        {
            if (!place.IsLive()) continue;
            var preview = place.GetComponent<SpriteRenderer>();
            if (preview is not null) preview.Enabled = false;
        }
    }

    private static Sprite? Pick(List<Sprite> sprites) => sprites.Count == 0 ? null : sprites[Rng.Range(0, sprites.Count)];
}
