/*
 * Checks that showing a card by its id scrolls the strip far enough, whichever end the strip
 * starts from. Each theory case builds one level, records the strip's resting position, then
 * slides it left until the last card is visible to get the far end. From both positions it asks
 * the level to show each card and tests at once whether the card lies completely inside the view.
 */
using System.Numerics;
using Seatwise.Game.Content;
using Seatwise.Game.Puzzle;
using Seatwise.Game.Tests.Puzzle;

namespace Seatwise.Game.Tests.Content;

/// <summary>Every level of the content folder, as many as there are: each card can be brought into view by its name.</summary>
public sealed class SeatStripReachTests
{
    private static readonly Lazy<ContentSet> Real = new(() => ContentLoader.Load(ContentFolder.Real));

    public static TheoryData<string> LevelFiles => [.. ContentLoader.LevelFiles(ContentFolder.Real).Select(f => Path.GetFileName(f))];

    [Theory]
    [MemberData(nameof(LevelFiles))]
    public void TappingANameBringsItsCardIntoViewFromEitherEndOfTheStrip(string levelFile)
    {
        var content = Real.Value;
        var index = Array.FindIndex(ContentLoader.LevelFiles(content.Root), f => Path.GetFileName(f) == levelFile);
        var options = new FixtureOptions { LevelIndex = index, Names = NameData(content.Names) };
        using var f = new LevelFixture(content.Levels[index]!, content.FindClueTexts("English", index)!, options).SetUp();
        // Runs the level for 1.5 seconds before the strip's position is taken as the start.
        f.Advance(1.5f);
        var strip = f.Level.seatsParent;
        var view = f.Level.scrollRect!.RectTransform;
        var start = strip.LocalPosition;
        var last = f.Seats[^1].GetSeatRectTransform();
        // Moves in steps of 10 units and gives up after 1000, so a card that never fits cannot
        // hang the test. If the last card is visible already, start and end are the same.
        for (var i = 0; i < 1000 && !Seat.IsCompletelyInside(last, view); i++) strip.LocalPosition -= new Vector3(10, 0, 0);
        var end = strip.LocalPosition;

        foreach (var (from, name) in new[] { (start, "start"), (end, "end") })
        {
            foreach (var card in f.Seats)
            {
                // Put back before each card, since the previous call may have moved the strip.
                strip.LocalPosition = from;
                f.Level.ShowSeatAnimation(card.id);
                Assert.True(Seat.IsCompletelyInside(card.GetSeatRectTransform(), view),
                    $"{levelFile}: the card of {card.GetSeatCharacterName()} (seat {card.id}) stays out of view when tapped with the strip at its {name}");
            }
        }
    }

    private static CharacterNameData NameData(CharacterNames names)
    {
        var data = new CharacterNameData();
        data.maleNames.AddRange(names.MaleNames);
        data.femaleNames.AddRange(names.FemaleNames);
        data.kidNames.AddRange(names.KidNames);
        data.animalNames.AddRange(names.AnimalNames);
        return data;
    }
}
