using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Preferences;

namespace Seatwise.Game.Localization;

/// <summary>The language panel: one button per language, the chosen one ticked.</summary>
public sealed class LanguageController : Component
{
    public const string LanguageIdKey = "LanguageID";

    public LanguageButton[] languageButtons = [];

    public void ChangeLanguage(LanguageButton languageButton)
    {
        foreach (var button in languageButtons) button.DeActiveButton();
        LocalizationManager.Instance.ChangeLanguage(languageButton.language);
        languageButton.ActiveButton();
        Prefs.SetInt(LanguageIdKey, languageButton.languageID);
    }

    protected override void Start()
    {
        foreach (var button in languageButtons) button.DeActiveButton();
        var id = Prefs.GetInt(LanguageIdKey);
        if (id >= 0 && id < languageButtons.Length)
        {
            languageButtons[id].ActiveButton();
            return;
        }
        // Only this panel writes the id; a value from elsewhere must not stop the panel from opening.
        Log.Warning($"Stored \"{LanguageIdKey}\" {id} names no language button (there are {languageButtons.Length}); English is shown");
        Array.Find(languageButtons, b => b.language == "English")?.ActiveButton();
    }
}
