using System.Numerics;
using Seatwise.Engine.Hosting;

namespace Seatwise.Game.Tests;

internal static class HeadlessHostTestExtensions
{
    /// <summary>A press in one frame and its release at the same screen point in the next.</summary>
    public static void Click(this HeadlessHost host, Vector2 screen)
    {
        host.Runtime.Input.Down(screen);
        host.Frame();
        host.Runtime.Input.Up(screen);
        host.Frame();
    }
}
