using Seatwise.Engine.Core;
using Seatwise.Engine.UI;

namespace Seatwise.Game.Localization;

/// <summary>Shows one interface word on the label of its object, in the chosen language.</summary>
public sealed class LocalizeText : Component
{
    public int languageIndex;

    private Label? _text;
    private bool _isInitialized;

    protected override void Start()
    {
        if (!LocalizationManager.Instance.IsLive()) return;
        Show();
    }

    protected override void OnEnable()
    {
        if (!LocalizationManager.Instance.IsLive()) return;
        Show();
        _isInitialized = false;
    }

    protected override void Update()
    {
        if (_isInitialized || !LocalizationManager.Instance.IsLive()) return;
        Show();
        _isInitialized = true;
    }

    /// <summary>Runs the enable reaction again, for a language change while the label is shown.</summary>
    internal void Refresh() => OnEnable();

    private void Show()
    {
        _text ??= GetComponent<Label>();
        if (_text is not null) _text.Text = LocalizationManager.Instance.GetLocalizedWord(languageIndex) ?? "";
    }
}
