namespace Seatwise.Engine.Rendering;

/// <summary>
/// The ordered sorting layers of the game; a renderer on a later layer draws over one on an earlier layer
/// whatever their orders. "Default" always exists; an unknown name sorts as "Default".
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static string[] _names = [Default];

    public static IReadOnlyList<string> Names => _names;

    /// <summary>Sets the layers from back to front; "Default" is added at the back when missing.</summary>
    public static void Define(params string[] names)
    {
        var list = new List<string>();
        if (Array.IndexOf(names, Default) < 0) list.Add(Default);
        foreach (var name in names)
            if (!list.Contains(name)) list.Add(name);
        _names = [.. list];
    }

    /// <summary>The position of a layer from the back, "Default"'s for an unknown name.</summary>
    public static int IndexOf(string? name)
    {
        var names = _names;
        for (var i = 0; i < names.Length; i++)
            if (string.Equals(names[i], name, StringComparison.Ordinal)) return i;
        return Array.IndexOf(names, Default);
    }
}
