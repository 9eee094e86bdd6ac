/*
 * Checks how LocalizationManager picks words and clues from the stored language name. Manager
 * builds one with small word lists and clue sets and puts it in the active scene, which is enough
 * for it to select a language; Registry adds an event registry that records language-change
 * announcements. The tests then change the language through the manager or directly in Prefs and
 * read words by index. A second host on the same preferences plays the part of a restart.
 */
using Seatwise.Engine.Core;
using Seatwise.Engine.Preferences;
using Seatwise.Game.Events;
using Seatwise.Game.Localization;

namespace Seatwise.Game.Tests.Localization;

public sealed class LocalizationManagerTests
{
    private static LocalizationManager Manager(GameTestHost host)
    {
        // The data is filled in before the component joins the scene, because the tests read words
        // straight afterwards without calling SetLanguage.
        var obj = new SceneObject("Localization");
        var manager = new LocalizationManager();
        manager.localizationData.english.AddRange(["Play", "level"]);
        manager.localizationData.korean.AddRange(["플레이", "레벨"]);
        manager.localizationData.russian.AddRange(["Играть", "уровень"]);
        // The clue ids are lower case while the tests store "Korean", so matching must ignore
        // case. Russian gets words but no clue set.
        foreach (var id in new[] { "english", "korean" })
        {
            var language = new LanguageData { languageId = id };
            language.levels.Add(new LevelData { questions = { id + " clue" } });
            manager.questionsLocalizationData.languages.Add(language);
        }
        obj.AddComponent(manager);
        host.Host.Runtime.Scenes.ActiveScene!.Add(obj);
        return manager;
    }

    /// <summary>
    /// Must be called before ChangeLanguage, since the listener records only what is raised after
    /// it is in the scene. The returned list keeps filling as events arrive.
    /// </summary>
    private static List<string> Registry(GameTestHost host)
    {
        var raised = new List<string>();
        var change = new GameEvent(GameEvents.OnLanguageChange);
        var registry = new SceneObject("Events");
        registry.AddComponent(new EventsManager { gameEvents = { change } });
        var listener = registry.AddComponent(new EventListener { events = { change } });
        listener.response.Add(p => raised.Add(p.StringEventValue!));
        host.Host.Runtime.Scenes.ActiveScene!.Add(registry);
        return raised;
    }

    [Fact]
    public void AnEmptyStoreSelectsEnglishWordsAndCluesInCapitals()
    {
        using var host = new GameTestHost();
        var manager = Manager(host);
        // The lists hold "Play" and "level"; the capitals are applied when a word is handed out.
        Assert.Equal(("PLAY", "LEVEL"), (manager.GetLocalizedWord(0), manager.GetLocalizedWord(1)));
        Assert.Equal("english clue", manager.levelQuestions[0].questions[0]);
        // Falling back to English does not make GetCurrentLanguage report English.
        Assert.Equal("", manager.GetCurrentLanguage());
    }

    [Fact]
    public void AChosenLanguageIsStoredAnnouncedAndAppliedAtTheNextStart()
    {
        using var host = new GameTestHost();
        var raised = Registry(host);
        Manager(host).ChangeLanguage("Korean");
        Assert.Equal(["Korean"], raised);
        Assert.Equal("Korean", Prefs.GetString("CurrentLanguage"));

        using var again = new GameTestHost(host.Host.Runtime.Preferences);
        var restarted = Manager(again);
        Assert.Equal("플레이", restarted.GetLocalizedWord(0));
        Assert.Equal("korean clue", restarted.levelQuestions[0].questions[0]);
    }

    [Fact]
    public void AnUnknownLanguageShowsEnglishWordsAndAMissingWordIsLogged()
    {
        using var host = new GameTestHost();
        Prefs.SetString("CurrentLanguage", "Klingon");
        var manager = Manager(host);
        Assert.Equal("PLAY", manager.GetLocalizedWord(0));
        // The fallback covers words only: an unknown language gets no English clues, just an empty
        // list.
        Assert.Empty(manager.levelQuestions);

        Prefs.SetString("CurrentLanguage", "Russian");
        // Writing to Prefs alone changes nothing in the manager; SetLanguage reads the store
        // again.
        manager.SetLanguage();
        Assert.Equal("УРОВЕНЬ", manager.GetLocalizedWord(1));
        // The Russian list has indexes 0 and 1, so index 7 gives empty text and a log entry
        // instead of an exception.
        Assert.Equal("", manager.GetLocalizedWord(7));
        Assert.Contains(host.LogSink.Entries, e => e.Message.Contains("Word 7 is missing"));
    }
}
