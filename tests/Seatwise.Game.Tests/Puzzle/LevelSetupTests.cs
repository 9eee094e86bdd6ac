/*
 * Covers what a level does between its start and its first move: drawing names, filling clue
 * marks, making seat and clue cards, and showing tutorials and difficulty pop-ups. Most tests
 * build a definition with FixtureLevels, run it in a LevelFixture past the half-second wait, and
 * compare clue texts with the names on the seat cards. Names and clue order are drawn at random
 * from the fixture's seed, so tests either compare sorted values or repeat over several seeds.
 * Texts are matched to the clue definitions by position.
 */
using System.Reflection;
using Seatwise.Engine.UI;
using Seatwise.Game.Content;
using Seatwise.Game.Events;
using Seatwise.Game.Puzzle;

namespace Seatwise.Game.Tests.Puzzle;

public sealed class LevelSetupTests
{
    /// <summary>
    /// Reaches the level's private name lists, from which drawn names are removed. The lookup is by
    /// string, so renaming that field breaks the test at run time, not at compile time.
    /// </summary>
    private static readonly FieldInfo LevelNames = typeof(Level).GetField("_characterNameData", BindingFlags.NonPublic | BindingFlags.Instance)!;

    /// <summary>"M1,F2,G9": kind letters (Male, Female, Kid, Animal, General, None) and seat ids, in placeholder order.</summary>
    private static (CharacterKind Kind, int Id)[] Characters(string list) =>
    [
        .. list.Split(',').Select(part => (part[0] switch
        {
            'M' => CharacterKind.Male,
            'F' => CharacterKind.Female,
            'K' => CharacterKind.Kid,
            'A' => CharacterKind.Animal,
            'G' => CharacterKind.General,
            _ => CharacterKind.None,
        }, int.Parse(part[1..]))),
    ];

    /// <summary>
    /// The default arm also catches General and None, but the caller only asks for kinds that have
    /// a place, so here it stands for Male.
    /// </summary>
    private static List<string> ListFor(CharacterNameData names, CharacterKind kind) => kind switch
    {
        CharacterKind.Female => names.femaleNames,
        CharacterKind.Kid => names.kidNames,
        CharacterKind.Animal => names.animalNames,
        _ => names.maleNames,
    };

    private static string TextOf(Question q) => q.text.textLabel!.Text;

    /// <summary>
    /// In the expected text "{1}" stands for the name drawn for seat 1. "M1,F2" with "{1} sits left
    /// of {2}." passes for whichever male and female names the seed gives. The last column is false
    /// where the name is not checked against the list of the character's own kind.
    /// </summary>
    [Theory]
    [InlineData("*male* sits left of *female*.", "M1,F2", "{1} sits left of {2}.", "1,2", true)]
    [InlineData("*MALE* waits by the door.", "M1", "{1} waits by the door.", "1", true)]
    [InlineData("*Kid* feeds *animal*.", "K3,A4", "{3} feeds {4}.", "3,4", true)]
    [InlineData("*_female* likes the window.", "F2", " likes the window.", "2", true)]
    // The underscore test reads the whole text: the plain female mark is treated as underscore too and stays.
    [InlineData("*female* sits left of *_male*.", "F2,M1", "*female* sits left of .", "2,1", false)]
    [InlineData("*male* sits next to *general*.", "M1,G9", "{1} sits next to .", "1", true)]
    [InlineData("*female* waves.", "N5,F2", "{2} waves.", "2", true)]
    public void PlaceholdersAreFilledByKindAndOnlyNamedKindsGetACard(string clue, string characters, string expected, string cards, bool namesFromOwnList)
    {
        var defs = Characters(characters);
        // General and None characters stay in the clue but get no place, so they can have no seat
        // card either.
        var places = defs.Where(d => d.Kind is not (CharacterKind.General or CharacterKind.None)).ToArray();
        using var f = new LevelFixture(FixtureLevels.Row(places, FixtureLevels.Clue(defs)), [clue]).SetUp();

        // The order counts too: cards follow the order of the characters in the clue, not of their
        // ids, as "2,1" shows.
        Assert.Equal(cards.Split(',').Select(int.Parse), f.Seats.Select(s => s.id));
        var text = expected;
        foreach (var seat in f.Seats)
        {
            // The name is read from the card, which ties the clue text to what the player sees on
            // the seat.
            var name = seat.GetSeatCharacterName();
            if (namesFromOwnList) Assert.Contains(name, ListFor(f.SharedNames, places.Single(p => p.Id == seat.id).Kind));
            text = text.Replace("{" + seat.id + "}", name);
        }
        var card = Assert.Single(f.Questions);
        Assert.Equal(text, TextOf(card));
        Assert.Equal(defs.Select(d => d.Id), card.id);
        // Same instance, not just equal content: the card and its text share one id list.
        Assert.Same(card.id, card.text.id);
    }

