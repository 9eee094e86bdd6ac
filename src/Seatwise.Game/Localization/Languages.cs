namespace Seatwise.Game.Localization;

/// <summary>The eight languages by their stored names, in the order of the language panel.</summary>
public static class Languages
{
    public static readonly IReadOnlyList<string> All =
        ["English", "Russian", "French", "German", "Japanese", "Korean", "Portuguese", "Spanish"];
}
