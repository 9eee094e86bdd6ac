/*
 * Lets a test alter content files under a temporary folder it takes over, by editing parsed JSON
 * or writing raw text; disposing it disposes that folder too.
 */
using System.Text.Json.Nodes;

namespace Seatwise.Game.Tests.Content;

/// <summary>A temporary copy of the content folder, removed when disposed.</summary>
internal sealed class TempContent(TempFolder folder) : IDisposable
{
    public string Root => folder.Path;

    public void Edit(string relativePath, Action<JsonNode> change)
    {
        var path = Path.Combine(Root, relativePath);
        var node = JsonNode.Parse(File.ReadAllText(path))!;
        // The callback must change this node in place, because the same node is written back.
        change(node);
        File.WriteAllText(path, node.ToJsonString());
    }

    public void Write(string relativePath, string text) => File.WriteAllText(Path.Combine(Root, relativePath), text);

    public void Dispose() => folder.Dispose();
}
