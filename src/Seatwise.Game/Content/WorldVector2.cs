namespace Seatwise.Game.Content;

/// <summary>A pair of world units as read from a level file.</summary>
public readonly record struct WorldVector2(float X, float Y);
