namespace Seatwise.Engine.Rendering;

/// <summary>Something drawn with a tint colour (images, labels, sprite renderers); colour tweens act on it.</summary>
public interface IColored
{
    Color Color { get; set; }
}
