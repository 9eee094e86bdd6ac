using System.Numerics;

namespace Seatwise.Engine.Input;

/// <summary>One pointer change as the host saw it: finger (the mouse is 0), action, screen pixels with y up.</summary>
public readonly record struct PointerSample(int Finger, PointerAction Action, Vector2 ScreenPosition);
