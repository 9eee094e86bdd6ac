using Seatwise.Engine.Rendering;

namespace Seatwise.Game.Scenes.Screens;

/// <summary>The two colours of a raised button: its face and the darker edge under it.</summary>
public readonly record struct ButtonStyle(Color Face, Color Edge, Color Ink)
{
    public static readonly ButtonStyle Green = new(Color.FromHex("#4CC26A"), Color.FromHex("#2D8A46"), Color.White);
    public static readonly ButtonStyle Blue = new(Color.FromHex("#3E9BE0"), Color.FromHex("#2A6AA3"), Color.White);
    public static readonly ButtonStyle Orange = new(Color.FromHex("#FF9F2E"), Color.FromHex("#C46E12"), Color.White);
    public static readonly ButtonStyle Red = new(Color.FromHex("#EE5D52"), Color.FromHex("#A93A32"), Color.White);
    public static readonly ButtonStyle Grey = new(Color.FromHex("#A9A3B8"), Color.FromHex("#76708A"), Color.White);
    public static readonly ButtonStyle Light = new(Color.FromHex("#E3F0FF"), Color.FromHex("#9DB8DA"), Color.FromHex("#3D2C5E"));
}
