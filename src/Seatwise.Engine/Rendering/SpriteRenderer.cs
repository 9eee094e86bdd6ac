using Seatwise.Engine.Core;
using Seatwise.Engine.Physics2D;

namespace Seatwise.Engine.Rendering;

/// <summary>
/// Draws a sprite in the world at its transform, around the sprite's pivot. Renderers are drawn by
/// sorting layer, then <see cref="SortingOrder"/>, then hierarchy order (later draws on top).
/// </summary>
public sealed class SpriteRenderer : Component, IColored
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public string SortingLayerName { get; set; } = SortingLayers.Default;

    public int SortingOrder { get; set; }

    public MaskInteraction MaskInteraction { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>The sprite's bounds in world space (z extent 0); empty at the position without a sprite.</summary>
    public Bounds Bounds => Geometry.ToBounds(WorldRect, Transform.Position.Z);

    internal Rect WorldRect =>
        Sprite is null ? new Rect(Transform.Position.X, Transform.Position.Y, 0, 0) : Geometry.Transform(Sprite.LocalBounds, Transform.WorldMatrix);

    internal void Draw(IRenderer renderer)
    {
        if (Sprite is null || Color.A <= 0) return;
        var uv = new Rect(FlipX ? 1 : 0, FlipY ? 1 : 0, FlipX ? -1 : 1, FlipY ? -1 : 1);
        if (FlipX || FlipY)
            renderer.DrawSpriteRegion(Sprite, uv, Sprite.LocalBounds, Transform.WorldMatrix, Color);
        else
            renderer.DrawSprite(Sprite, Sprite.LocalBounds, Transform.WorldMatrix, Color);
    }
}
