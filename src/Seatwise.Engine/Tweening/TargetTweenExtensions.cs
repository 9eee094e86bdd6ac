using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;

namespace Seatwise.Engine.Tweening;

/// <summary>
/// Colour and alpha fades of drawn things (<see cref="IColored"/>), alpha fades of groups
/// (<see cref="IAlphaTarget"/>) and value tweens of sliders (<see cref="IValueTarget"/>). A target that is
/// a component ends its tweens when it or its object is destroyed.
/// </summary>
public static class TargetTweenExtensions
{
    public static Tweener TweenColor(this IColored target, Color endValue, float duration) =>
        EngineOf(target).Property(target, TweenProperty.Color, TweenValueKind.Color, Tweener.FromColor(endValue), duration);

    /// <summary>Fades the colour's alpha alone.</summary>
    public static Tweener TweenFade(this IColored target, float endAlpha, float duration) =>
        EngineOf(target).Property(target, TweenProperty.Color, TweenValueKind.Color, new Vector4(0, 0, 0, endAlpha), duration, 8);

    public static Tweener TweenFade(this IAlphaTarget target, float endAlpha, float duration) =>
        EngineOf(target).Property(target, TweenProperty.Alpha, TweenValueKind.Float, new Vector4(endAlpha, 0, 0, 0), duration);

    /// <summary>Tweens the value; the target clamps it and reports each change as it would any other.</summary>
    public static Tweener TweenValue(this IValueTarget target, float endValue, float duration) =>
        EngineOf(target).Property(target, TweenProperty.Value, TweenValueKind.Float, new Vector4(endValue, 0, 0, 0), duration);

    private static TweenEngine EngineOf(object target) =>
        target is Component { SceneObject: { } owner } ? Tweens.Install(owner.Runtime) : Tweens.Engine;
}
