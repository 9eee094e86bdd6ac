using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;

namespace Seatwise.Engine.UI;

/// <summary>
/// Something a canvas draws in its rectangle: a colour, and whether it takes the pointer
/// (<see cref="RaycastTarget"/>). Drawing happens in the canvas's world space through the object's
/// world matrix.
/// </summary>
public abstract class Graphic : Component, IColored
{
    private Color _color = Color.White;

    public virtual Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Takes pointer hits (and so blocks what lies behind it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The canvas this graphic is drawn by, or none outside any canvas.</summary>
    public Canvas? Canvas
    {
        get
        {
            Canvas? found = null;
            for (var t = Transform; t is not null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true } canvas) found = canvas;
            return found;
        }
    }

    /// <summary>The tint of a button or slider transition, multiplied with the colour.</summary>
    internal Color TransitionTint { get; set; } = Color.White;

    /// <summary>The control whose state tints this graphic.</summary>
    internal Selectable? TintSource { get; set; }

    /// <summary>True when a point in the canvas's world space falls on this graphic.</summary>
    public virtual bool Raycast(Vector2 worldPoint) => RectTransform.ContainsWorldPoint(worldPoint);

    /// <summary>Draws this graphic; <paramref name="multiply"/> carries the transition tint and the groups' alpha.</summary>
    protected internal abstract void Draw(IRenderer renderer, Color multiply);
}
