using Seatwise.Game.Content;
using Seatwise.Game.Puzzle;

namespace Seatwise.Game.Tests.Puzzle;

/// <summary>Small level definitions made in code: places in a row on a sofa-like picture, framed as the first levels are.</summary>
internal static class FixtureLevels
{
    public const float Spacing = 2.2f;

    /// <summary>A level with one place per character (seat ids in place order) and the given clues.</summary>
    public static LevelDefinition Row(IReadOnlyList<(CharacterKind Kind, int Id)> characters, params QuestionDefinition[] questions) =>
        Row(characters, 3, questions);

    public static LevelDefinition Row(IReadOnlyList<(CharacterKind Kind, int Id)> characters, int hearts, params QuestionDefinition[] questions)
    {
        var places = new List<PlaceDefinition>();
        var people = new List<CharacterDefinition>();
        for (var i = 0; i < characters.Count; i++)
        {
            var x = (i - (characters.Count - 1) / 2f) * Spacing;
            places.Add(new PlaceDefinition(characters[i].Id, new WorldVector2(x, -0.35f), new WorldVector2(1.7f, 2f), 0, i, 0, []));
            people.Add(new CharacterDefinition(characters[i].Id, characters[i].Kind, "figures/figure-" + characters[i].Id + ".svg"));
        }
        return new LevelDefinition("level-test.json", 4, "sofa", new PictureDefinition("levels/level-01.svg", 10, 7), hearts,
            LevelDifficulty.Simple, new CameraDefinition(new WorldVector3(0, -4.2f, -10), 9.2f), SeatLayout.Line, places, people, questions);
    }

    public static QuestionDefinition Clue(params (CharacterKind Kind, int Id)[] characters) =>
        new([.. characters.Select(c => new QuestionDataDefinition(c.Kind, c.Id))], []);

    /// <summary>Three of each kind, so tests can see which list a name came from.</summary>
    public static CharacterNameData Names()
    {
        var names = new CharacterNameData();
        names.maleNames.AddRange(["Adam", "Boris", "Carl"]);
        names.femaleNames.AddRange(["Dana", "Erin", "Fay"]);
        names.kidNames.AddRange(["Gus", "Hal", "Ivy"]);
        names.animalNames.AddRange(["Jazz", "Kiwi", "Loki"]);
        return names;
    }
}
