using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.UI;
using Seatwise.Game.Lives;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Scenes.Screens;

/// <summary>The home screen: lives and coins, the game's name, the level to play, Play, language and settings.</summary>
public static class HomeScreen
{
    private static readonly Color[] ChairColours =
        [Color.FromHex("#FF8A3D"), Color.FromHex("#4CC26A"), Color.FromHex("#3E9BE0"), Color.FromHex("#F25F5C"), Color.FromHex("#FFC93C")];

    public static SceneObject Build(ScreenKit kit, Transform parent, UIManager ui, LifeSystem lives, Action openLanguages, Action openSettings)
    {
        var screen = ScreenKit.Screen("MainMenu", parent);
        ScreenKit.Fill(ScreenKit.Stretch("Background", screen.Transform), ScreenKit.Night, raycast: true);
        var floor = ScreenKit.Rect("Floor", screen.Transform, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(1080, 560), new Vector2(0.5f, 0));
        floor.RectTransform.Set(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(0, 560));
        ScreenKit.Fill(floor, ScreenKit.NightLight);
        Sparkles(screen.Transform);

        var livesLabel = ScreenKit.Counter("Lives", screen.Transform, new Vector2(0, 1), new Vector2(175, -90), ScreenKit.HeartSign, ScreenKit.Heart, out _);
        lives.lifeAmountText = [.. lives.lifeAmountText, livesLabel];
        var countdown = ScreenKit.Text(ScreenKit.Rect("NextLife", screen.Transform, new Vector2(0, 1), new Vector2(175, -168), new Vector2(250, 56)), "", 40, Color.White.WithAlpha(0.85f));
        lives.lifeCountDownTimerText = [.. lives.lifeCountDownTimerText, countdown];
        ui.coinsText.Add(ScreenKit.Counter("Coins", screen.Transform, new Vector2(1, 1), new Vector2(-175, -90), ScreenKit.CoinSign, ScreenKit.Gold, out _));

        var title = ScreenKit.Rect("Title", screen.Transform, new Vector2(0.5f, 1), new Vector2(0, -360), new Vector2(980, 220));
        kit.Word(ScreenKit.Rect("Shadow", title.Transform, new Vector2(0.5f, 0.5f), new Vector2(8, -12), new Vector2(980, 220)), "gameTitle", 170, ScreenKit.GoldDark);
        kit.Word(ScreenKit.Stretch("Text", title.Transform), "gameTitle", 170, ScreenKit.Gold);
        Chairs(screen.Transform);

        var badge = ScreenKit.Rect("LevelBadge", screen.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 50), new Vector2(560, 330));
        ScreenKit.Fill(badge, ScreenKit.CardEdge);
        ScreenKit.Fill(ScreenKit.Stretch("Inner", badge.Transform, 10), ScreenKit.Card);
        kit.Word(ScreenKit.Rect("Caption", badge.Transform, new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(480, 90)), "level", 62, ScreenKit.Ink);
        ui.levelText = ScreenKit.Text(ScreenKit.Rect("Number", badge.Transform, new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(480, 180)), "01", 170, ScreenKit.Ribbon);

        ui.playButton = kit.WordButton("Play", screen.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -250), new Vector2(660, 210), ButtonStyle.Green, "play", ui.OnPlayButtonPressed, 96);
        kit.WordButton("Language", screen.Transform, new Vector2(0.5f, 0), new Vector2(-210, 230), new Vector2(380, 140), ButtonStyle.Blue, "language", openLanguages, 50);
        kit.WordButton("Settings", screen.Transform, new Vector2(0.5f, 0), new Vector2(210, 230), new Vector2(380, 140), ButtonStyle.Blue, "settings", openSettings, 50);
        return screen;
    }

    private static void Chairs(Transform parent)
    {
        var row = ScreenKit.Rect("Chairs", parent, new Vector2(0.5f, 1), new Vector2(0, -590), new Vector2(900, 170));
        for (var i = 0; i < ChairColours.Length; i++)
        {
            var colour = ChairColours[i];
            var chair = ScreenKit.Rect("Chair " + (i + 1), row.Transform, new Vector2(0.5f, 0.5f), new Vector2((i - 2) * 170, 0), new Vector2(120, 160));
            ScreenKit.Fill(ScreenKit.Rect("Back", chair.Transform, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(100, 80)), colour);
            ScreenKit.Fill(ScreenKit.Rect("Seat", chair.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(120, 30)), colour * new Color(0.8f, 0.8f, 0.8f));
            ScreenKit.Fill(ScreenKit.Rect("Leg L", chair.Transform, new Vector2(0.5f, 0), new Vector2(-45, 28), new Vector2(14, 56)), colour * new Color(0.65f, 0.65f, 0.65f));
            ScreenKit.Fill(ScreenKit.Rect("Leg R", chair.Transform, new Vector2(0.5f, 0), new Vector2(45, 28), new Vector2(14, 56)), colour * new Color(0.65f, 0.65f, 0.65f));
        }
    }

    private static void Sparkles(Transform parent)
    {
        Vector2[] spots = [new(-420, 760), new(380, 700), new(-300, 520), new(460, 420), new(-470, 260), new(300, 880), new(60, 620)];
        for (var i = 0; i < spots.Length; i++)
            ScreenKit.Text(ScreenKit.Rect("Star " + (i + 1), parent, new Vector2(0.5f, 0.5f), spots[i], new Vector2(60, 60)), "★", 30 + i % 3 * 12, Color.White.WithAlpha(0.25f));
    }
}
