/*
 * Moves a content rectangle inside a clipped view in response to pointer drags, a linked scroll
 * bar or a normalised position, and its own motion. The drag handlers place the content directly;
 * LateUpdate measures the drag's speed and, once the finger is up, coasts, springs back or clamps.
 * UpdateBounds measures view and content in the content's parent space, and the other calculations
 * read those cached rectangles, so it has to run before them. LateUpdate then compares bounds and
 * position with those it last reported, raises OnValueChanged and refreshes the bar, whichever
 * path moved the content.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;

namespace Seatwise.Engine.UI;

/// <summary>
/// A scroll view: its content rectangle is dragged inside a viewport that clips it, keeps moving after a
/// release (inertia), and springs back when pulled past an edge (elastic). Switching the component off
/// (<see cref="Component.Enabled"/>) ends a drag in progress and stops the motion; while it is off the
/// pointer does not move the content. Distances are in the content's parent space.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private RectTransform? _viewport;
    private bool _dragging;
    /// <summary>
    /// The finger that owns the drag, or −1 between drags; events from other fingers are ignored.
    /// </summary>
    private int _dragPointer = -1;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    /// <summary>
    /// Content position at the last report in LateUpdate. It serves both to detect a change and to
    /// measure drag speed.
    /// </summary>
    private Vector2 _previousPosition;
    private Rect _viewBounds;
    private Rect _contentBounds;
    private Rect _previousViewBounds;
    private Rect _previousContentBounds;
    private Scrollbar? _verticalScrollbar;
    private Action<float>? _onVerticalScrollbar;

    public RectTransform? Content { get; set; }

    /// <summary>The clipping area; the scroll view's own rectangle when none is set.</summary>
    public RectTransform? Viewport
    {
        get => _viewport;
        set
        {
            _viewport = value;
            EnsureClip();
        }
    }

    public bool Horizontal { get; set; } = true;

    /// <summary>
    /// A bar that shows the vertical position and the share of the content in view, and scrolls the content
    /// when it is dragged. With all the content in view its handle fills its track.
    /// </summary>
    public Scrollbar? VerticalScrollbar
    {
        get => _verticalScrollbar;
        set
        {
            // Detaching the old bar first also keeps a single subscription when the same bar is
            // assigned twice.
            if (_verticalScrollbar is not null && _onVerticalScrollbar is not null) _verticalScrollbar.OnValueChanged.RemoveListener(_onVerticalScrollbar);
            _verticalScrollbar = value;
            if (value is null) return;
            _onVerticalScrollbar ??= OnVerticalScrollbarChanged;
            value.OnValueChanged.AddListener(_onVerticalScrollbar);
            UpdateScrollbar();
        }
    }

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back (roughly).</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content speed in parent units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Runs with the normalised position whenever the content or its bounds move.</summary>
    public CallbackList<Vector2> OnValueChanged { get; } = new();

    public bool IsDragging => _dragging;

    /// <summary>0 at the left or bottom end, 1 at the right or top end, per axis.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        // A press catches coasting content. During a drag the speed is kept, so a second finger's
        // press does not spoil the first one's release.
        if (IsActiveAndEnabled && !_dragging) Velocity = Vector2.Zero;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || _dragging || Content is null) return;
        UpdateBounds();
        _pointerStart = PointerInContentSpace(eventData.PressPosition, eventData);
        _contentStart = Content.AnchoredPosition;
        _dragPointer = eventData.PointerId;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || eventData.PointerId != _dragPointer || !IsActiveAndEnabled || Content is null) return;
        UpdateBounds();
        // Worked out from the press each time rather than by adding up deltas, so clamping or
        // rubber banding in one sample leaves no error in the next.
        var position = _contentStart + PointerInContentSpace(eventData.Position, eventData) - _pointerStart;
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        // The offset brings the content back to the edge; for elastic movement the lines below
        // then give back part of the overshoot, so the pull feels stiffer the further it goes.
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            if (offset.X != 0) position.X -= RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        // Velocity is left as it is, for LateUpdate to coast with.
        if (eventData.PointerId != _dragPointer) return;
        _dragging = false;
        _dragPointer = -1;
    }

    protected internal override void Awake() => EnsureClip();

    protected internal override void OnDisable()
    {
        _dragging = false;
        _dragPointer = -1;
        Velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content is null) return;
        UpdateBounds();
        var dt = SceneObject.Runtime.Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        // The test for dt above zero also protects SmoothDamp, which divides by it.
        if (!_dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero) && dt > 0)
        {
            var position = Content.AnchoredPosition;
            var velocity = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var v = Axis.Get(velocity, axis);
                var p = Axis.Get(position, axis);
                var o = Axis.Get(offset, axis);
                if (MovementType == MovementType.Elastic && o != 0)
                {
                    // The spring starts from the current speed, so a fling that crosses the edge
                    // runs on a little before it is pulled back.
                    p = SmoothDamp(p, p + o, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                }
                else if (Inertia)
                {
                    // The power makes the decay independent of frame rate: at 0.135, a speed of
                    // 1000 falls to about 967 after 1/60 s and to 135 after a full second. Below 1
                    // unit per second it is cut to zero, as the decay alone would not reach it.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else
                {
                    v = 0;
                }
                Axis.Set(ref velocity, axis, v);
                Axis.Set(ref position, axis, p);
            }
            Velocity = velocity;
            // Coasting may have carried the content over an edge within this frame, so the
            // correction is computed for the intended move, before it is applied.
            if (MovementType == MovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
            SetContentPosition(position);
        }
        // Has to run before _previousPosition is updated below. Blending by dt * 10 (a sixth at 60
        // frames per second) evens out jerky samples, and holding the finger still lets the speed
        // fade, so a release then does not fling.
        if (_dragging && Inertia && dt > 0)
        {
            var current = (Content.AnchoredPosition - _previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, current, MathF.Min(1, dt * 10));
        }
        if (_viewBounds != _previousViewBounds || _contentBounds != _previousContentBounds || Content.AnchoredPosition != _previousPosition)
        {
            UpdateBounds();
            OnValueChanged.Invoke(NormalizedPosition);
            UpdateScrollbar();
            // Stored after the callbacks, so a move that a listener makes through the normalised
            // position does not raise another report in the next frame.
            _previousViewBounds = _viewBounds;
            _previousContentBounds = _contentBounds;
            _previousPosition = Content.AnchoredPosition;
        }
    }

    private RectTransform ViewRect => _viewport ?? RectTransform;

    /// <summary>
    /// Such a bar has value 0 at the top, where the normalised position is 1, so values are flipped
    /// in both directions: position 0.25 is bar value 0.75.
    /// </summary>
    private static bool FromTop(Scrollbar bar) => bar.Direction == SliderDirection.TopToBottom;

    private void OnVerticalScrollbarChanged(float value)
    {
        if (_verticalScrollbar is null || Content is null) return;
        UpdateBounds();
        // Content that fits does not scroll, whatever the bar says.
        if (_contentBounds.Height <= _viewBounds.Height) return;
        SetNormalized(FromTop(_verticalScrollbar) ? 1 - value : value, 1);
    }

    private void UpdateScrollbar()
    {
        if (_verticalScrollbar is null || Content is null) return;
        UpdateBounds();
        var content = _contentBounds.Height;
        // A view of 100 over content of 400 gives a handle of 0.25. Zero content height counts as
        // everything in view and avoids the division.
        _verticalScrollbar.Size = content > 0 ? Math.Clamp(_viewBounds.Height / content, 0, 1) : 1;
        var position = GetNormalized(1);
        // Without notification, because the bar's callback would come back through SetNormalized
        // and zero the velocity, ending a coast or spring.
        _verticalScrollbar.SetValueWithoutNotify(FromTop(_verticalScrollbar) ? 1 - position : position);
    }

    private void EnsureClip()
    {
        // Viewport can be set before the component belongs to an object; Awake then adds the mask.
        if (SceneObject is null) return;
        var view = ViewRect.SceneObject;
        if (view.GetComponent<RectMask>() is null) view.AddComponent<RectMask>();
    }

    // Measured from the press, not from where the drag threshold was crossed, so the content stays under the finger.
    private Vector2 PointerInContentSpace(Vector2 screen, PointerEventData eventData)
    {
        var space = Content!.Parent ?? Content;
        // The camera of the press is used for the whole drag, so the mapping does not change when
        // the finger passes over something seen by another camera.
        var world = RectTransformUtility.ScreenToWorld(ViewRect, screen, eventData.PressEventCamera);
        return space.InverseTransformPoint(world);
    }

    /// <summary>Viewport and content bounds in the content's parent space; content smaller than the view is held at its pivot side.</summary>
    private void UpdateBounds()
    {
        if (Content is null) return;
        var space = Content.Parent;
        _viewBounds = ToSpace(ViewRect, space);
        var content = ToSpace(Content, space);
        var excess = _viewBounds.Size - content.Size;
        var pivot = Content.Pivot;
        var centre = content.Center;
        var size = content.Size;
        if (excess.X > 0)
        {
            // Pads the content to the view's size on the side away from the pivot. On the vertical
            // axis, with a view of 100, content of 60 and pivot 1, the centre drops by 20 and the
            // top edge stays put. Content bounds are therefore at least as large as the view.
            centre.X -= excess.X * (pivot.X - 0.5f);
            size.X = _viewBounds.Width;
        }
        if (excess.Y > 0)
        {
            centre.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = _viewBounds.Height;
        }
        _contentBounds = new Rect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
    }

    private static Rect ToSpace(RectTransform rect, Transform? space)
    {
        var world = rect.WorldMatrix;
        if (space is not null)
        {
            Matrix3x2.Invert(space.WorldMatrix, out var inverse);
            world *= inverse;
        }
        return Geometry.Transform(rect.Rect, world);
    }

    /// <summary>
    /// The shift that would bring the content, once moved by delta, back to covering the view; zero
    /// when no edge shows a gap. With a view top at 100 and a content top at 90 it is +10 in Y.
    /// Because UpdateBounds pads small content, a gap can open on only one side of an axis.
    /// </summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted) return offset;
        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        if (Horizontal)
        {
            if (min.X > _viewBounds.XMin) offset.X = _viewBounds.XMin - min.X;
            else if (max.X < _viewBounds.XMax) offset.X = _viewBounds.XMax - max.X;
        }
        if (Vertical)
        {
            if (max.Y < _viewBounds.YMax) offset.Y = _viewBounds.YMax - max.Y;
            else if (min.Y > _viewBounds.YMin) offset.Y = _viewBounds.YMin - min.Y;
        }
        return offset;
    }

    /// <summary>
    /// Drags and LateUpdate motion pass through here, which is where a switched-off axis is held in
    /// place.
    /// </summary>
    private void SetContentPosition(Vector2 position)
    {
        var current = Content!.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position != current)
        {
            Content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    private float GetNormalized(int axis)
    {
        UpdateBounds();
        var hidden = Axis.Get(_contentBounds.Size, axis) - Axis.Get(_viewBounds.Size, axis);
        var viewMin = Axis.Get(_viewBounds.Min, axis);
        var contentMin = Axis.Get(_contentBounds.Min, axis);
        // Nothing is hidden, so there is no range to divide by. Otherwise the result is not
        // clamped and leaves 0 to 1 while the content is pulled past an edge.
        if (hidden <= 0) return viewMin > contentMin ? 1 : 0;
        return (viewMin - contentMin) / hidden;
    }

    /// <summary>
    /// Shifts the content so that its lower edge lies value * hidden below the view's: with 150
    /// hidden, 0.5 puts it 75 below. The value is not clamped, and Horizontal and Vertical are not
    /// consulted. A real move stops coasting on that axis only; OnValueChanged follows in
    /// LateUpdate.
    /// </summary>
    private void SetNormalized(float value, int axis)
    {
        if (Content is null) return;
        UpdateBounds();
        var hidden = Axis.Get(_contentBounds.Size, axis) - Axis.Get(_viewBounds.Size, axis);
        var targetMin = Axis.Get(_viewBounds.Min, axis) - value * hidden;
        var position = Content.AnchoredPosition;
        var moved = Axis.Get(position, axis) + targetMin - Axis.Get(_contentBounds.Min, axis);
        if (MathF.Abs(moved - Axis.Get(position, axis)) < 0.001f) return;
        Axis.Set(ref position, axis, moved);
        Content.AnchoredPosition = position;
        Velocity = axis == 0 ? Velocity with { X = 0 } : Velocity with { Y = 0 };
        UpdateBounds();
    }

    /// <summary>
    /// Maps an overshoot to the smaller distance shown, approaching but not reaching the view size:
    /// in a view of 400, a pull of 100 shows about 48. The sign is kept.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? overStretching : (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// A critically damped spring step, with a polynomial in place of the exponential. From 0
    /// towards 10 at rest, with smoothTime 0.1 and dt 1/60, it moves to about 0.44 and leaves a
    /// velocity near 48.
    /// </summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var goal = target;
        target = current - change;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // True when the step has reached or passed the goal from either side; it then lands
        // exactly there with zero velocity, so the spring does not oscillate.
        if (goal - current > 0 == output > goal)
        {
            output = goal;
            velocity = (output - goal) / dt;
        }
        return output;
    }
}
