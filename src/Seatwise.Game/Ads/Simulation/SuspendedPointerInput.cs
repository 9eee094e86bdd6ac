using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Input;
using Seatwise.Engine.UI;

namespace Seatwise.Game.Ads.Simulation;

/// <summary>
/// Presses on the overlay while the game's frames are held and the event system with them: a
/// release over the button that took the press clicks it. The topmost element that takes the
/// pointer decides, as in the event system, so the full-screen cover keeps presses off what lies
/// behind it.
/// </summary>
internal sealed class SuspendedPointerInput
{
    private readonly Dictionary<int, Button> _pressed = [];

    public void Process(Canvas canvas, IReadOnlyList<PointerSample> samples)
    {
        for (var i = 0; i < samples.Count; i++)
        {
            var sample = samples[i];
            switch (sample.Action)
            {
                case PointerAction.Down:
                    _pressed.Remove(sample.Finger);
                    if (ButtonAt(canvas, sample.ScreenPosition) is { } pressed) _pressed[sample.Finger] = pressed;
                    break;
                case PointerAction.Up:
                    if (_pressed.Remove(sample.Finger, out var button)
                        && ReferenceEquals(ButtonAt(canvas, sample.ScreenPosition), button)
                        && button.IsInteractable())
                        button.OnClick.Invoke();
                    break;
                case PointerAction.Cancel:
                    _pressed.Remove(sample.Finger);
                    break;
            }
        }
    }

    /// <summary>Forgets presses that began while held: once the game runs again, the event system has the pointer.</summary>
    public void Clear() => _pressed.Clear();

    private static Button? ButtonAt(Canvas canvas, Vector2 screen)
    {
        canvas.Refresh();
        var hit = HitElement(canvas.Transform, canvas.ScreenToWorld(screen));
        return hit?.GetComponentInParent<Button>() is { IsActiveAndEnabled: true } button ? button : null;
    }

    /// <summary>The topmost pointer-taking graphic at a world point: children before their parent, the last sibling first.</summary>
    private static SceneObject? HitElement(Transform t, Vector2 world)
    {
        var so = t.SceneObject;
        if (!so.ActiveInHierarchy) return null;
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            var hit = HitElement(t.GetChild(i), world);
            if (hit is not null) return hit;
        }
        var components = so.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic && graphic.Raycast(world)) return so;
        return null;
    }
}