    [Fact]
    public void AGeneralCharacterLogsTheClueWithoutItsMarkAndANoneCharacterTakesOneNameFromTheFirstMarksList()
    {
        // The using block ends with this check, so the first fixture is disposed before the second
        // makes its own runtime current.
        using (var general = new LevelFixture(FixtureLevels.Row([(CharacterKind.Male, 1)],
            FixtureLevels.Clue((CharacterKind.Male, 1), (CharacterKind.General, 9))), ["*male* sits next to *general*."]).SetUp())
            Assert.True(general.Contains("levelQuestionString : " + general.SeatOf(1).GetSeatCharacterName() + " sits next to ."));

        using var none = new LevelFixture(FixtureLevels.Row([(CharacterKind.Female, 2)],
            FixtureLevels.Clue((CharacterKind.None, 5), (CharacterKind.Female, 2))), ["*female* waves."]).SetUp();
        var own = (CharacterNameData)LevelNames.GetValue(none.Level)!;
        // Three female names less two draws leaves one: seat 2 took one, and the None character
        // took one from the list of the clue's first mark. The male list keeps its three, so
        // nothing was drawn there.
        Assert.Single(own.femaleNames);
        Assert.Equal(3, own.maleNames.Count);
        Assert.Equal(3, none.SharedNames.femaleNames.Count);
        Assert.DoesNotContain(none.SeatOf(2).GetSeatCharacterName(), own.femaleNames);
    }

    [Fact]
    public void ALaterClueWithTheSameIdShowsTheSameNameAndMakesNoSecondCard()
    {
        var def = FixtureLevels.Row([(CharacterKind.Male, 1), (CharacterKind.Female, 2)],
            FixtureLevels.Clue((CharacterKind.Male, 1), (CharacterKind.Female, 2)),
            FixtureLevels.Clue((CharacterKind.Male, 1)),
            FixtureLevels.Clue((CharacterKind.Female, 2), (CharacterKind.Male, 1)));
        // Clue order changes with the seed, so several seeds let the shared ids be met first
        // through different clues.
        for (var seed = 1; seed <= 4; seed++)
        {
            using var f = new LevelFixture(def, ["*male* and *female* sit together.", "*Male* sits at an end.", "*female* sits right of *male*."],
                new FixtureOptions { Seed = seed }).SetUp();
            Assert.Equal([1, 2], f.Seats.Select(s => s.id).Order());
            var m = f.SeatOf(1).GetSeatCharacterName();
            var w = f.SeatOf(2).GetSeatCharacterName();
            // Both sides are sorted because the clue order is random; only the set of finished
            // texts is fixed.
            Assert.Equal(
                new[] { $"{m} and {w} sit together.", $"{m} sits at an end.", $"{w} sits right of {m}." }.Order(),
                f.Questions.Select(TextOf).Order());
        }
    }

