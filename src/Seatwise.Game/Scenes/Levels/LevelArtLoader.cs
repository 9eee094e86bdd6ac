/*
 * Turns the paths and sizes in UiArt into the sprites of one LevelArt, and adds the two answer
 * sounds and their mixer group. Load does this through small local functions, which differ only in
 * the size, border and scale they pass on. It works without an art library too, using the listed
 * sizes.
 */
using System.Numerics;
using Seatwise.Engine.Audio;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Runtime;
using Seatwise.Game.Scenes.Art;

namespace Seatwise.Game.Scenes.Levels;

/// <summary>Loads the sprites and sounds the level screens share.</summary>
internal static class LevelArtLoader
{
    public static LevelArt Load(GameRuntime runtime)
    {
        var audio = AudioSystem.Of(runtime);
        var library = runtime.GetService<IArtLibrary>();
        // A missing border means none. The scale sets the size in units: a picture 72 pixels wide
        // is 0.72 units at the default 100, but 2 units at the 36 used for faces.
        Sprite Art(string path, float width, float height, Vector4? border = null, float pixelsPerUnit = 100f)
        {
            // The library's real pixel size wins when one is registered; the width and height
            // passed in count only without it. Picture and listed size may therefore differ, and
            // layouts should not assume the listed one.
            var size = library?.Load(path).PixelSize ?? new Vector2(width, height);
            return new Sprite(path, size) { Border = border ?? Vector4.Zero, PixelsPerUnit = pixelsPerUnit };
        }
        // Icons are square, so one listed size serves for both sides.
        Sprite Icon(string path) => Art(path, UiArt.IconSize, UiArt.IconSize);
        // Reactions hang beside a figure, in the figure's own units.
        Sprite Face(string path) => Art(path, UiArt.IconSize, UiArt.IconSize, pixelsPerUnit: LevelLook.FigurePixelsPerUnit);
        // Confetti and faces keep the order of their UiArt lists, so a position in one matches the
        // other.
        return new LevelArt
        {
            SeatCard = Art(UiArt.SeatCard, UiArt.SeatCardWidth, UiArt.SeatCardHeight, UiArt.SeatCardBorder),
            ClueCard = Art(UiArt.ClueCard, UiArt.ClueCardWidth, UiArt.ClueCardHeight, UiArt.ClueCardBorder),
            NameBanner = Art(UiArt.NameBanner, UiArt.NameBannerWidth, UiArt.NameBannerHeight, UiArt.NameBannerBorder),
            Tick = Icon(UiArt.IconTick),
            CrossLine = Art(UiArt.CrossOut, UiArt.CrossOutWidth, UiArt.CrossOutHeight, UiArt.CrossOutBorder),
            HeartFull = Icon(UiArt.IconHeart),
            HeartEmpty = Icon(UiArt.IconHeartEmpty),
            RoundButton = Art(UiArt.ButtonRoundOrange, UiArt.ButtonRoundWidth, UiArt.ButtonRoundHeight),
            SliderTrack = Art(UiArt.SliderTrack, UiArt.SliderWidth, UiArt.SliderHeight, UiArt.SliderBorder),
            SliderFill = Art(UiArt.SliderFill, UiArt.SliderWidth, UiArt.SliderHeight, UiArt.SliderBorder),
            SliderHandle = Icon(UiArt.SliderHandle),
            Plus = Icon(UiArt.IconPlus),
            Minus = Icon(UiArt.IconMinus),
            Confetti = [.. UiArt.ConfettiPieces.Select(p => Art(p, UiArt.ConfettiWidth, UiArt.ConfettiHeight))],
            CorrectEmoji = [.. UiArt.HappyFaces.Select(Face)],
            WrongEmoji = [.. UiArt.UnhappyFaces.Select(Face)],
            CorrectSound = audio.LoadClip("sounds/correct.wav"),
            WrongSound = audio.LoadClip("sounds/wrong.wav"),
            SoundGroup = audio.Mixer.Sound,
        };
    }
}
