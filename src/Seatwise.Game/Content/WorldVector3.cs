namespace Seatwise.Game.Content;

/// <summary>A world position as read from a level file.</summary>
public readonly record struct WorldVector3(float X, float Y, float Z);
