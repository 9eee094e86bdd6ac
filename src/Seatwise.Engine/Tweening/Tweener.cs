/*
 * Turns a tween's position in time into a value and writes it to a transform, an interface target
 * or a setter. Values of different shapes are packed into a Vector4, so one path serves them all:
 * Read packs, ValueAt computes, Write unpacks. Startup captures StartValue and, for a Lerp,
 * derives EndValue from GivenValue; ApplyAt and ApplyBeforeStart rely on those results. From does
 * that capture early and sets FixedStart, which makes Startup keep both ends.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;

namespace Seatwise.Engine.Tweening;

/// <summary>
/// A tween of one value: a float, 2D or 3D vector or colour of a transform, a coloured or faded object,
/// a slider or a getter/setter pair; or a shake or punch around the value it starts from. Start values
/// are read when the tween first passes its delay, so a tween that waits in a sequence starts from the
/// state the earlier steps left.
/// </summary>
public sealed class Tweener : Tween
{
    private const int AllComponents = 0xF;

    /// <summary>
    /// Decides which cast Read and Write apply to Subject, so the two must be set to match; a
    /// mismatch throws at the first read or write.
    /// </summary>
    internal TweenProperty Property;
    internal TweenValueKind Kind;
    internal TweenerMode Mode;
    /// <summary>
    /// Bits 1, 2, 4 and 8 stand for X, Y, Z and W; a component whose bit is clear keeps its current
    /// value in Write.
    /// </summary>
    internal int Mask = AllComponents;
    internal object? Subject;
    /// <summary>
    /// The delegate types must match Kind: a Float needs Func&lt;float&gt; here and
    /// Action&lt;float&gt; in Setter.
    /// </summary>
    internal Delegate? Getter;
    internal Delegate? Setter;
    /// <summary>
    /// A Custom tween without a getter starts from whatever is already stored here, because Read
    /// returns this field.
    /// </summary>
    internal Vector4 StartValue;
    internal Vector4 EndValue;
    /// <summary>
    /// The end as the caller gave it for a Lerp, or the size per axis of a shake or punch.
    /// </summary>
    internal Vector4 GivenValue;
    internal bool Relative;
    internal bool FixedStart;
    internal bool ShortestRotation;
    /// <summary>
    /// For a shake this is points per second; for a punch it is the number of half swings over a
    /// whole loop.
    /// </summary>
    internal int Vibrato;
    internal float Randomness;
    internal float Elasticity;
    internal bool FadeOut;
    private Vector4[] _points = [];
    /// <summary>
    /// Number of valid entries in _points, which may be longer since the array is reused.
    /// </summary>
    private int _pointCount;

    internal Tweener()
    {
    }

    /// <summary>True when the end value is added to the start value rather than reached.</summary>
    public bool IsRelative => Relative;

    /// <summary>
    /// Plays backwards: from the given end value (added to the current one when relative) to the
    /// current value, jumping to the given value at once.
    /// </summary>
    public Tweener From(bool isRelative = false)
    {
        // Once started, or without a Lerp and a property to read, the call changes nothing.
        if (StartedUp || Mode != TweenerMode.Lerp || Property == TweenProperty.None) return this;
        var current = Read();
        // With a current value of 5 and a given 2, a relative tween runs from 7 to 5, a plain one
        // from 2 to 5.
        var from = isRelative ? current + GivenValue : GivenValue;
        if (!isRelative && Property is TweenProperty.Rotation or TweenProperty.LocalRotation && ShortestRotation)
            from.X = current.X + DeltaAngle(current.X, from.X);
        EndValue = current;
        StartValue = from;
        // Keeps Startup from reading the start again, which would pick up the value written below
        // and lose the real end.
        FixedStart = true;
        Relative = false;
        Write(from);
        return this;
    }

    private protected override void Startup()
    {
        switch (Mode)
        {
            case TweenerMode.Lerp:
                if (FixedStart) return;
                StartValue = Read();
                EndValue = Relative ? StartValue + GivenValue : GivenValue;
                // The end may leave the 0 to 360 range so that the Lerp takes the short way: from
                // 350 to a given 10 it becomes 370.
                if (!Relative && ShortestRotation) EndValue.X = StartValue.X + DeltaAngle(StartValue.X, GivenValue.X);
                break;
            case TweenerMode.Shake:
                StartValue = Read();
                BuildShakePoints();
                break;
            case TweenerMode.Punch:
                StartValue = Read();
                break;
        }
    }

    private protected override void ApplyAt(int loop, double position)
    {
        if (Mode == TweenerMode.Call) return;
        // A zero duration counts as finished, which also avoids dividing by zero.
        var progress = DurationSeconds > 0 ? (float)(position / DurationSeconds) : 1f;
        // Odd loops run backwards under yoyo, so progress 0.25 in loop 1 is evaluated at 0.75.
        if (Loop == LoopType.Yoyo && (loop & 1) == 1) progress = 1 - progress;
        Write(ValueAt(progress));
    }

    private protected override void ApplyBeforeStart()
    {
        if (Mode == TweenerMode.Call) return;
        Write(ValueAt(0));
    }

    /// <summary>
    /// Only the Lerp goes through the ease; shake and punch use plain progress. Vector4.Lerp does
    /// not clamp, so an ease beyond 1 overshoots the end.
    /// </summary>
    private Vector4 ValueAt(float progress) => Mode switch
    {
        TweenerMode.Shake => StartValue + ShakeOffset(progress),
        TweenerMode.Punch => StartValue + PunchOffset(progress),
        _ => Vector4.Lerp(StartValue, EndValue, EaseAt(progress)),
    };

    /// <summary>
    /// Moves linearly from point to point, starting at no offset. With 4 points, progress 0.6 gives
    /// segment 2.4: 40% of the way from point 1 to point 2. At progress 1 the index is clamped to 3
    /// and the fraction is 1, landing on the zero last point.
    /// </summary>
    private Vector4 ShakeOffset(float progress)
    {
        if (_pointCount == 0) return Vector4.Zero;
        var segment = progress * _pointCount;
        var index = Math.Clamp((int)segment, 0, _pointCount - 1);
        var fraction = Math.Clamp(segment - index, 0, 1);
        var previous = index == 0 ? Vector4.Zero : _points[index - 1];
        return Vector4.Lerp(previous, _points[index], fraction);
    }

    /// <summary>
    /// A sine whose height falls linearly to zero. With Vibrato 4, progress 0.125 is the first
    /// peak, at 0.875 of GivenValue. Backward swings are scaled by Elasticity, so 0 removes them.
    /// </summary>
    private Vector4 PunchOffset(float progress)
    {
        if (progress >= 1) return Vector4.Zero;
        var swing = MathF.Sin(MathF.PI * Vibrato * progress);
        if (swing < 0) swing *= Elasticity;
        return GivenValue * (swing * (1 - progress));
    }

    /// <summary>
    /// One point per vibration, each roughly opposite the last (turned by up to the randomness in
    /// degrees), shrinking to nothing with fade-out; the last point is the start value itself.
    /// </summary>
    private void BuildShakePoints()
    {
        // At least two points: one displaced and the closing zero. This also keeps the decay's
        // divisor, count - 1, above zero.
        var count = Math.Max(2, (int)(Vibrato * DurationSeconds));
        if (_points.Length < count) _points = new Vector4[count];
        _pointCount = count;
        var random = Engine.Random;
        var angle = (float)random.NextDouble() * 360f;
        for (var i = 0; i < count - 1; i++)
        {
            if (i > 0) angle += 180f + ((float)random.NextDouble() * 2 - 1) * Randomness;
            // With 5 points the factors are 1, 0.75, 0.5 and 0.25 before the closing zero.
            var decay = FadeOut ? (count - 1 - i) / (float)(count - 1) : 1f;
            var radians = angle * (MathF.PI / 180f);
            var cos = MathF.Cos(radians) * decay;
            var sin = MathF.Sin(radians) * decay;
            _points[i] = new Vector4(GivenValue.X * cos, GivenValue.Y * sin, GivenValue.Z * cos, 0);
        }
        _points[count - 1] = Vector4.Zero;
    }

    /// <summary>
    /// Packs the current value; single numbers go in X and unused components are 0.
    /// </summary>
    private Vector4 Read()
    {
        switch (Property)
        {
            case TweenProperty.Position: return From3(((Transform)Subject!).Position);
            case TweenProperty.LocalPosition: return From3(((Transform)Subject!).LocalPosition);
            case TweenProperty.LocalScale: return From3(((Transform)Subject!).LocalScale);
            case TweenProperty.AnchoredPosition: return From2(((RectTransform)Subject!).AnchoredPosition);
            case TweenProperty.SizeDelta: return From2(((RectTransform)Subject!).SizeDelta);
            case TweenProperty.Rotation: return new Vector4(((Transform)Subject!).Rotation, 0, 0, 0);
            case TweenProperty.LocalRotation: return new Vector4(((Transform)Subject!).LocalRotation, 0, 0, 0);
            case TweenProperty.Color: return FromColor(((IColored)Subject!).Color);
            case TweenProperty.Alpha: return new Vector4(((IAlphaTarget)Subject!).Alpha, 0, 0, 0);
            case TweenProperty.Value: return new Vector4(((IValueTarget)Subject!).Value, 0, 0, 0);
            case TweenProperty.Custom:
                if (Getter is null) return StartValue;
                return Kind switch
                {
                    TweenValueKind.Float => new Vector4(((Func<float>)Getter)(), 0, 0, 0),
                    TweenValueKind.Vector2 => From2(((Func<Vector2>)Getter)()),
                    TweenValueKind.Vector3 => From3(((Func<Vector3>)Getter)()),
                    _ => FromColor(((Func<Color>)Getter)()),
                };
            default: return Vector4.Zero;
        }
    }

    private void Write(Vector4 v)
    {
        // A destroyed target is left alone, and a custom setter is not called either.
        if (IsTargetDestroyed) return;
        if (Mask != AllComponents)
        {
            // Read afresh on each write, so changes made elsewhere to the unmasked components
            // survive.
            var current = Read();
            v = new Vector4(
                (Mask & 1) != 0 ? v.X : current.X,
                (Mask & 2) != 0 ? v.Y : current.Y,
                (Mask & 4) != 0 ? v.Z : current.Z,
                (Mask & 8) != 0 ? v.W : current.W);
        }
        switch (Property)
        {
            case TweenProperty.Position: ((Transform)Subject!).Position = To3(v); break;
            case TweenProperty.LocalPosition: ((Transform)Subject!).LocalPosition = To3(v); break;
            case TweenProperty.LocalScale: ((Transform)Subject!).LocalScale = To3(v); break;
            case TweenProperty.AnchoredPosition: ((RectTransform)Subject!).AnchoredPosition = To2(v); break;
            case TweenProperty.SizeDelta: ((RectTransform)Subject!).SizeDelta = To2(v); break;
            case TweenProperty.Rotation: ((Transform)Subject!).Rotation = v.X; break;
            case TweenProperty.LocalRotation: ((Transform)Subject!).LocalRotation = v.X; break;
            case TweenProperty.Color: ((IColored)Subject!).Color = ToColor(v); break;
            case TweenProperty.Alpha: ((IAlphaTarget)Subject!).Alpha = v.X; break;
            case TweenProperty.Value: ((IValueTarget)Subject!).Value = v.X; break;
            case TweenProperty.Custom:
                switch (Kind)
                {
                    case TweenValueKind.Float: ((Action<float>)Setter!)(v.X); break;
                    case TweenValueKind.Vector2: ((Action<Vector2>)Setter!)(To2(v)); break;
                    case TweenValueKind.Vector3: ((Action<Vector3>)Setter!)(To3(v)); break;
                    default: ((Action<Color>)Setter!)(ToColor(v)); break;
                }
                break;
        }
    }

    /// <summary>
    /// The signed turn from one angle to the other, within -180 to 180. The remainder keeps its
    /// sign, so 350 to 10 gives -340, which folds to 20.
    /// </summary>
    internal static float DeltaAngle(float from, float to)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        return delta;
    }

    internal static Vector4 From2(Vector2 v) => new(v.X, v.Y, 0, 0);

    internal static Vector4 From3(Vector3 v) => new(v.X, v.Y, v.Z, 0);

    internal static Vector4 FromColor(Color c) => new(c.R, c.G, c.B, c.A);

    private static Vector2 To2(Vector4 v) => new(v.X, v.Y);

    private static Vector3 To3(Vector4 v) => new(v.X, v.Y, v.Z);

    private static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
