using Seatwise.Engine.Core;

namespace Seatwise.Game.Localization;

/// <summary>One language of the language panel, with the tick shown while it is the chosen one.</summary>
public sealed class LanguageButton : Component
{
    public string language = "English";
    public int languageID;
    public SceneObject tickIcon = null!;

    public void ActiveButton() => tickIcon.SetActive(true);

    public void DeActiveButton() => tickIcon.SetActive(false);
}
