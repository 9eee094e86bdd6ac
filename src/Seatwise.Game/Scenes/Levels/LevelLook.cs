using Seatwise.Engine.Rendering;
using Seatwise.Game.Scenes.Screens;

namespace Seatwise.Game.Scenes.Levels;

/// <summary>Colours and sizes of the level screen, in one place.</summary>
internal static class LevelLook
{
    public static readonly Color Ink = ScreenKit.Ink;
    public static readonly Color Panel = Color.FromHex("#FFFFFF");
    public static readonly Color StripBack = Color.FromHex("#FFE2C2");
    public static readonly Color ClueBack = Color.FromHex("#FFF9EF");
    public static readonly Color Accent = ScreenKit.Ribbon;
    public static readonly Color Heart = ScreenKit.Heart;
    public static readonly Color Tick = Color.FromHex("#2FBF71");
    public static readonly Color Link = Color.FromHex("#4C6EF5");

    /// <summary>Figures are drawn from 256-pixel art; this many pixels make one unit of their own space.</summary>
    public const float FigurePixelsPerUnit = 36f;

    /// <summary>A seated or dragged figure's scale in the picture (world units per figure unit).</summary>
    public const float SeatedCharacterSize = 0.2f;

    public const float SeatCardWidth = 200;
    public const float SeatCardHeight = 260;
    public const float ClueCardHeight = 96;
    public const float ClueFontSize = 38;
}
