/*
 * Checks the camera's mapping between screen pixels and world points, and which camera counts as
 * the main one. Both tests build cameras through a UiWorld and compare them with the static
 * Camera.Main.
 */
using System.Numerics;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Tests.UI;

namespace Seatwise.Engine.Tests.Rendering;

public sealed class CameraTests
{
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(320, 480)]
    [InlineData(1920, 1080)]
    public void ScreenAndWorldPointsMapBothWays(float width, float height)
    {
        var world = new UiWorld(width, height);
        var camera = world.MainCamera(size: 5, position: new Vector2(2, -1));

        Assert.Equal(new Vector3(2, -1, -10), camera.ScreenToWorld(new Vector2(width / 2, height / 2)));
        var top = camera.ScreenToWorld(new Vector2(width / 2, height));
        // Size is half the visible height, so the top edge lies at -1 + 5 = 4 for every screen
        // shape.
        Assert.Equal(4, top.Y, 4);
        var corner = camera.ScreenToWorld(Vector2.Zero);
        // Half the width is the size times the aspect ratio: at 1080 by 1920 it is 2.8125, which
        // puts the left edge at -0.8125.
        Assert.Equal(2 - 5 * width / height, corner.X, 4);
        var back = camera.WorldToScreen(new Vector3(3, 0.5f, 0));
        var again = camera.ScreenToWorld(back);
        Assert.Equal(3, again.X, 4);
        Assert.Equal(0.5f, again.Y, 4);
        Assert.Same(camera, Camera.Main);
    }

    [Fact]
    public void TheMainCameraIsTheFirstEnabledOneMarkedMain()
    {
        var world = new UiWorld();
        var first = world.MainCamera();
        first.IsMain = false;
        var second = world.MainCamera();
        Assert.Same(second, Camera.Main);
        // The first camera is enabled but not marked, and the second is now marked but not
        // enabled, so neither qualifies.
        second.Enabled = false;
        Assert.Null(Camera.Main);
    }
}
