using Seatwise.Engine.Core;

namespace Seatwise.Engine.UI;

/// <summary>Clips everything below its rectangle to that rectangle, for drawing and for the pointer.</summary>
public sealed class RectMask : Component
{
}
