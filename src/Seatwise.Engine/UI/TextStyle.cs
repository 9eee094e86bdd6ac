using Seatwise.Engine.Rendering;

namespace Seatwise.Engine.UI;

/// <summary>The style of a stretch of label text: bold, an own colour (or the label's), a link.</summary>
internal readonly record struct TextStyle(bool Bold, bool HasColor, Color Color, int LinkIndex);
