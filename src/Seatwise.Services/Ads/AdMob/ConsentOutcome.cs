namespace Seatwise.Services.Ads.AdMob;

/// <summary>How the scripted consent flow goes (settings key "ads.admob.consent").</summary>
public enum ConsentOutcome
{
    /// <summary>No consent is needed: the update answers, no form is shown, ads may be requested ("notRequired").</summary>
    NotRequired,

    /// <summary>A consent dialog is shown in the window; after the player's answer ads may be requested ("dialog").</summary>
    Dialog,

    /// <summary>The consent information update answers with a form error ("updateError").</summary>
    UpdateError,

    /// <summary>The update succeeds; loading and showing the form answers with a form error ("formError").</summary>
    FormError,

    /// <summary>The flow ends without an error but ads may not be requested ("denied").</summary>
    Denied,

    /// <summary>Earlier consent is forgotten first, then the dialog is shown again ("reset").</summary>
    Reset,
}
