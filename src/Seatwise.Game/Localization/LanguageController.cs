using Seatwise.Engine.Core;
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
        languageButtons[Prefs.GetInt(LanguageIdKey)].ActiveButton();
    }
}
