using System.Numerics;

namespace Seatwise.Engine.Rendering;

/// <summary>A piece of one line in one style: text, baseline-left position in local units, size, colour.</summary>
public readonly record struct TextRun(string Text, Vector2 Position, float FontSize, bool Bold, Color Color, int LinkIndex = -1);