    /// <summary>
    /// The two rows sit on either side of the limit: three clues leave the scroll and slider off,
    /// four turn both on.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void TheClueScrollAndSliderComeOnlyWithAFourthClue(int clues, bool on)
    {
        var characters = new (CharacterKind, int)[] { (CharacterKind.Male, 1) };
        var defs = Enumerable.Range(0, clues).Select(_ => FixtureLevels.Clue((CharacterKind.Male, 1))).ToArray();
        using var f = new LevelFixture(FixtureLevels.Row(characters, defs), [.. Enumerable.Range(0, clues).Select(i => $"*male* clue {i}.")]).SetUp();
        Assert.Equal(clues, f.Questions.Count);
        Assert.Equal(on, f.Level.questionSlider!.ActiveSelf);
        // The search includes inactive objects, so the scroll is found whatever its parents'
        // state, and only its own Enabled flag is tested.
        Assert.Equal(on, f.Level.questionsParent.SceneObject.GetComponentInParent<ScrollRect>(includeInactive: true)!.Enabled);
    }

    [Fact]
    public void NoNameIsDrawnTwiceInALevelAndTheSharedListsStayWhole()
    {
        // Three male seats and exactly three male names leave no spare, so a repeated name would
        // push another out and fail the sorted comparison.
        var def = FixtureLevels.Row([(CharacterKind.Male, 1), (CharacterKind.Male, 2), (CharacterKind.Male, 3)],
            FixtureLevels.Clue((CharacterKind.Male, 1), (CharacterKind.Male, 2)),
            FixtureLevels.Clue((CharacterKind.Male, 3)));
        for (var seed = 1; seed <= 5; seed++)
        {
            using var f = new LevelFixture(def, ["*male* and *male* talk.", "*male* reads."], new FixtureOptions { Seed = seed }).SetUp();
            Assert.Equal(["Adam", "Boris", "Carl"], f.Seats.Select(s => s.GetSeatCharacterName()).Order());
            // The draws remove names from the level's own lists; if they touched the shared ones,
            // later levels would run short.
            Assert.Equal(["Adam", "Boris", "Carl"], f.SharedNames.maleNames);
        }
    }

    [Fact]
    public void ALanguageChangeLogsTheLanguageAndChangesNoClueText()
    {
        using var f = new LevelFixture(FixtureLevels.Row([(CharacterKind.Male, 1)], FixtureLevels.Clue((CharacterKind.Male, 1))), ["*male* reads."]).SetUp();
        Assert.Equal(1, f.Count("Current Language is : English"));
        // Taken after the set-up and before the event, so a clue text rebuilt in the new language
        // would show as a difference.
        var before = TextOf(f.Questions[0]);
        EventsManager.Instance.RaiseEvent(GameEvents.OnLanguageChange, new GameEventParameters(0, 0, null, "French"));
        Assert.True(f.Contains("Current Language is : French"));
        Assert.Equal(before, TextOf(f.Questions[0]));
    }

    [Fact]
    public void TheSetUpWaitsHalfASecondAndLogsItsStepsAndTheAnalyticsEvent()
    {
        var def = FixtureLevels.Row([(CharacterKind.Male, 1), (CharacterKind.Female, 2)],
            FixtureLevels.Clue((CharacterKind.Male, 1)), FixtureLevels.Clue((CharacterKind.Female, 2)));
        using var f = new LevelFixture(def, ["*male* reads.", "*female* sings."]);
        // 0.45 seconds is just short of the half-second wait, so the level number is shown but no
        // seat exists. Another 0.1 makes 0.55, and the set-up has run.
        f.Advance(0.45f);
        Assert.Equal("4", f.Level.levelNumber.Text);
        Assert.Empty(f.Seats);
        Assert.Equal(0, f.Level.seatsParent.ChildCount);
        f.Advance(0.1f);
        Assert.Equal(2, f.Seats.Count);
        Assert.Equal(1, f.Count("Seat: Total Questions 2"));
        // One message per clue, so two here, while the total is logged once.
        Assert.Equal(2, f.Count("Seat: Spawning Questions"));
        Assert.Equal(1, f.Count("Firebase Event Triggered : Level_4_Start"));
    }

