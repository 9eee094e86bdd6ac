namespace Seatwise.Engine.Desktop.Rendering.Vector;

/// <summary>One attribute of a start tag, its value with references replaced.</summary>
/// <remarks>A class, not a struct: lists of it then run code compiled ahead of time instead of code JIT-compiled at start-up.</remarks>
internal sealed record MarkupAttribute(string Name, string Value);
