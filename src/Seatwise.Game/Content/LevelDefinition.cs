namespace Seatwise.Game.Content;

/// <summary>One level template as read from <c>content/levels/level-NN.json</c>.</summary>
public sealed record LevelDefinition(
    string File,
    int Id,
    string Setting,
    PictureDefinition Picture,
    int Hearts,
    LevelDifficulty LevelType,
    CameraDefinition Camera,
    SeatLayout Layout,
    IReadOnlyList<PlaceDefinition> Places,
    IReadOnlyList<CharacterDefinition> Characters,
    IReadOnlyList<QuestionDefinition> Questions)
{
    /// <summary>The template index (what the preferences keep as the level): the id minus one.</summary>
    public int Index => Id - 1;

    public CharacterDefinition? FindCharacter(int seatId)
    {
        for (var i = 0; i < Characters.Count; i++)
        {
            if (Characters[i].SeatId == seatId)
            {
                return Characters[i];
            }
        }

        return null;
    }
}
