namespace Seatwise.Game.Content;

/// <summary>The shared name lists of <c>content/names.json</c>; names are the same in every language.</summary>
public sealed record CharacterNames(
    IReadOnlyList<string> MaleNames,
    IReadOnlyList<string> FemaleNames,
    IReadOnlyList<string> KidNames,
    IReadOnlyList<string> AnimalNames)
{
    /// <summary>The list a placeholder of the given kind draws from (a general mark draws a male name).</summary>
    public IReadOnlyList<string> ListFor(CharacterKind kind) => kind switch
    {
        CharacterKind.Female => FemaleNames,
        CharacterKind.Kid => KidNames,
        CharacterKind.Animal => AnimalNames,
        _ => MaleNames,
    };
}
