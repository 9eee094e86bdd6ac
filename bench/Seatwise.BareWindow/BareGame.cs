/*
 * Runs a window that needs no content and can end itself after a given number of seconds. EndDraw
 * starts the stopwatch once, after the first frame, and Update compares it with the limit, so the
 * limit leaves out start-up time. With a null limit Update never calls Exit.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Seatwise.BareWindow;

/// <summary>Clears a 540 × 960 window each frame; logs when the first frame was shown, as the game does.</summary>
public sealed class BareGame : Game
{
    private readonly double? _quitAfter;
    private readonly Stopwatch _running = new();
    private bool _firstFrameLogged;

    public BareGame(double? quitAfter)
    {
        _quitAfter = quitAfter;
        // The manager registers itself with the game it is given, so no reference is kept.
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = true,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        Window.Title = "Bare window";
    }

    protected override void Update(GameTime gameTime)
    {
        if (_quitAfter is { } limit && _running.Elapsed.TotalSeconds >= limit) Exit();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(255, 244, 224));
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        // The base call above presents the frame, so the time logged below includes the first
        // present.
        if (_firstFrameLogged) return;
        _firstFrameLogged = true;
        _running.Start();
        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"Start-up: first frame drawn {(DateTime.Now - self.StartTime).TotalMilliseconds:0} ms after the process started");
    }
}
