/*
 * Checks FrameRecording, which collects a frame's quads and groups them into draws, without a
 * graphics device. Record fills a recording with a small fixed scene through Begin, SetScissor and
 * Quad. One test records the scene twice, alters the second copy and compares the two; the other
 * adds enough quads to overflow a draw and inspects the resulting runs.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Seatwise.Engine.Desktop.Rendering;

namespace Seatwise.Desktop.Tests;

public sealed class FrameRecordingTests
{
    /// <summary>
    /// Plain objects do for textures because a recording only has to tell one from another.
    /// </summary>
    private static readonly object Art = new();
    private static readonly object Glyphs = new();

    [Theory]
    [InlineData("nothing")]
    [InlineData("a corner moved a hundredth of a pixel")]
    [InlineData("a tint")]
    [InlineData("texture coordinates")]
    [InlineData("a quad more")]
    [InlineData("another texture")]
    [InlineData("a clip")]
    [InlineData("the window size")]
    public void AFrameIsUnchangedOnlyWhenItDrawsExactlyTheSameQuads(string change)
    {
        var before = new FrameRecording();
        Record(before);
        var after = new FrameRecording();
        Record(after);
        // "nothing" has no case, so it leaves two separately recorded but equal frames. The last
        // three cases record the scene again from Begin with one argument changed.
        switch (change)
        {
            // Each quad owns four consecutive vertices, so index 5 is a corner of the second quad,
            // 2 of the first and 9 of the third.
            case "a corner moved a hundredth of a pixel": after.Vertices[5].Position.X += 0.01f; break;
            case "a tint": after.Vertices[2].Color = Color.Red; break;
            case "texture coordinates": after.Vertices[9].TextureCoordinate = new Vector2(0.5f, 0.5f); break;
            case "a quad more": Quad(after, Glyphs, 50); break;
            case "another texture": Record(after, secondTexture: Art); break;
            case "a clip": Record(after, clip: new Rectangle(0, 0, 100, 100)); break;
            case "the window size": Record(after, width: 600); break;
        }
        Assert.Equal(change == "nothing", after.SameAs(before));
    }

    [Fact]
    public void QuadsAreDrawnInRunsThatShareTextureAndClipInTheOrderAdded()
    {
        var frame = new FrameRecording();
        Record(frame, clip: new Rectangle(10, 10, 50, 50));
        // With the glyph quad from Record this makes MaxQuadsPerDraw + 4 glyph quads in a row
        // under one clip: a full draw starting at quad 2, then a draw with the remaining 4. Only
        // the art run has a scissor as wide as the 540 window.
        for (var i = 0; i < FrameRecording.MaxQuadsPerDraw + 3; i++) Quad(frame, Glyphs, i);
        Assert.Equal(
            [(Art, 0, 2, true), (Glyphs, 2, FrameRecording.MaxQuadsPerDraw, false), (Glyphs, 2 + FrameRecording.MaxQuadsPerDraw, 4, false)],
            frame.Draws.Select(d => (d.Texture, d.FirstQuad, d.Quads, d.Scissor.Width == 540)));
        // The x of the last quad is the loop's last i, which shows that splitting a run neither
        // drops nor reorders quads.
        Assert.Equal(FrameRecording.MaxQuadsPerDraw + 2f, frame.Vertices[(frame.QuadCount - 1) * 4].Position.X);
    }

    /// <summary>Two art quads on the whole screen, then a glyph quad inside a clip.</summary>
    private static void Record(FrameRecording frame, object? secondTexture = null, Rectangle? clip = null, int width = 540)
    {
        frame.Begin(width, 960);
        Quad(frame, Art, 0);
        Quad(frame, Art, 1);
        frame.SetScissor(clip ?? new Rectangle(0, 0, 200, 300));
        Quad(frame, secondTexture ?? Glyphs, 2);
    }

    private static void Quad(FrameRecording frame, object texture, int x)
    {
        var quad = frame.AddQuad(texture);
        // Integer division and remainder give the corners (0,0), (1,0), (0,1), (1,1), shifted
        // right by x so that quads can be told apart.
        for (var i = 0; i < 4; i++) quad[i] = new VertexPositionColorTexture(new Vector3(x + i % 2, i / 2, 0), Color.White, new Vector2(i % 2, i / 2));
    }
}
