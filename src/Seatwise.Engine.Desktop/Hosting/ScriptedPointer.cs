using Seatwise.Engine.Input;

namespace Seatwise.Engine.Desktop.Hosting;

/// <summary>
/// A pointer change the host plays at a moment of play, for looking at screens without a person:
/// window pixels from the top-left corner, as the mouse (finger 0).
/// </summary>
public readonly record struct ScriptedPointer(double Seconds, PointerAction Action, float X, float Y);
