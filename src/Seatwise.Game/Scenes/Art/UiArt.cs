using System.Numerics;

namespace Seatwise.Game.Scenes.Art;

/// <summary>
/// The UI kit under content/art/ui: file paths, pixel sizes and, for sliced sprites, the nine-slice
/// border in pixels of the file's own size, given per side and as a Vector4 in the order a Sprite takes
/// it (left, bottom, right, top). Written by tools/uiart/generate.py; change the generator, not this file.
/// </summary>
public static class UiArt
{
    // Wide buttons with a 3D lip; the face is the top 100 of 120 px, so centre a label ButtonLabelLift px
    // (times the border scale) above the rectangle's middle.
    public const string ButtonOrange = "art/ui/button-orange.svg";
    public const string ButtonGreen = "art/ui/button-green.svg";
    public const string ButtonBlue = "art/ui/button-blue.svg";
    public const string ButtonRed = "art/ui/button-red.svg";
    public const string ButtonGrey = "art/ui/button-grey.svg";
    public const int ButtonWidth = 240;
    public const int ButtonHeight = 120;
    public const int ButtonBorderLeft = 48;
    public const int ButtonBorderBottom = 56;
    public const int ButtonBorderRight = 48;
    public const int ButtonBorderTop = 48;
    public static readonly Vector4 ButtonBorder =
        new(ButtonBorderLeft, ButtonBorderBottom, ButtonBorderRight, ButtonBorderTop);
    public const int ButtonLabelLift = 10;

    // Round bases for the white glyph icons; the face's centre is ButtonRoundLabelLift px above the middle.
    public const string ButtonRoundOrange = "art/ui/button-round-orange.svg";
    public const string ButtonRoundGreen = "art/ui/button-round-green.svg";
    public const string ButtonRoundBlue = "art/ui/button-round-blue.svg";
    public const string ButtonRoundRed = "art/ui/button-round-red.svg";
    public const string ButtonRoundGrey = "art/ui/button-round-grey.svg";
    public const int ButtonRoundWidth = 128;
    public const int ButtonRoundHeight = 128;
    public const int ButtonRoundLabelLift = 6;

    // White dialog panel, radius 48, cream lip under it.
    public const string Panel = "art/ui/panel.svg";
    public const int PanelWidth = 400;
    public const int PanelHeight = 400;
    public const int PanelBorderLeft = 64;
    public const int PanelBorderBottom = 80;
    public const int PanelBorderRight = 64;
    public const int PanelBorderTop = 64;
    public static readonly Vector4 PanelBorder =
        new(PanelBorderLeft, PanelBorderBottom, PanelBorderRight, PanelBorderTop);

    // Title ribbon across the top of a dialog; the text goes on the band (y 8..92). Stretch it across only:
    // the notched tails do not stretch downwards.
    public const string RibbonOrange = "art/ui/ribbon-orange.svg";
    public const string RibbonBlue = "art/ui/ribbon-blue.svg";
    public const int RibbonWidth = 480;
    public const int RibbonHeight = 120;
    public const int RibbonBorderLeft = 96;
    public const int RibbonBorderBottom = 40;
    public const int RibbonBorderRight = 96;
    public const int RibbonBorderTop = 40;
    public static readonly Vector4 RibbonBorder =
        new(RibbonBorderLeft, RibbonBorderBottom, RibbonBorderRight, RibbonBorderTop);

    // Strip along the top of the screen: flat top edge, round bottom corners.
    public const string TopBar = "art/ui/top-bar.svg";
    public const int TopBarWidth = 240;
    public const int TopBarHeight = 160;
    public const int TopBarBorderLeft = 56;
    public const int TopBarBorderBottom = 72;
    public const int TopBarBorderRight = 56;
    public const int TopBarBorderTop = 24;
    public static readonly Vector4 TopBarBorder =
        new(TopBarBorderLeft, TopBarBorderBottom, TopBarBorderRight, TopBarBorderTop);

    // Dark recessed pill for a count in the top bar; an icon may overlap its left end.
    public const string CounterPill = "art/ui/counter-pill.svg";
    public const int CounterPillWidth = 200;
    public const int CounterPillHeight = 72;
    public const int CounterPillBorderLeft = 36;
    public const int CounterPillBorderBottom = 38;
    public const int CounterPillBorderRight = 36;
    public const int CounterPillBorderTop = 34;
    public static readonly Vector4 CounterPillBorder =
        new(CounterPillBorderLeft, CounterPillBorderBottom, CounterPillBorderRight, CounterPillBorderTop);

    // Seat card in the strip: the figure in the warm window (16..204 across, 16..188 down), the name in the
    // white band under it (188..264); the empty slot shares the border.
    public const string SeatCard = "art/ui/seat-card.svg";
    public const string SeatCardEmpty = "art/ui/seat-card-empty.svg";
    public const int SeatCardWidth = 220;
    public const int SeatCardHeight = 280;
    public const int SeatCardBorderLeft = 40;
    public const int SeatCardBorderBottom = 110;
    public const int SeatCardBorderRight = 40;
    public const int SeatCardBorderTop = 44;
    public static readonly Vector4 SeatCardBorder =
        new(SeatCardBorderLeft, SeatCardBorderBottom, SeatCardBorderRight, SeatCardBorderTop);

