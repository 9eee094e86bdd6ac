namespace Seatwise.Game.Puzzle;

/// <summary>The name lists characters are named from; the same in every language.</summary>
public sealed class CharacterNameData
{
    public List<string> femaleNames = [];
    public List<string> maleNames = [];
    public List<string> kidNames = [];
    public List<string> animalNames = [];
}
