namespace Seatwise.Services.Ads.AdMob;

/// <summary>The consent forms: the first consent form and the privacy-options form, drawn as a dialog on the stage.</summary>
public sealed class ConsentForm
{
    private readonly ConsentInformation _information;

    internal ConsentForm(ConsentInformation information)
    {
        _information = information;
    }

    /// <summary>
    /// Shows the consent dialog when the last update said consent is required, and answers once
    /// (after the player's answer, or at once when no form is needed) with a form error or none.
    /// </summary>
    public void LoadAndShowConsentFormIfRequired(Action<FormError?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        _information.LoadAndShowIfRequired(onComplete);
    }

    /// <summary>Shows the privacy-options dialog; answers with a form error when it is not required.</summary>
    public void ShowPrivacyOptionsForm(Action<FormError?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        _information.ShowPrivacyOptions(onComplete);
    }
}
