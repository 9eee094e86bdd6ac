/*
 * Checks how rich text markup becomes styled runs and links, and how a screen point is traced back
 * to a link. Make builds a label of 40-unit text; setting Text is enough for DisplayedText and
 * Links, while run positions are read after ForceLayout or a Frame. A run's LinkIndex points into
 * Links, with -1 for text outside a link, and FindLinkAt returns the id of the link that was hit,
 * or null.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.UI;

namespace Seatwise.Engine.Tests.UI;

public sealed class RichTextLabelTests
{
    private readonly UiWorld _world = new();

    private RichTextLabel Make(Canvas canvas, string text, float width = 1000)
    {
        var label = UiWorld.Rect(canvas, "Clue", Vector2.Zero, new Vector2(width, 300)).SceneObject.AddComponent<RichTextLabel>();
        label.FontSize = 40;
        label.Text = text;
        return label;
    }

    [Fact]
    public void TagsBecomeStylesAndLinksKeepTheirIdsAsText()
    {
        // Covers quoted and unquoted link ids, nested styles, a tag the label does not know, and a
        // closing tag cut off at the end of the text.
        var label = Make(_world.Canvas(), "<link=\"12\"><b>Anna</b></link> sits left of <link=7><color=#FF0000>Bo</color></link>, <i>maybe</i> <b>x</b");

        Assert.Equal("Anna sits left of Bo, <i>maybe</i> x</b", label.DisplayedText);
        Assert.Equal([new TextLink("12", "Anna"), new TextLink("7", "Bo")], label.Links);
        label.ForceLayout();
        var runs = label.Layout.Runs;
        Assert.Contains(runs, r => r.Text == "Anna" && r.Bold && r.LinkIndex == 0);
        Assert.Contains(runs, r => r.Text == "Bo" && r.LinkIndex == 1 && r.Color == new Color(1, 0, 0));
        Assert.Contains(runs, r => r.Text.StartsWith(" sits") && !r.Bold && r.LinkIndex == -1);
    }

    [Fact]
    public void UnknownOrBrokenTagsShowAsText()
    {
        var label = Make(_world.Canvas(), "a <i>b</i> c <color=red>d</color> <b");
        // A colour must be #RRGGBB; an unmatched closing tag is dropped; an unclosed bracket stays.
        Assert.Equal("a <i>b</i> c <color=red>d <b", label.DisplayedText);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void ForcingTheLayoutGivesTheLineCountInTheSameCall(int lines)
    {
        var label = Make(_world.Canvas(), "x", width: 400);
        // The text and then the width change after the label is made, with no frame between. Each
        // word fits alone in 200 but two do not, so the line count equals the number of words.
        label.Text = string.Join(" ", Enumerable.Repeat("<link=\"1\">mmmm</link>", lines));
        // "mmmm" is 4 * 0.82 * 40 = 131 wide; two words and a space take 272, more than half of 400.
        label.RectTransform.SizeDelta = new Vector2(200, 300);
        Assert.Equal(lines, label.ForceLayout());
        Assert.Equal(lines, label.LineCount);
    }

    [Fact]
    public void TheLinkUnderAPointIsFoundOnAnOverlayCanvas()
    {
        var canvas = _world.Canvas();
        var label = Make(canvas, "<link=\"3\">Anna</link> and <link=\"9\">Bo</link>");
        label.Alignment = Alignment.UpperLeft;
        _world.Frame();
        var annaRun = label.Layout.Runs.First(r => r.LinkIndex == 0);
        var boRun = label.Layout.Runs.First(r => r.LinkIndex == 1);
        // The label is centred on the screen and the canvas scale is 1, so adding a run's position
        // to this point gives its place in pixels.
        var origin = new Vector2(540, 960);

        Assert.Equal("3", label.FindLinkAt(origin + annaRun.Position + new Vector2(10, 10), null));
        // An overlay canvas has no camera, so passing one must not change the result.
        Assert.Equal("9", label.FindLinkAt(origin + boRun.Position + new Vector2(5, 0), Camera.Main));
        // 100 to the right of its start is past the end of "Anna", in the plain text between the
        // links.
        Assert.Null(label.FindLinkAt(origin + annaRun.Position + new Vector2(100, 10), null));
        // 140 below the centre is still inside the label (half height 150) but under its only
        // line; the point (5, 5) below is outside the label altogether.
        Assert.Null(label.FindLinkAt(origin + new Vector2(0, -140), null));
        Assert.Equal(-1, label.FindLinkIndexAt(new Vector2(5, 5), null));
    }

    [Fact]
    public void TheLinkUnderAPointIsFoundOnACameraCanvas()
    {
        // The camera stands off the world origin, so a lookup that ignored its position would miss
        // the link.
        var camera = _world.MainCamera(size: 9.6f, position: new Vector2(3, 0));
        var canvas = _world.Canvas();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        var label = Make(canvas, "<link=\"5\">Anna</link>");
        _world.Frame();
        var run = label.Layout.Runs[0];
        // The camera canvas spans the view: canvas units equal screen pixels at this size (scale 1).
        var screen = new Vector2(540, 960) + run.Position + new Vector2(20, 10);

        Assert.Equal("5", label.FindLinkAt(screen, camera));
        // The point is still inside the 1000-wide label but beyond the text, so being within the
        // rectangle is not enough.
        Assert.Null(label.FindLinkAt(screen + new Vector2(200, 0), camera));
    }
}
