using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using NVector2 = System.Numerics.Vector2;
using NMatrix = System.Numerics.Matrix3x2;

namespace Seatwise.Engine.Desktop.Rendering;

/// <summary>
/// Collects textured quads in screen pixels (y up) and draws them in as few calls as the texture changes
/// allow, with premultiplied alpha. Quads are built on the CPU so any affine matrix (rotation, scale,
/// skew) is drawn exactly. Also takes FontStashSharp's glyph quads, mapped through a glyph transform.
/// </summary>
internal sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    private const int MaxQuads = 4096;

    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] _indices = new short[MaxQuads * 6];
    private readonly BasicEffect _effect;
    private readonly RasterizerState _rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private Texture2D? _texture;
    private int _quads;
    private GlyphTransform _glyphs;

    public QuadBatch(GraphicsDevice device)
    {
        GraphicsDevice = device;
        for (int q = 0, v = 0; q < MaxQuads; q++, v += 4)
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

    public void Begin(int width, int height)
    {
        _effect.World = Matrix.Identity;
        _effect.View = Matrix.Identity;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, 0, height, -1, 1);
    }

    /// <summary>Adds a quad: corners top-left, top-right, bottom-left, bottom-right with their texture coordinates.</summary>
    public void Add(Texture2D texture, NVector2 tl, NVector2 tr, NVector2 bl, NVector2 br, NVector2 uvMin, NVector2 uvMax, Color color)
    {
        Prepare(texture);
        var v = _quads * 4;
        _vertices[v] = new VertexPositionColorTexture(new Vector3(tl.X, tl.Y, 0), color, new Vector2(uvMin.X, uvMin.Y));
        _vertices[v + 1] = new VertexPositionColorTexture(new Vector3(tr.X, tr.Y, 0), color, new Vector2(uvMax.X, uvMin.Y));
        _vertices[v + 2] = new VertexPositionColorTexture(new Vector3(bl.X, bl.Y, 0), color, new Vector2(uvMin.X, uvMax.Y));
        _vertices[v + 3] = new VertexPositionColorTexture(new Vector3(br.X, br.Y, 0), color, new Vector2(uvMax.X, uvMax.Y));
        _quads++;
    }

    /// <summary>Sets how the following glyph quads map from FontStashSharp's space (y down) to the screen.</summary>
    public void SetGlyphTransform(in GlyphTransform transform) => _glyphs = transform;

    void IFontStashRenderer2.DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        Prepare(texture);
        var v = _quads * 4;
        _vertices[v] = _glyphs.Map(topLeft);
        _vertices[v + 1] = _glyphs.Map(topRight);
        _vertices[v + 2] = _glyphs.Map(bottomLeft);
        _vertices[v + 3] = _glyphs.Map(bottomRight);
        _quads++;
    }

    public void Flush()
    {
        if (_quads == 0 || _texture is null) return;
        var device = GraphicsDevice;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = _rasterizer;
        _effect.Texture = _texture;
        _effect.CurrentTechnique.Passes[0].Apply();
        device.SamplerStates[0] = SamplerState.LinearClamp;
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quads * 4, _indices, 0, _quads * 2);
        _quads = 0;
    }

    private void Prepare(Texture2D texture)
    {
        if (!ReferenceEquals(texture, _texture) || _quads == MaxQuads)
        {
            Flush();
            _texture = texture;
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
