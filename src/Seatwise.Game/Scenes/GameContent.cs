using DailyRewardSystem;
using Seatwise.Engine.Audio;
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Runtime;
using Seatwise.Game.Content;
using Seatwise.Game.Events;
using Seatwise.Game.Localization;
using Seatwise.Game.Puzzle;
using Seatwise.Game.Scenes.Levels;
using Seatwise.Game.Scenes.Screens;

namespace Seatwise.Game.Scenes;

/// <summary>
/// Everything the game reads from the content folder, loaded once at start: the interface words, the clue
/// texts, the name lists and the level templates. A broken level file is logged and its place in the list is
/// played with a neighbouring level, so the stored level index keeps its meaning.
/// </summary>
public sealed class GameContent
{
    private GameContent(LocalizationData words, WordKeys wordKeys, QuestionLocalizeData clues, CharacterNameData names, IReadOnlyList<Template> levels, RewardsDatabase dailyRewards)
    {
        DailyRewards = dailyRewards;
        Words = words;
        WordKeys = wordKeys;
        Clues = clues;
        Names = names;
        Levels = levels;
    }

    public LocalizationData Words { get; }

    /// <summary>The seat card every level copies (also inside the level templates).</summary>
    public Template? SeatCard { get; private init; }

    /// <summary>The clue card every level copies (also inside the level templates).</summary>
    public Template? ClueCard { get; private init; }

    /// <summary>The keys of <see cref="Words"/> in list order.</summary>
    public WordKeys WordKeys { get; }

    public QuestionLocalizeData Clues { get; }

    public CharacterNameData Names { get; }

    public IReadOnlyList<Template> Levels { get; }

    /// <summary>The daily reward calendar's days; a broken list is logged and the calendar stays hidden.</summary>
    public RewardsDatabase DailyRewards { get; }

    /// <param name="files">The files read already (<see cref="GameContentFiles.ReadAhead"/>); read now when null.</param>
    public static GameContent Load(string contentRoot, GameRuntime runtime, Task<GameContentFiles>? files = null)
    {
        var read = files?.GetAwaiter().GetResult() is { } ahead && ahead.ContentRoot == contentRoot ? ahead : GameContentFiles.Read(contentRoot);
        var (words, keys, set) = (read.Words, read.WordKeys, read.Set);
        foreach (var error in read.Errors) Log.Error("Content: " + error.Message);

        var playable = new int[set.Levels.Count];
        for (var i = 0; i < playable.Length; i++) playable[i] = NearestPlayable(set.Levels, i);

        var names = new CharacterNameData();
        names.maleNames.AddRange(set.Names.MaleNames);
        names.femaleNames.AddRange(set.Names.FemaleNames);
        names.kidNames.AddRange(set.Names.KidNames);
        names.animalNames.AddRange(set.Names.AnimalNames);

        var clues = new QuestionLocalizeData();
        foreach (var texts in set.ClueTexts.Values)
        {
            var language = new LanguageData { languageId = texts.LanguageId };
            foreach (var index in playable)
                language.levels.Add(new LevelData { questions = index >= 0 && index < texts.Levels.Count ? [.. texts.Levels[index]] : [] });
            clues.languages.Add(language);
        }

        var art = LevelArtLoader.Load(runtime);
        var seatCard = SeatCardTemplate.Create(art);
        var clueCard = ClueCardTemplate.Create(art);
        var languageChange = GameEventAssets.Of(runtime)[GameEvents.OnLanguageChange];
        var built = new Dictionary<int, Template>();
        var levels = new List<Template>();
        foreach (var index in playable)
        {
            if (index < 0) continue;
            if (!built.TryGetValue(index, out var template))
            {
                template = new LevelTemplateBuilder(set.Levels[index]!, art, seatCard, clueCard, languageChange).Create();
                built[index] = template;
            }
            levels.Add(template);
        }
        if (levels.Count == 0) Log.Error($"Content: no playable level in {contentRoot}");

        var rewardErrors = new List<ContentError>();
        var dailyRewards = RewardsDatabaseLoader.Load(contentRoot, DailyRewardScreen.TileCount, rewardErrors);
        foreach (var error in rewardErrors) Log.Error("Content: " + error.Message);
        return new GameContent(words, new WordKeys(keys), clues, names, levels, dailyRewards) { SeatCard = seatCard, ClueCard = clueCard };
    }

    private static int NearestPlayable(IReadOnlyList<LevelDefinition?> levels, int index)
    {
        for (var distance = 0; distance < levels.Count; distance++)
        {
            if (index - distance >= 0 && levels[index - distance] is not null) return index - distance;
            if (index + distance < levels.Count && levels[index + distance] is not null) return index + distance;
        }
        return -1;
    }
}
