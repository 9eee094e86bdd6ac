namespace Seatwise.Engine.Desktop.Rendering.Vector;

/// <summary>An element as read, kept only while its document is being built.</summary>
internal sealed class SvgNode(string name, MarkupAttribute[] attributes, int offset)
{
    private static readonly List<SvgNode> NoChildren = [];

    private List<SvgNode>? _children;

    public string Name { get; } = name;

    public MarkupAttribute[] Attributes { get; } = attributes;

    /// <summary>Where its start tag is in the text.</summary>
    public int Offset { get; } = offset;

    public IReadOnlyList<SvgNode> Children => _children ?? NoChildren;

    public void Add(SvgNode child) => (_children ??= []).Add(child);

    public string? this[string attribute]
    {
        get
        {
            foreach (var a in Attributes)
                if (a.Name == attribute) return a.Value;
            return null;
        }
    }
}
