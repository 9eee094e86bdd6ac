/*
 * Sets up a one-scene demo and draws it by hand in fixed canvas coordinates. Define registers the
 * scene with its DemoSpinner, loads the two pictures and lays out the texts once, then adds a
 * drawer that reuses them on each call. The only thing the drawer reads from the scene is the
 * spinner's angle, which turns the picture and slides the stripes. Draw scales the canvas to the
 * current screen size through the view matrix.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Desktop.Hosting;
using Seatwise.Engine.Rendering;

namespace Seatwise.Demo;

/// <summary>
/// A stand-in game until the real scenes are plugged in: one scene with a turning picture, a title and a
/// line in several scripts, drawn straight through the renderer on a 1080 × 1920 canvas.
/// </summary>
public static class DemoGame
{
    private const float CanvasWidth = 1080, CanvasHeight = 1920;

    private static readonly Color Backdrop = Color.FromHex("#163a40");
    private static readonly Color Panel = Color.FromHex("#1f6f78");
    private static readonly Color Card = Color.FromHex("#f4efe1");
    private static readonly Color Ink = Color.FromHex("#22313a");
    private static readonly Color[] Stripes = [Color.FromHex("#e8505b"), Color.FromHex("#f9d56e"), Color.FromHex("#14b1ab"), Color.FromHex("#7f5fd0")];

    public static void Define(DesktopGameContext context)
    {
        context.ClearColor = Backdrop;
        var quitAt = (float)context.Settings.GetDouble("demo.quitAt");
        context.Runtime.Scenes.Register(0, "Demo", scene => scene.Add(new SceneObject("Spinner")).AddComponent<DemoSpinner>().QuitAt = quitAt);
        // Only a null setting falls back to the bundled picture; an empty string is passed to Load
        // as it is.
        var picture = context.Art.Load(context.Settings.GetString("demo.picture") ?? Path.Combine(AppContext.BaseDirectory, "Demo", "demo-seat.svg"));
        var card = context.Art.Load(Path.Combine(AppContext.BaseDirectory, "Demo", "demo-card.svg")) with { Border = new Vector4(48) };
        var title = Layout(context.Text, "Seatwise", 120, bold: true);
        var greeting = Greetings.Select(line => Layout(context.Text, line, 40, bold: false)).ToArray();
        DemoSpinner? spinner = null;
        context.AddDrawer(renderer =>
        {
            // The pattern also matches null, so the search repeats until a spinner is found and
            // again once the cached one is no longer alive. Until then the angle is 0.
            if (spinner is not { IsAlive: true }) spinner = Seatwise.Engine.Runtime.GameRuntime.Current.FindObjectOfType<DemoSpinner>(false);
            Draw(renderer, card, picture, title, greeting, spinner?.Angle ?? 0);
        });
    }

    private static readonly string[] Greetings =
    [
        "English: Take a seat, please",
        "Русский: Садитесь, пожалуйста",
        "Français: Asseyez-vous, s'il vous plaît",
        "Deutsch: Nehmen Sie bitte Platz",
        "日本語: どうぞお座りください",
        "한국어: 앉으세요",
        "Português: Sente-se, por favor",
        "Español: Siéntese, por favor",
    ];

    private static void Draw(IRenderer renderer, Sprite card, Sprite picture, TextLayout title, TextLayout[] greeting, float angle)
    {
        var screen = renderer.ScreenSize;
        // The smaller ratio keeps the whole canvas visible. On a 1920 × 1080 screen it is
        // min(1.78, 0.5625) = 0.5625, so the canvas is 607.5 wide and the offset is (656.25, 0).
        var scale = Math.Min(screen.X / CanvasWidth, screen.Y / CanvasHeight);
        var offset = new Vector2((screen.X - CanvasWidth * scale) / 2, (screen.Y - CanvasHeight * scale) / 2);
        // Scaling comes first; in the other order the offset, already in screen units, would be
        // scaled too.
        var view = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(offset);
        renderer.SetView(view);
        var identity = Matrix3x2.Identity;
        renderer.FillRect(new Rect(0, 0, CanvasWidth, CanvasHeight), identity, Panel);
        renderer.DrawSliced(card, new Rect(90, 260, 900, 1400), identity, Card);

        renderer.DrawText(title, Matrix3x2.CreateTranslation(540 - title.Size.X / 2, 1480), Ink);
        // Each later line has a y 60 lower, from 1370 for the first to 950 for the eighth; 540 is
        // half the canvas width, which centres each line.
        for (var i = 0; i < greeting.Length; i++)
            renderer.DrawText(greeting[i], Matrix3x2.CreateTranslation(540 - greeting[i].Size.X / 2, 1370 - i * 60), Ink);

        var side = 380f;
        // The rectangle drawn below is centred on the origin, so rotating before moving turns the
        // picture about its own middle.
        var world = Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(540, 745);
        renderer.DrawSprite(picture, new Rect(-side / 2, -side / 2, side, side), world, Color.White);

        // A strip of stripes sliding under a clip, the way a scroll view shows its content.
        var clip = new Rect(140, 380, 800, 120);
        // The clip is converted to screen coordinates here, unlike the rectangles, which stay in
        // canvas units. Two corners are enough because the view only scales and moves, leaving the
        // edges parallel to the axes.
        var min = Vector2.Transform(clip.Min, view);
        var max = Vector2.Transform(clip.Max, view);
        renderer.PushClip(Rect.FromMinMax(min, max));
        // Wraps at the 200-unit stripe spacing: an angle of 5 gives 300 % 200 = 100. Stripes -1 to
        // 5 reach across the clip for any shift between -200 and 200.
        var shift = angle * 60 % 200;
        for (var i = -1; i < 6; i++)
        {
            var x = 140 + i * 200 + shift;
            // Adding 4 keeps the index from going negative: i = -1 gives 3, and i = 0 gives 0.
            renderer.FillRect(new Rect(x, 380, 180, 120), identity, Stripes[(i + 4) % Stripes.Length]);
        }
        renderer.PopClip();
    }

    /// <summary>One line laid out with the real font's advances (the UI toolkit's labels do this for real).</summary>
    private static TextLayout Layout(ITextMeasurer? measurer, string text, float size, bool bold)
    {
        var layout = new TextLayout();
        // Without a measurer the layout has no runs, and the callers still get an object they can
        // draw.
        if (measurer is null) return layout;
        var width = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            // A character above 0xFFFF takes two chars in the string, so the index skips the
            // second; a surrogate without its partner makes ConvertToUtf32 throw.
            var cp = char.ConvertToUtf32(text, i);
            if (cp > 0xFFFF) i++;
            width += measurer.Advance(cp, size, bold);
        }
        var ascent = measurer.Ascent(size);
        var height = measurer.LineHeight(size);
        // Placing the run at height - ascent makes its ascent end exactly at the line height: with
        // a height of 50 and an ascent of 40, it starts at 10.
        layout.Runs.Add(new TextRun(text, new Vector2(0, height - ascent), size, bold, Color.White));
        layout.LineCount = 1;
        layout.Size = new Vector2(width, height);
        return layout;
    }
}
