namespace Seatwise.Engine.Tests.Core;

/// <summary>Lines written by probes and systems, in the order things happened.</summary>
public sealed class Journal
{
    private readonly List<string> _lines = [];

    public IReadOnlyList<string> Lines => _lines;

    public void Add(string line) => _lines.Add(line);

    public void Clear() => _lines.Clear();

    public int IndexOf(string line) => _lines.IndexOf(line);

    public int Count(string line) => _lines.Count(l => l == line);
}
