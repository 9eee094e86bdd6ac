namespace Seatwise.Game.Content;

/// <summary>The level's picture: an SVG under <c>content/art</c> and its size in world units.</summary>
public sealed record PictureDefinition(string Art, float Width, float Height);
