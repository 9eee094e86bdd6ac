using System.Globalization;
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.UI;

namespace Seatwise.Game.Scenes.Screens;

/// <summary>The two power-up buttons of the in-level menu and their pictures, drawn from plain shapes.</summary>
public static class PowerUpButton
{
    /// <summary>A power-up button in its locked look: greyed picture, a lock and the level number that unlocks it.</summary>
    public static Button Locked(ScreenKit kit, string name, Transform parent, Vector2 anchor, Vector2 position, int unlockLevel, bool magnifier, out Label unlockLevelText)
    {
        var button = kit.Button(name, parent, anchor, position, new Vector2(130, 130), ButtonStyle.Grey, () => { });
        var face = ScreenKit.Face(button);
        var picture = ScreenKit.Stretch("Picture", face, 14);
        if (magnifier) Magnifier(picture.Transform, 1f, Color.White.WithAlpha(0.45f));
        else Pencil(picture.Transform, 1f, Color.White.WithAlpha(0.45f));
        Lock(ScreenKit.Rect("Lock", face, new Vector2(0.5f, 0.5f), new Vector2(0, -6), new Vector2(60, 70)).Transform, ScreenKit.Ink);
        var badge = ScreenKit.Rect("Badge", button.Transform, new Vector2(0.5f, 0), new Vector2(0, -18), new Vector2(96, 50));
        ScreenKit.Fill(badge, ScreenKit.Ribbon);
        unlockLevelText = ScreenKit.Text(ScreenKit.Stretch("Level", badge.Transform, 4), unlockLevel.ToString(CultureInfo.InvariantCulture), 36, Color.White);
        return button;
    }

    /// <summary>A magnifier: a ring and a handle, in a box of about 100 units times <paramref name="scale"/>.</summary>
    public static void Magnifier(Transform parent, float scale, Color colour)
    {
        var ring = ScreenKit.Rect("Ring", parent, new Vector2(0.5f, 0.5f), new Vector2(-10, 10) * scale, new Vector2(90, 90) * scale);
        ScreenKit.Text(ring, "○", 96 * scale, colour);
        var handle = ScreenKit.Rect("Handle", parent, new Vector2(0.5f, 0.5f), new Vector2(30, -30) * scale, new Vector2(16, 52) * scale);
        handle.Transform.LocalRotation = 45;
        ScreenKit.Fill(handle, colour);
    }

    /// <summary>A pencil lying across its box.</summary>
    public static void Pencil(Transform parent, float scale, Color colour)
    {
        var body = ScreenKit.Rect("Pencil", parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(26, 100) * scale);
        body.Transform.LocalRotation = -45;
        ScreenKit.Fill(body, colour);
        ScreenKit.Fill(ScreenKit.Rect("Tip", body.Transform, new Vector2(0.5f, 0), new Vector2(0, -8) * scale, new Vector2(14, 16) * scale), ScreenKit.Ink.WithAlpha(colour.A));
        ScreenKit.Fill(ScreenKit.Rect("Eraser", body.Transform, new Vector2(0.5f, 1), new Vector2(0, -8) * scale, new Vector2(26, 16) * scale), ScreenKit.Heart.WithAlpha(colour.A));
    }

    private static void Lock(Transform parent, Color colour)
    {
        ScreenKit.Fill(ScreenKit.Rect("Body", parent, new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(60, 40)), colour);
        ScreenKit.Fill(ScreenKit.Rect("Left", parent, new Vector2(0.5f, 0), new Vector2(-20, 48), new Vector2(10, 40)), colour);
        ScreenKit.Fill(ScreenKit.Rect("Right", parent, new Vector2(0.5f, 0), new Vector2(20, 48), new Vector2(10, 40)), colour);
        ScreenKit.Fill(ScreenKit.Rect("Top", parent, new Vector2(0.5f, 0), new Vector2(0, 66), new Vector2(50, 10)), colour);
        ScreenKit.Fill(ScreenKit.Rect("Hole", parent, new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(10, 16)), Color.White.WithAlpha(0.8f));
    }
}
