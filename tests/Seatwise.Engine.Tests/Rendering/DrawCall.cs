using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;

namespace Seatwise.Engine.Tests.Rendering;

/// <summary>One call the scene renderer made, with the clip in force at the time.</summary>
public sealed record DrawCall(string Kind, object? Subject, Rect Rect, Matrix3x2 World, Color Color, Rect? Clip, Matrix3x2 View, int Points = 0, Rect Uv = default);