    // White clue card with an orange accent down its left edge; text starts 44 px in.
    public const string ClueCard = "art/ui/clue-card.svg";
    public const int ClueCardWidth = 600;
    public const int ClueCardHeight = 120;
    public const int ClueCardBorderLeft = 44;
    public const int ClueCardBorderBottom = 44;
    public const int ClueCardBorderRight = 36;
    public const int ClueCardBorderTop = 36;
    public static readonly Vector4 ClueCardBorder =
        new(ClueCardBorderLeft, ClueCardBorderBottom, ClueCardBorderRight, ClueCardBorderTop);

    // Ink pill for a name over a seat in the picture (white text on it); it stretches across, and keeps its
    // round ends only at its own height (or a border scale that matches it).
    public const string NameBanner = "art/ui/name-banner.svg";
    public const int NameBannerWidth = 240;
    public const int NameBannerHeight = 72;
    public const int NameBannerBorderLeft = 36;
    public const int NameBannerBorderBottom = 38;
    public const int NameBannerBorderRight = 36;
    public const int NameBannerBorderTop = 30;
    public static readonly Vector4 NameBannerBorder =
        new(NameBannerBorderLeft, NameBannerBorderBottom, NameBannerBorderRight, NameBannerBorderTop);

    // Slider track and fill (pills); the handle is SliderHandle.
    public const string SliderTrack = "art/ui/slider-track.svg";
    public const string SliderFill = "art/ui/slider-fill.svg";
    public const int SliderWidth = 400;
    public const int SliderHeight = 32;
    public const int SliderBorderLeft = 16;
    public const int SliderBorderBottom = 16;
    public const int SliderBorderRight = 16;
    public const int SliderBorderTop = 16;
    public static readonly Vector4 SliderBorder =
        new(SliderBorderLeft, SliderBorderBottom, SliderBorderRight, SliderBorderTop);

    // Progress or countdown pill: white frame with a slot at x 10..390, y 9..49 (the fill's place: inset 10
    // left and right, 9 top, 15 bottom).
    public const string ProgressFrame = "art/ui/progress-frame.svg";
    public const int ProgressFrameWidth = 400;
    public const int ProgressFrameHeight = 64;
    public const int ProgressFrameBorderLeft = 32;
    public const int ProgressFrameBorderBottom = 32;
    public const int ProgressFrameBorderRight = 32;
    public const int ProgressFrameBorderTop = 30;
    public static readonly Vector4 ProgressFrameBorder =
        new(ProgressFrameBorderLeft, ProgressFrameBorderBottom, ProgressFrameBorderRight, ProgressFrameBorderTop);

    // Fills for the progress frame's slot (380 x 40 at the frame's own size).
    public const string ProgressFillGreen = "art/ui/progress-fill-green.svg";
    public const string ProgressFillGold = "art/ui/progress-fill-gold.svg";
    public const string ProgressFillRed = "art/ui/progress-fill-red.svg";
    public const int ProgressFillWidth = 380;
    public const int ProgressFillHeight = 40;
    public const int ProgressFillBorderLeft = 20;
    public const int ProgressFillBorderBottom = 20;
    public const int ProgressFillBorderRight = 20;
    public const int ProgressFillBorderTop = 20;
    public static readonly Vector4 ProgressFillBorder =
        new(ProgressFillBorderLeft, ProgressFillBorderBottom, ProgressFillBorderRight, ProgressFillBorderTop);

    // Daily reward day: the label goes in the coloured header (y 4..56), the reward below. Plain, today (gold
    // ring) and claimed (green).
    public const string DayTile = "art/ui/day-tile.svg";
    public const string DayTileToday = "art/ui/day-tile-today.svg";
    public const string DayTileClaimed = "art/ui/day-tile-claimed.svg";
    public const int DayTileWidth = 200;
    public const int DayTileHeight = 240;
    public const int DayTileBorderLeft = 40;
    public const int DayTileBorderBottom = 48;
    public const int DayTileBorderRight = 40;
    public const int DayTileBorderTop = 68;
    public static readonly Vector4 DayTileBorder =
        new(DayTileBorderLeft, DayTileBorderBottom, DayTileBorderRight, DayTileBorderTop);

    // On/off switches for the settings panel.
    public const string SwitchOn = "art/ui/switch-on.svg";
    public const string SwitchOff = "art/ui/switch-off.svg";
    public const int SwitchWidth = 160;
    public const int SwitchHeight = 88;

    // Round red badge for a count; the number goes in its middle.
    public const string BadgeCount = "art/ui/badge-count.svg";
    public const int BadgeWidth = 64;
    public const int BadgeHeight = 64;

    // Red marker stroke over a clue that is done; sliced across, any height.
    public const string CrossOut = "art/ui/cross-out.svg";
    public const int CrossOutWidth = 600;
    public const int CrossOutHeight = 24;
    public const int CrossOutBorderLeft = 20;
    public const int CrossOutBorderBottom = 0;
    public const int CrossOutBorderRight = 20;
    public const int CrossOutBorderTop = 0;
    public static readonly Vector4 CrossOutBorder =
        new(CrossOutBorderLeft, CrossOutBorderBottom, CrossOutBorderRight, CrossOutBorderTop);

