/*
 * Builds the home screen under a given parent and registers its live labels with the two objects
 * that own the data: lives and countdown with the LifeSystem, coins, level number and Play button
 * with the UIManager. Play calls the UIManager directly, while language, daily reward and settings
 * run the actions passed in, so this code does not depend on those screens. Build appends to label
 * collections held by its arguments, so calling it twice would register two sets. The background
 * is added first so that everything else lies over it.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.UI;
using Seatwise.Game.Lives;
using Seatwise.Game.Scenes.Art;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Scenes.Screens;

/// <summary>The home screen: lives and coins, the game's emblem and name, the level to play, Play, language, the daily reward calendar and settings.</summary>
public static class HomeScreen
{
    // The round buttons and their captions (up to two lines) stay clear of the banner ad along the bottom edge.
    private const float EntryRowY = ScreenKit.BannerRoom + 195;

    public static SceneObject Build(ScreenKit kit, Transform parent, UIManager ui, LifeSystem lives, Action openLanguages, Action openSettings, Action openDailyReward)
    {
        var screen = ScreenKit.Screen("MainMenu", parent);
        Pattern(screen.Transform);

        var bar = new SceneObject("TopBar", screen.Transform, rectTransform: true);
        // Anchored to both top corners with a width of 0, so the bar takes the full width of the
        // screen and hangs 190 down from its top edge.
        bar.RectTransform.Set(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 190));
        UiBuilder.Image(bar, Color.White, ScreenKit.Art(UiArt.TopBar, UiArt.TopBarWidth, UiArt.TopBarHeight, UiArt.TopBarBorder), ImageType.Sliced);
        var livesLabel = ScreenKit.Counter("Lives", bar.Transform, new Vector2(0, 1), new Vector2(190, -78), UiArt.IconHeart, out var heartIcon);
        // The array is rebuilt with the new label at its end, which keeps labels registered
        // earlier; plain assignment would drop them. The countdown below is added in the same way.
        lives.lifeAmountText = [.. lives.lifeAmountText, livesLabel];
        // Points the flying heart at this counter's icon; without a flight object there is nothing
        // to aim, and the counter works as it is.
        if (lives.powerGetAnimationObj is { } heartFlight) heartFlight.targetUIPosition = heartIcon;
        var countdown = ScreenKit.Text(ScreenKit.Rect("NextLife", bar.Transform, new Vector2(0, 1), new Vector2(205, -148), new Vector2(220, 44)), "", 34, Color.White.WithAlpha(0.9f));
        lives.lifeCountDownTimerText = [.. lives.lifeCountDownTimerText, countdown];
        ui.coinsText.Add(ScreenKit.Counter("Coins", bar.Transform, new Vector2(1, 1), new Vector2(-175, -78), UiArt.IconCoin, out _));

        var emblem = ScreenKit.Rect("Emblem", screen.Transform, new Vector2(0.5f, 1), new Vector2(0, -520), new Vector2(500, 500));
        UiBuilder.Image(emblem, Color.White, ScreenKit.Art(UiArt.LogoEmblem, UiArt.LogoWidth, UiArt.LogoHeight)).PreserveAspect = true;
        var title = ScreenKit.Rect("Title", screen.Transform, new Vector2(0.5f, 1), new Vector2(0, -850), new Vector2(980, 190));
        // The same word in a darker colour, 12 lower and added first, makes the title's drop
        // shadow. Key and size must match the text above it, or the two drift apart.
        kit.Word(ScreenKit.Rect("Shadow", title.Transform, UiBuilder.Centre, new Vector2(0, -12), new Vector2(980, 190)), "gameTitle", 160, ScreenKit.Ink);
        kit.Word(ScreenKit.Stretch("Text", title.Transform), "gameTitle", 160, ScreenKit.Ribbon);

        var badge = ScreenKit.Rect("LevelBadge", screen.Transform, UiBuilder.Centre, new Vector2(0, -130), new Vector2(460, 250));
        UiBuilder.Image(badge, Color.White, ScreenKit.Art(UiArt.Panel, UiArt.PanelWidth, UiArt.PanelHeight, UiArt.PanelBorder), ImageType.Sliced);
        kit.Word(ScreenKit.Rect("Caption", badge.Transform, new Vector2(0.5f, 1), new Vector2(0, -58), new Vector2(400, 70)), "level", 52, ScreenKit.Ink).WordWrap = false;
        // The text here is only a starting value; the UIManager gets the label to write the level
        // number into.
        ui.levelText = ScreenKit.Text(ScreenKit.Rect("Number", badge.Transform, new Vector2(0.5f, 0), new Vector2(0, 95), new Vector2(400, 130)), "01", 130, ScreenKit.Ribbon);

        ui.playButton = kit.WordButton("Play", screen.Transform, UiBuilder.Centre, new Vector2(0, -390), new Vector2(640, 200), ButtonStyle.Green, "play", ui.OnPlayButtonPressed, 92);
        EntryButton(kit, screen.Transform, "Language", new Vector2(-320, EntryRowY), UiArt.IconGlobe, "language", openLanguages);
        EntryButton(kit, screen.Transform, "DailyReward", new Vector2(0, EntryRowY), UiArt.IconGift, "dailyReward", openDailyReward, ButtonStyle.Orange);
        EntryButton(kit, screen.Transform, "Settings", new Vector2(320, EntryRowY), UiArt.IconSettings, "settings", openSettings);
        return screen;
    }

    /// <summary>A round button near the bottom with its word under it.</summary>
    private static void EntryButton(ScreenKit kit, Transform parent, string name, Vector2 position, string icon, string key, Action onClick, ButtonStyle? style = null)
    {
        // The style is nullable because a static readonly value cannot be a parameter's default;
        // null means blue.
        var button = kit.RoundButton(name, parent, new Vector2(0.5f, 0), position, 150, style ?? ButtonStyle.Blue, icon, onClick);
        // Room for two lines under the button, for the languages whose words are long.
        var caption = ScreenKit.Rect("Caption", button.Transform, new Vector2(0.5f, 0), new Vector2(0, -10), new Vector2(310, 100), new Vector2(0.5f, 1));
        kit.Word(caption, key, 40, ScreenKit.Ink, alignment: Alignment.UpperCenter);
    }

    /// <summary>The home pattern, tiled over more than any window shows.</summary>
    private static void Pattern(Transform parent)
    {
        var pattern = ScreenKit.Stretch("Pattern", parent);
        // The plain fill takes the taps for the whole background, so the tiles over it need no
        // raycast of their own.
        ScreenKit.Fill(pattern, ScreenKit.Card, raycast: true);
        var sprite = ScreenKit.Art(UiArt.PatternHome, UiArt.PatternWidth, UiArt.PatternHeight);
        const float tile = 512;
        // Six rows and six columns of 512 cover a square of 3072. The half-tile shift centres this
        // even count: the tile centres run from -1280 to 1280, and the edges reach 1536 each way.
        // A taller or wider canvas would show the plain fill beyond them.
        for (var row = -3; row <= 2; row++)
            for (var column = -3; column <= 2; column++)
                UiBuilder.Image(ScreenKit.Rect("Tile", pattern.Transform, UiBuilder.Centre, new Vector2((column + 0.5f) * tile, (row + 0.5f) * tile), new Vector2(tile, tile)), Color.White, sprite);
    }
}
