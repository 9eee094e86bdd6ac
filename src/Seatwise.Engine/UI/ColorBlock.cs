using Seatwise.Engine.Rendering;

namespace Seatwise.Engine.UI;

/// <summary>The tints a button or slider gives its target graphic in each state (multiplied with its colour).</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled, float ColorMultiplier = 1f)
{
    public static readonly ColorBlock Default = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));
}
