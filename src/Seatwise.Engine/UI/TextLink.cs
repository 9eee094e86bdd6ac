namespace Seatwise.Engine.UI;

/// <summary>A link of a rich-text label: its id and the text it covers.</summary>
public readonly record struct TextLink(string Id, string Text);
