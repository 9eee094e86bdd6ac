using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;

namespace Seatwise.Engine.UI;

/// <summary>
/// The base of controls the pointer works (buttons, sliders): an interactable switch, combined with the
/// canvas groups above, and a tint of the target graphic for the normal, highlighted (pointer over it),
/// pressed and disabled states.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? _targetGraphic;
    private int _pressCount;
    private int _hoverCount;

    private bool _interactable = true;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyTint();
        }
    }

    /// <summary>The graphic tinted by the state; the graphic on this object when none is set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            Release();
            _targetGraphic = value;
            if (value is not null && IsActiveAndEnabled) value.TintSource = this;
            ApplyTint();
        }
    }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>True while a pointer pressed on it is held.</summary>
    public bool IsPressed => _pressCount > 0 && IsInteractable();

    /// <summary>Interactable here and allowed by every canvas group above.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(SceneObject);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        _pressCount++;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (_pressCount > 0) _pressCount--;
        ApplyTint();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _hoverCount++;
        ApplyTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        if (_hoverCount > 0) _hoverCount--;
        ApplyTint();
    }

    /// <summary>Sets the target's tint for the current state; the renderer calls it before drawing.</summary>
    internal void ApplyTint()
    {
        // Set up in an object initialiser, the target can come before the component is attached.
        if (_targetGraphic is null || SceneObject is null) return;
        var c = Colors;
        var tint = !IsInteractable() ? c.Disabled
            : _pressCount > 0 && _hoverCount > 0 ? c.Pressed
            : _hoverCount > 0 ? c.Highlighted
            : c.Normal;
        _targetGraphic.TransitionTint = new Color(tint.R * c.ColorMultiplier, tint.G * c.ColorMultiplier, tint.B * c.ColorMultiplier, tint.A * c.ColorMultiplier);
    }

    protected internal override void Awake() => _targetGraphic ??= GetComponent<Graphic>();

    // A graphic added after the control is found before the first frame is drawn.
    protected internal override void Start()
    {
        if (_targetGraphic is null && GetComponent<Graphic>() is { } graphic) TargetGraphic = graphic;
    }

    protected internal override void OnEnable()
    {
        if (_targetGraphic is not null) _targetGraphic.TintSource = this;
        ApplyTint();
    }

    protected internal override void OnDisable()
    {
        _pressCount = 0;
        _hoverCount = 0;
        Release();
    }

    private void Release()
    {
        if (_targetGraphic is null) return;
        _targetGraphic.TransitionTint = Color.White;
        if (ReferenceEquals(_targetGraphic.TintSource, this)) _targetGraphic.TintSource = null;
    }
}
