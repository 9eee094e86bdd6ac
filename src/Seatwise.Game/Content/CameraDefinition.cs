namespace Seatwise.Game.Content;

/// <summary>The values a level's <c>LevelCamera</c> applies to the main camera.</summary>
public sealed record CameraDefinition(WorldVector3 LevelTransform, float CameraOrthoGraphicSize);
