using System.Numerics;

namespace Seatwise.Engine.Core;

/// <summary>An axis-aligned rectangle, y up: <see cref="X"/>,<see cref="Y"/> is the lower-left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMin => X;

    public float YMin => Y;

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>True when the point lies inside or on the edge.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;

    /// <summary>True when the two rectangles share any point, edges included.</summary>
    public bool Overlaps(Rect other) => other.XMax >= X && other.X <= XMax && other.YMax >= Y && other.Y <= YMax;
}
