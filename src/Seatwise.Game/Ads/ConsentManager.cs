using System.Globalization;
using Seatwise.Engine.Core;
using Seatwise.Engine.UI;
using Seatwise.Game.GameSettings;

namespace Seatwise.Game.Ads;

/// <summary>
/// The age dialog: an age slider with its label, a continue button that hands the chosen age to the ads
/// facade, and buttons that open the facade's privacy-policy and terms-of-use pages.
/// </summary>
public sealed class ConsentManager : Component
{
    private const string AgeFormat = "{0} Year(s) old";

    private int _userAge;
    public Label? ageCounter;
    public Button? continueButton;
    public SceneObject? consentDialogue;

    /// <summary>The platform's open-address call.</summary>
    public IUrlOpener urlOpener = new LoggedUrlOpener();

    public void OnSliderValueChange(float value)
    {
        if (ageCounter is not null) ageCounter.Text = string.Format(CultureInfo.InvariantCulture, AgeFormat, value.ToString(CultureInfo.InvariantCulture));
        _userAge = (int)value;
        if (continueButton is not null) continueButton.Interactable = value > 0;
    }

    /// <summary>The dialog has no refuse answer: continue always hands over a consent.</summary>
    public void OnConsentButtonPressed()
    {
        AdsManager.Instance?.OnConsentUser(true, _userAge);
        consentDialogue?.SetActive(false);
    }

    public void OnPrivacyPolicyButtonClicked()
    {
        if (AdsManager.Instance is { } ads) urlOpener.OpenURL(ads.privacyPolicyLink);
    }

    public void OnTermsOfUserButtonClicked()
    {
        if (AdsManager.Instance is { } ads) urlOpener.OpenURL(ads.termOfUseLink);
    }
}
