using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Seatwise.Engine.Desktop.Rendering;

/// <summary>
/// One frame's quads as they will be drawn: the vertices in drawing order, cut into runs that share a
/// texture and a scissor rectangle. Comparing two recordings tells whether a frame would put anything
/// new on screen, so an unchanged frame need not be drawn or presented at all.
/// </summary>
internal sealed class FrameRecording
{
    /// <summary>Quads a single draw call takes at most (its indices are 16-bit).</summary>
    public const int MaxQuadsPerDraw = 4096;

    private readonly List<Draw> _draws = [];
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuadsPerDraw * 4];
    private int _quads;
    private Rectangle _scissor;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public IReadOnlyList<Draw> Draws => _draws;

    public VertexPositionColorTexture[] Vertices => _vertices;

    public int QuadCount => _quads;

    /// <summary>Empties the recording for a frame of the given back-buffer size, with the whole screen as scissor.</summary>
    public void Begin(int width, int height)
    {
        Width = width;
        Height = height;
        _draws.Clear();
        _quads = 0;
        _scissor = new Rectangle(0, 0, width, height);
    }

    /// <summary>The scissor rectangle (back-buffer pixels, y down) of the quads added from now on.</summary>
    public void SetScissor(Rectangle scissor) => _scissor = scissor;

    /// <summary>Room for one quad's four vertices (top-left, top-right, bottom-left, bottom-right) drawn with a texture.</summary>
    public Span<VertexPositionColorTexture> AddQuad(object texture)
    {
        if (_draws.Count == 0 || !ReferenceEquals(_draws[^1].Texture, texture) || _draws[^1].Scissor != _scissor || _draws[^1].Quads == MaxQuadsPerDraw)
            _draws.Add(new Draw(texture, _scissor, _quads, 0));
        _draws[^1] = _draws[^1] with { Quads = _draws[^1].Quads + 1 };
        if ((_quads + 1) * 4 > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        var quad = _vertices.AsSpan(_quads * 4, 4);
        _quads++;
        return quad;
    }

    /// <summary>True when both recordings draw the same quads with the same textures and scissors on a screen of the same size.</summary>
    public bool SameAs(FrameRecording other)
    {
        if (Width != other.Width || Height != other.Height || _quads != other._quads || _draws.Count != other._draws.Count) return false;
        for (var i = 0; i < _draws.Count; i++)
        {
            var (a, b) = (_draws[i], other._draws[i]);
            if (!ReferenceEquals(a.Texture, b.Texture) || a.Scissor != b.Scissor || a.FirstQuad != b.FirstQuad || a.Quads != b.Quads) return false;
        }
        return MemoryMarshal.AsBytes(_vertices.AsSpan(0, _quads * 4)).SequenceEqual(MemoryMarshal.AsBytes(other._vertices.AsSpan(0, _quads * 4)));
    }

    /// <summary>A run of quads drawn in one call.</summary>
    public readonly record struct Draw(object Texture, Rectangle Scissor, int FirstQuad, int Quads);
}