    // White glyph icons with a soft shadow: put them on a round button, or tint them (ink on light
    // backgrounds).
    public const string IconPause = "art/ui/icon-pause.svg";
    public const string IconPlay = "art/ui/icon-play.svg";
    public const string IconHome = "art/ui/icon-home.svg";
    public const string IconReplay = "art/ui/icon-replay.svg";
    public const string IconClose = "art/ui/icon-close.svg";
    public const string IconSettings = "art/ui/icon-settings.svg";
    public const string IconGlobe = "art/ui/icon-globe.svg";
    public const string IconPlus = "art/ui/icon-plus.svg";
    public const string IconMinus = "art/ui/icon-minus.svg";
    public const string IconArrowLeft = "art/ui/icon-arrow-left.svg";
    public const string IconArrowRight = "art/ui/icon-arrow-right.svg";
    public const string IconMoreGames = "art/ui/icon-more-games.svg";
    public const string IconPrivacy = "art/ui/icon-privacy.svg";
    public const string IconSoundOn = "art/ui/icon-sound-on.svg";
    public const string IconSoundOff = "art/ui/icon-sound-off.svg";
    public const string IconMusicOn = "art/ui/icon-music-on.svg";
    public const string IconMusicOff = "art/ui/icon-music-off.svg";
    public const string IconVibrationOn = "art/ui/icon-vibration-on.svg";
    public const string IconVibrationOff = "art/ui/icon-vibration-off.svg";
    public const int IconSize = 128;

    // Full-colour icons.
    public const string IconCoin = "art/ui/icon-coin.svg";
    public const string IconHeart = "art/ui/icon-heart.svg";
    public const string IconHeartEmpty = "art/ui/icon-heart-empty.svg";
    public const string IconMagnifier = "art/ui/icon-magnifier.svg";
    public const string IconPencil = "art/ui/icon-pencil.svg";
    public const string IconLock = "art/ui/icon-lock.svg";
    public const string IconTick = "art/ui/icon-tick.svg";
    public const string IconStar = "art/ui/icon-star.svg";
    public const string IconGift = "art/ui/icon-gift.svg";
    public const string IconVideo = "art/ui/icon-video.svg";
    public const string IconNoWifi = "art/ui/icon-no-wifi.svg";
    public const string IconClock = "art/ui/icon-clock.svg";
    public const string IconHand = "art/ui/icon-hand.svg";
    public const string IconCoins = "art/ui/icon-coins.svg";
    public const string IconHeartBroken = "art/ui/icon-heart-broken.svg";
    public const string IconHeartPlus = "art/ui/icon-heart-plus.svg";
    public const string IconFlame = "art/ui/icon-flame.svg";
    public const string IconTrophy = "art/ui/icon-trophy.svg";
    public const string SliderHandle = "art/ui/slider-handle.svg";

    // Reaction faces: the first three for a right drop, the last three for a wrong one.
    public const string EmojiGrin = "art/ui/emoji-grin.svg";
    public const string EmojiStarEyes = "art/ui/emoji-star-eyes.svg";
    public const string EmojiWink = "art/ui/emoji-wink.svg";
    public const string EmojiFrown = "art/ui/emoji-frown.svg";
    public const string EmojiDizzy = "art/ui/emoji-dizzy.svg";
    public const string EmojiSurprisedSweat = "art/ui/emoji-surprised-sweat.svg";
    public static readonly IReadOnlyList<string> HappyFaces = [EmojiGrin, EmojiStarEyes, EmojiWink];
    public static readonly IReadOnlyList<string> UnhappyFaces = [EmojiFrown, EmojiDizzy, EmojiSurprisedSweat];

    // Confetti pieces, one colour each.
    public const string Confetti1 = "art/ui/confetti-1.svg";
    public const string Confetti2 = "art/ui/confetti-2.svg";
    public const string Confetti3 = "art/ui/confetti-3.svg";
    public const string Confetti4 = "art/ui/confetti-4.svg";
    public const string Confetti5 = "art/ui/confetti-5.svg";
    public const int ConfettiWidth = 64;
    public const int ConfettiHeight = 64;
    public static readonly IReadOnlyList<string> ConfettiPieces =
        [Confetti1, Confetti2, Confetti3, Confetti4, Confetti5];

    // Soft sun rays that fade out, to spin slowly behind a reward.
    public const string Burst = "art/ui/burst.svg";
    public const int BurstWidth = 256;
    public const int BurstHeight = 256;

    // Four-point twinkle.
    public const string Sparkle = "art/ui/sparkle.svg";

    // Splash emblem: a sofa with three friends on a round badge.
    public const string LogoEmblem = "art/ui/logo-emblem.svg";
    public const int LogoWidth = 512;
    public const int LogoHeight = 512;

    // Home screen background tile; repeats seamlessly.
    public const string PatternHome = "art/ui/pattern-home.svg";
    public const int PatternWidth = 512;
    public const int PatternHeight = 512;
}
