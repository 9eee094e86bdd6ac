using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using NVector2 = System.Numerics.Vector2;
using NMatrix = System.Numerics.Matrix3x2;

namespace Seatwise.Engine.Desktop.Rendering;

/// <summary>
/// Collects a frame's textured quads in screen pixels (y up) into a <see cref="FrameRecording"/>, then
/// draws them in as few calls as the texture and scissor changes allow, with premultiplied alpha.
/// Quads are built on the CPU so any affine matrix (rotation, scale, skew) is drawn exactly. Also takes
/// FontStashSharp's glyph quads, mapped through a glyph transform. The recording of the frame before is
/// kept, so the host can tell a frame that shows nothing new and leave it undrawn.
/// </summary>
internal sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    private readonly short[] _indices = new short[FrameRecording.MaxQuadsPerDraw * 6];
    private readonly BasicEffect _effect;
    private readonly RasterizerState _rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private FrameRecording _frame = new();
    private FrameRecording _previous = new();
    private GlyphTransform _glyphs;

    public QuadBatch(GraphicsDevice device)
    {
        GraphicsDevice = device;
        for (int q = 0, v = 0; q < FrameRecording.MaxQuadsPerDraw; q++, v += 4)
        {
            var i = q * 6;
            _indices[i] = (short)v;
            _indices[i + 1] = (short)(v + 1);
            _indices[i + 2] = (short)(v + 2);
            _indices[i + 3] = (short)(v + 1);
            _indices[i + 4] = (short)(v + 3);
            _indices[i + 5] = (short)(v + 2);
        }
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>True when the frame recorded since <see cref="Begin"/> is the same as the one before it.</summary>
    public bool Unchanged => _frame.SameAs(_previous);

    /// <summary>Starts recording a frame for a back buffer of the given size.</summary>
    public void Begin(int width, int height)
    {
        (_frame, _previous) = (_previous, _frame);
        _frame.Begin(width, height);
        _effect.World = Matrix.Identity;
        _effect.View = Matrix.Identity;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, 0, height, -1, 1);
    }

    /// <summary>The scissor rectangle (back-buffer pixels, y down) of the quads added from now on.</summary>
    public void SetScissor(Rectangle scissor) => _frame.SetScissor(scissor);

    /// <summary>Adds a quad: corners top-left, top-right, bottom-left, bottom-right with their texture coordinates.</summary>
    public void Add(Texture2D texture, NVector2 tl, NVector2 tr, NVector2 bl, NVector2 br, NVector2 uvMin, NVector2 uvMax, Color color)
    {
        var quad = _frame.AddQuad(texture);
        quad[0] = new VertexPositionColorTexture(new Vector3(tl.X, tl.Y, 0), color, new Vector2(uvMin.X, uvMin.Y));
        quad[1] = new VertexPositionColorTexture(new Vector3(tr.X, tr.Y, 0), color, new Vector2(uvMax.X, uvMin.Y));
        quad[2] = new VertexPositionColorTexture(new Vector3(bl.X, bl.Y, 0), color, new Vector2(uvMin.X, uvMax.Y));
        quad[3] = new VertexPositionColorTexture(new Vector3(br.X, br.Y, 0), color, new Vector2(uvMax.X, uvMax.Y));
    }

    /// <summary>Sets how the following glyph quads map from FontStashSharp's space (y down) to the screen.</summary>
    public void SetGlyphTransform(in GlyphTransform transform) => _glyphs = transform;

    void IFontStashRenderer2.DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        var quad = _frame.AddQuad(texture);
        quad[0] = _glyphs.Map(topLeft);
        quad[1] = _glyphs.Map(topRight);
        quad[2] = _glyphs.Map(bottomLeft);
        quad[3] = _glyphs.Map(bottomRight);
    }

    /// <summary>Draws the recorded frame into the back buffer.</summary>
    public void Submit()
    {
        var device = GraphicsDevice;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = _rasterizer;
        var vertices = _frame.Vertices;
        foreach (var draw in _frame.Draws)
        {
            device.ScissorRectangle = draw.Scissor;
            _effect.Texture = (Texture2D)draw.Texture;
            _effect.CurrentTechnique.Passes[0].Apply();
            device.SamplerStates[0] = SamplerState.LinearClamp;
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, draw.FirstQuad * 4, draw.Quads * 4, _indices, 0, draw.Quads * 2);
        }
    }

    public void Dispose()
    {
        _effect.Dispose();
        _rasterizer.Dispose();
    }

    /// <summary>Glyph space (pixels of the cached font size, y down from the line top) to screen pixels.</summary>
    /// <param name="stretchX">Widens or narrows the glyph row so that it spans the width the layout measured.</param>
    internal readonly struct GlyphTransform(NMatrix localToScreen, NVector2 origin, float unitsPerPixel, float baseline, float stretchX = 1f)
    {
        public VertexPositionColorTexture Map(in VertexPositionColorTexture v)
        {
            var local = new NVector2(origin.X + v.Position.X * unitsPerPixel * stretchX, origin.Y + (baseline - v.Position.Y) * unitsPerPixel);
            var screen = NVector2.Transform(local, localToScreen);
            return new VertexPositionColorTexture(new Vector3(screen.X, screen.Y, 0), v.Color, v.TextureCoordinate);
        }
    }
}
