using Seatwise.Engine.Core;
using Seatwise.Engine.UI;

namespace Seatwise.Engine.Input;

/// <summary>
/// An object a finger can select: a press on its collider (or a child's) selects it, and the game sets and
/// clears <see cref="SelfSelected"/> itself as well. Selection stays after the finger is lifted unless
/// <see cref="DeselectOnFingerUp"/> is set.
/// </summary>
public sealed class TouchSelectable : Component
{
    private bool _selfSelected;

    /// <summary>The selected flag; setting it runs <see cref="OnSelected"/> or <see cref="OnDeselected"/> on a change.</summary>
    public bool SelfSelected
    {
        get => _selfSelected;
        set
        {
            if (value) Select(null);
            else Deselect();
        }
    }

    /// <summary>The finger that selected it, while selected by a finger.</summary>
    public Finger? SelectingFinger { get; private set; }

    public bool SelectOnFingerDown { get; set; } = true;

    /// <summary>A press that began over UI does not select it.</summary>
    public bool IgnoreStartedOverUI { get; set; }

    public bool DeselectOnFingerUp { get; set; }

    public CallbackList OnSelected { get; } = new();

    public CallbackList OnDeselected { get; } = new();

    /// <summary>Selects it, remembering the finger (none when selected by code).</summary>
    public void Select(Finger? finger)
    {
        if (finger is not null) SelectingFinger = finger;
        if (_selfSelected) return;
        _selfSelected = true;
        OnSelected.Invoke();
    }

    public void Deselect()
    {
        SelectingFinger = null;
        if (!_selfSelected) return;
        _selfSelected = false;
        OnDeselected.Invoke();
    }

    protected internal override void OnEnable() => EventSystem.Ensure(SceneObject.Runtime).Touch.Selectables.Add(this);

    protected internal override void OnDisable() => SceneObject.Runtime.GetService<TouchInput>()?.Selectables.Remove(this);
}
