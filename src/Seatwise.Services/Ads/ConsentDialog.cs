namespace Seatwise.Services.Ads;

/// <summary>
/// The consent form on the stage, drawn by the game as a dialog in the window. The overlay calls
/// <see cref="Accept"/> or <see cref="Decline"/>; either ends the form, and the network answers later.
/// </summary>
public sealed class ConsentDialog
{
    private readonly AdStage _stage;
    private readonly Action<bool> _answered;
    private int _done;

    internal ConsentDialog(AdStage stage, bool isPrivacyOptions, Action<bool> answered)
    {
        _stage = stage;
        IsPrivacyOptions = isPrivacyOptions;
        _answered = answered;
    }

    /// <summary>True for the privacy-options form opened from the game's settings, false for the first consent form.</summary>
    public bool IsPrivacyOptions { get; }

    /// <summary>True while the dialog waits for the player.</summary>
    public bool IsOpen => Volatile.Read(ref _done) == 0;

    /// <summary>The player consents: ads may be requested.</summary>
    public bool Accept() => Answer(true);

    /// <summary>The player does not consent: ads may not be requested.</summary>
    public bool Decline() => Answer(false);

    private bool Answer(bool consent)
    {
        if (Interlocked.Exchange(ref _done, 1) != 0)
        {
            return false;
        }

        _stage.RemoveConsent(this);
        _answered(consent);
        return true;
    }
}