    [Theory]
    [InlineData(LevelDifficulty.Simple, false, false)]
    [InlineData(LevelDifficulty.Hard, true, false)]
    [InlineData(LevelDifficulty.SuperHard, false, true)]
    public void TheDifficultyPopUpAppearsJustAfterTheStart(LevelDifficulty type, bool hard, bool superHard)
    {
        // The with expression copies the definition and changes only the difficulty.
        var def = FixtureLevels.Row([(CharacterKind.Male, 1)], FixtureLevels.Clue((CharacterKind.Male, 1))) with { LevelType = type };
        using var f = new LevelFixture(def, ["*male* reads."]);
        // Far less than the half-second wait, so the pop-up belongs to the start and not to the
        // set-up.
        f.Advance(0.05f);
        Assert.Equal((hard, superHard), (f.Ui.hardLevelUi.ActiveSelf, f.Ui.superHardLevelUi.ActiveSelf));
    }

    [Fact]
    public void TheSameSeedDrawsTheSameNamesAndClueOrder()
    {
        var def = FixtureLevels.Row([(CharacterKind.Male, 1), (CharacterKind.Female, 2), (CharacterKind.Kid, 3)],
            FixtureLevels.Clue((CharacterKind.Male, 1)), FixtureLevels.Clue((CharacterKind.Female, 2)), FixtureLevels.Clue((CharacterKind.Kid, 3)));
        string[] texts = ["*male* reads.", "*female* sings.", "*kid* plays."];
        // Each call builds and disposes its own fixture. Joining the texts in card order puts both
        // the names and the clue order into one string, so a change in either shows.
        string Run(int seed)
        {
            using var f = new LevelFixture(def, texts, new FixtureOptions { Seed = seed }).SetUp();
            return string.Join("|", f.Questions.Select(TextOf));
        }
        var runs = Enumerable.Range(1, 6).Select(Run).ToList();
        // Seeds count from 1, so runs[0] is seed 1 and runs[3] is seed 4. Running them again after
        // other seeds also shows that no state carries over between fixtures.
        Assert.Equal(runs[0], Run(1));
        Assert.Equal(runs[3], Run(4));
        // Guards against a draw that ignores the seed, which would pass the two equality checks
        // above.
        Assert.True(runs.Distinct().Count() > 1, "different seeds never changed the draw");
    }

    [Fact]
    public void OnTheFirstLevelTheSecondTutorialReplacesTheFirstWhenAPassDrawsIndexOne()
    {
        var def = FixtureLevels.Row([(CharacterKind.Male, 1), (CharacterKind.Female, 2)],
            FixtureLevels.Clue((CharacterKind.Male, 1)), FixtureLevels.Clue((CharacterKind.Female, 2)));
        // Collects both possible outcomes, so the test cannot pass with only one branch ever
        // taken.
        var outcomes = new HashSet<bool>();
        var shownWith = 0;
        for (var seed = 1; seed <= 8; seed++)
        {
            using var f = new LevelFixture(def, ["*male* reads.", "*female* sings."], new FixtureOptions { Seed = seed, LevelIndex = 0 }).SetUp();
            // With two clues only the first pass can draw index 1; the card made first holds the text it drew.
            var firstDrewOne = TextOf(f.Questions[0]).EndsWith(" sings.", StringComparison.Ordinal);
            outcomes.Add(firstDrewOne);
            // Remembers a seed that did bring up the second tutorial, for the check after the
            // loop.
            if (firstDrewOne) shownWith = seed;
            Assert.Equal(firstDrewOne, f.Ui.level2Tutorial.ActiveSelf);
            Assert.Equal(!firstDrewOne, f.Ui.level1Tutorial.ActiveSelf);
        }
        // Both true and false must have come up among the eight seeds; otherwise one side of the
        // swap went untested.
        Assert.Equal(2, outcomes.Count);

        // Uses a seed known to show the second tutorial and changes only the stored level, so its
        // absence is due to the level and not to the draw.
        using var later = new LevelFixture(def, ["*male* reads.", "*female* sings."], new FixtureOptions { Seed = shownWith, LevelIndex = 1 });
        // The fixture shows this tutorial only at index 0, so it is switched on by hand to match
        // the first level's starting state.
        later.Ui.level1Tutorial.SetActive(true);
        later.SetUp();
        Assert.False(later.Ui.level2Tutorial.ActiveSelf);
    }
}
