/*
 * Checks that a scroll hint's arrow is visible only while the hint's rectangle overlaps its
 * container. Build creates a small scene, the test assigns or omits the container, and a frame on
 * the host makes the indicator update the sprite's Enabled flag.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Game.Puzzle;

namespace Seatwise.Game.Tests.Puzzle;

public sealed class ScrollerIndicatorTests
{
    /// <summary>A 100 × 100 container at the origin and a 10 × 10 indicator at the given centre.</summary>
    [Theory]
    [InlineData(48f, 0f, true)]
    [InlineData(55f, 0f, false)]
    [InlineData(0f, 55f, false)]
    [InlineData(80f, 80f, false)]
    [InlineData(0f, 0f, true)]
    public void TheHintShowsExactlyWhileItsRectangleOverlapsTheContainerWithArea(float x, float y, bool shown)
    {
        using var host = new GameTestHost();
        // Centred at x = 48 the indicator spans 43 to 53 and overlaps the container, which ends at
        // 50. At x = 55 it spans 50 to 60, and sharing an edge does not count.
        var (indicator, sprite, container) = Build(host);
        indicator.containerRectTransform = container;
        ((RectTransform)indicator.Transform).AnchoredPosition = new Vector2(x, y);
        host.Frame();
        Assert.Equal(shown, sprite.Enabled);

        ((RectTransform)indicator.Transform).AnchoredPosition = new Vector2(200, 0);
        host.Frame();
        Assert.False(sprite.Enabled);
    }

    [Fact]
    public void WithoutAContainerTheHintStaysHidden()
    {
        using var host = new GameTestHost();
        var (_, sprite, _) = Build(host);
        // The sprite starts out enabled, so it can end up hidden only if the indicator switches it
        // off.
        sprite.Enabled = true;
        host.Frame();
        Assert.False(sprite.Enabled);
    }

    /// <summary>
    /// The container is returned without being assigned, so a test can leave it out. The sprite
    /// starts disabled, so a visible arrow must come from the indicator.
    /// </summary>
    private static (ScrollerIndicator Indicator, SpriteRenderer Sprite, RectTransform Container) Build(GameTestHost host)
    {
        var root = host.NewObject("Root");
        var container = new SceneObject("Container", root.Transform, rectTransform: true).RectTransform;
        container.SizeDelta = new Vector2(100, 100);
        var zone = new SceneObject("Indicator", root.Transform, rectTransform: true);
        zone.RectTransform.SizeDelta = new Vector2(10, 10);
        var sprite = new SceneObject("Arrow", zone.Transform).AddComponent(new SpriteRenderer { Enabled = false });
        var indicator = zone.AddComponent(new ScrollerIndicator { indicatorGroup = sprite });
        return (indicator, sprite, container);
    }
}
