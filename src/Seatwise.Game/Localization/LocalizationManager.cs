/*
 * Resolves the stored language preference to a word list and a set of clue texts, and hands out
 * words by index. Awake makes the first choice; ChangeLanguage stores a new one and runs it
 * through Apply, where both are picked together. Labels reach the manager through the static
 * Instance.
 */
using System.Globalization;
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Preferences;
using Seatwise.Game.Events;
using Seatwise.Game.Puzzle;

namespace Seatwise.Game.Localization;

/// <summary>Holds the chosen language's words and clue texts, and the name lists; kept across scenes.</summary>
public sealed class LocalizationManager : Component
{
    public static LocalizationManager Instance = null!;

    public LocalizationData localizationData = new();
    public QuestionLocalizeData questionsLocalizationData = new();
    public CharacterNameData characterNameData = new();
    public List<LevelData> levelQuestions = [];

    private List<string>? _currentLanguage;

    public void ChangeLanguage(string language)
    {
        // The order matters: Apply reads this preference back, the labels then redraw from the new
        // list, and the event is raised last, when both have switched.
        Prefs.SetString("CurrentLanguage", language);
        SetLanguage();
        foreach (var label in SceneObject.FindObjectsOfType<LocalizeText>()) label.Refresh();
        EventsManager.Instance.RaiseEvent(GameEvents.OnLanguageChange, new GameEventParameters(0, 0, null, language));
    }

    public void SetLanguage() => Apply("");

    public string GetCurrentLanguage() => Prefs.GetString("CurrentLanguage", "");

    public List<LevelData>? GetCurrentLanguageQuestions(string language) => QuestionsFor(language);

    /// <summary>The word at an index of the chosen list, in capitals; none before a language is applied.</summary>
    public string? GetLocalizedWord(int index)
    {
        if (_currentLanguage is null) return null;
        string word;
        // With 40 words here and 42 in English, index 41 is logged and gives the English word.
        if (index >= 0 && index < _currentLanguage.Count)
            word = _currentLanguage[index];
        else
        {
            Log.Error($"Word {index} is missing from the {GetCurrentLanguage()} word list; the English word is shown");
            word = index >= 0 && index < localizationData.english.Count ? localizationData.english[index] : "";
        }
        return CultureInfo.CurrentCulture.TextInfo.ToUpper(word);
    }

    protected override void Awake()
    {
        Instance = this;
        DontDestroyOnLoad(SceneObject);
        // The data must be filled by now: Apply keeps a reference to one list, so replacing
        // localizationData later leaves the chosen words unchanged until Apply runs again.
        Apply("English");
    }

    private void Apply(string defaultLanguage)
    {
        var language = Prefs.GetString("CurrentLanguage", defaultLanguage);
        // An unknown stored name falls back to the English words, but its clue texts become an
        // empty list, not the English ones.
        _currentLanguage = localizationData.ListFor(language) ?? localizationData.english;
        levelQuestions = QuestionsFor(language) ?? [];
    }

    private List<LevelData>? QuestionsFor(string language)
    {
        var id = language.ToLowerInvariant();
        foreach (var entry in questionsLocalizationData.languages)
            if (entry.languageId == id) return entry.levels;
        return null;
    }
}
