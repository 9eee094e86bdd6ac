using Seatwise.Game.Scenes.Art;

namespace Seatwise.Game.Scenes.Screens;

/// <summary>A raised button's look: its art in the wide sliced form and in the round form.</summary>
public readonly record struct ButtonStyle(string Art, string RoundArt)
{
    public static readonly ButtonStyle Green = new(UiArt.ButtonGreen, UiArt.ButtonRoundGreen);
    public static readonly ButtonStyle Blue = new(UiArt.ButtonBlue, UiArt.ButtonRoundBlue);
    public static readonly ButtonStyle Orange = new(UiArt.ButtonOrange, UiArt.ButtonRoundOrange);
    public static readonly ButtonStyle Red = new(UiArt.ButtonRed, UiArt.ButtonRoundRed);
    public static readonly ButtonStyle Grey = new(UiArt.ButtonGrey, UiArt.ButtonRoundGrey);
}
