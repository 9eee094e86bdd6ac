/*
 * Simulates a user-consent service: a scripted outcome decides the consent status, whether ads may
 * be requested and whether a dialog appears. Update has to be answered first, because the status
 * stays Unknown until Apply sets it, and LoadAndShowIfRequired opens no dialog unless it is
 * Required. ShowDialog then records the player's answer, which later updates reuse through the
 * obtained and given flags. State is guarded by one lock, while callers' callbacks are run through
 * the network's scheduler with that lock released.
 */
namespace Seatwise.Services.Ads.AdMob;

/// <summary>
/// The consent service's state and its update. Answers come on the main thread in a later frame,
/// after the script's start latency. The player's answer lives as long as the network object, or,
/// once <see cref="AdMobNetwork.KeepConsentIn"/> has named a data folder, across launches. Ads may
/// be requested after "consent", not after "no consent".
/// </summary>
public sealed class ConsentInformation
{
    private readonly AdMobNetwork _network;
    private readonly Lock _gate = new();
    private ConsentStatus _status = ConsentStatus.Unknown;
    private PrivacyOptionsRequirementStatus _privacy = PrivacyOptionsRequirementStatus.Unknown;
    private bool _canRequestAds;
    private bool _formAvailable;
    /// <summary>
    /// Set once an answer exists, from a dialog or the store. It is kept apart from the status
    /// because an answer loaded by KeepIn does not show in the status until the next successful
    /// update, and because it survives an update that ends in NotRequired.
    /// </summary>
    private bool _obtained;
    /// <summary>
    /// Has meaning when an answer has been obtained; false then stands for a refusal, not for a
    /// missing answer.
    /// </summary>
    private bool _consentGiven;
    private ConsentStore? _store;
    /// <summary>
    /// Outcome of the last applied update, after the geography and under-age overrides.
    /// LoadAndShowIfRequired uses it to choose between dialog, form error and silent end; it
    /// matters while the status is Required, so the initial value is never acted on.
    /// </summary>
    private ConsentOutcome _formOutcome = ConsentOutcome.NotRequired;

    internal ConsentInformation(AdMobNetwork network)
    {
        _network = network;
    }

    /// <summary>The user's consent status.</summary>
    public ConsentStatus ConsentStatus
    {
        get { lock (_gate) { return _status; } }
    }

    /// <summary>Whether the game must offer the privacy-options form.</summary>
    public PrivacyOptionsRequirementStatus PrivacyOptionsRequirementStatus
    {
        get { lock (_gate) { return _privacy; } }
    }

    /// <summary>Whether ads may be requested now.</summary>
    public bool CanRequestAds()
    {
        lock (_gate)
        {
            return _canRequestAds;
        }
    }

    /// <summary>Whether a consent form is available to be shown.</summary>
    public bool IsConsentFormAvailable()
    {
        lock (_gate)
        {
            return _formAvailable;
        }
    }

    /// <summary>Forgets the consent obtained; the next update starts from scratch.</summary>
    public void Reset()
    {
        lock (_gate)
        {
            ResetLocked();
        }

        _network.LogInfo("consent: reset");
    }

    /// <summary>Keeps the answer in <paramref name="store"/> from now on, starting from the answer it holds.</summary>
    internal void KeepIn(ConsentStore store)
    {
        var stored = store.Load();
        lock (_gate)
        {
            _store = store;
            // The pattern tests for presence, so a stored refusal (false) counts as an answer too.
            // With nothing stored, an answer already in memory stays as it is.
            if (stored is { } consent)
            {
                _obtained = true;
                _consentGiven = consent;
            }
        }

        if (stored is { } answer)
        {
            _network.LogInfo($"consent: answer kept from an earlier launch ({(answer ? "consent" : "no consent")})");
        }
    }

    /// <summary>
    /// Updates the consent information by the scripted <see cref="AdMobNetwork.ConsentOutcome"/>,
    /// the under-age tag and the debug geography, then answers once with a form error or none.
    /// </summary>
    public void Update(ConsentRequestParameters request, Action<FormError?> consentInfoUpdateCallback)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(consentInfoUpdateCallback);
        // Outcome and offline state are read at call time, so changing the script while the answer
        // is pending does not affect this update.
        var outcome = _network.ConsentOutcome;
        var geography = request.ConsentDebugSettings?.DebugGeography ?? DebugGeography.Disabled;
        // Debug geography overrides just the two ordinary outcomes: a scripted NotRequired with
        // Eea becomes Dialog, while a scripted FormError with Eea stays FormError.
        if (outcome is ConsentOutcome.NotRequired or ConsentOutcome.Dialog)
        {
            outcome = geography switch
            {
                DebugGeography.Eea => ConsentOutcome.Dialog,
                DebugGeography.NotEea => ConsentOutcome.NotRequired,
                _ => outcome,
            };
        }

        // Runs after the geography step and so wins over it: Dialog forced by Eea still ends as
        // NotRequired for an under-age user. A scripted Reset is replaced as well, so the earlier
        // answer is then not forgotten.
        if (request.TagForUnderAgeOfConsent && outcome is not (ConsentOutcome.UpdateError or ConsentOutcome.Denied))
        {
            outcome = ConsentOutcome.NotRequired;
        }

        var offline = _network.Offline;
        _network.LogInfo($"consent: update requested (scripted {outcome}, under age {request.TagForUnderAgeOfConsent}, geography {geography}{(offline ? ", offline" : string.Empty)})");
        _network.Scheduler.After(_network.Script.StartLatency, onMainThread: true, () =>
        {
            FormError? error = null;
            lock (_gate)
            {
                // Both error branches skip Apply, so a failed update leaves the previous status
                // and ad permission in force.
                if (offline)
                {
                    error = new FormError(FormError.NetworkError, "Error making request: no network.");
                }
                else if (outcome == ConsentOutcome.UpdateError)
                {
                    error = new FormError(FormError.InternalError, "Simulated consent information update failure.");
                }
                else
                {
                    Apply(outcome);
                }
            }

            _network.LogInfo(error is null ? $"consent: update answered, status {ConsentStatus}" : $"consent: update answered with {error}");
            // Called after the lock is released, with the new state already in place, so the
            // callback can query this object or open the form directly.
            consentInfoUpdateCallback(error);
        });
    }

    internal void LoadAndShowIfRequired(Action<FormError?> callback)
    {
        ConsentOutcome outcome;
        bool required;
        lock (_gate)
        {
            outcome = _formOutcome;
            required = _status == ConsentStatus.Required;
        }

        // Covers Unknown, NotRequired and Obtained alike: the caller gets no error, which by
        // itself does not mean ads are allowed.
        if (!required)
        {
            _network.LogInfo("consent: no form required");
            Answer(callback, null);
            return;
        }

        switch (outcome)
        {
            case ConsentOutcome.FormError:
                _network.LogInfo("consent: scripted form failure");
                Answer(callback, new FormError(FormError.FormUnavailable, "Simulated consent form failure."));
                break;
            // Completes without an error while the status stays Required and CanRequestAds stays
            // false, so callers must check CanRequestAds rather than the error.
            case ConsentOutcome.Denied:
                _network.LogInfo("consent: form ended, ads may not be requested");
                Answer(callback, null);
                break;
            default:
                ShowDialog(isPrivacyOptions: false, callback);
                break;
        }
    }

    internal void ShowPrivacyOptions(Action<FormError?> callback)
    {
        // Checks the requirement and not the scripted form outcome, so this dialog opens even when
        // the consent form is scripted to fail.
        if (PrivacyOptionsRequirementStatus != PrivacyOptionsRequirementStatus.Required)
        {
            Answer(callback, new FormError(FormError.FormUnavailable, "Privacy options form is not required."));
            return;
        }

        ShowDialog(isPrivacyOptions: true, callback);
    }

    private void ShowDialog(bool isPrivacyOptions, Action<FormError?> callback)
    {
        var stage = _network.Stage;
        // The answer handler updates the state, then saves it, then queues the callback, so the
        // caller sees the final state. A refusal also reports a null error, and a new answer given
        // through privacy options replaces the earlier one.
        var dialog = new ConsentDialog(stage, isPrivacyOptions, consent =>
        {
            ConsentStore? store;
            lock (_gate)
            {
                _obtained = true;
                _consentGiven = consent;
                _status = ConsentStatus.Obtained;
                _canRequestAds = consent;
                _privacy = PrivacyOptionsRequirementStatus.Required;
                store = _store;
            }

            store?.Save(consent);

            _network.LogInfo($"consent: dialog answered ({(consent ? "consent" : "no consent")})");
            // Delivered to the main thread explicitly because the automatic accept below is
            // scheduled off it.
            _network.Scheduler.Deliver(onMainThread: true, () => callback(null));
        });
        _network.LogInfo(isPrivacyOptions ? "consent: privacy options dialog shown" : "consent: consent dialog shown");
        stage.OpenConsent(dialog);
        if (stage.AutoClose)
        {
            _network.Scheduler.After(stage.AutoCloseDelay, onMainThread: false, () => dialog.Accept());
        }
    }

    private void Answer(Action<FormError?> callback, FormError? error) =>
        _network.Scheduler.After(_network.Script.StartLatency, onMainThread: true, () => callback(error));

    /// <summary>
    /// Must be called with the lock held, since it writes the shared state directly.
    /// </summary>
    private void Apply(ConsentOutcome outcome)
    {
        if (outcome == ConsentOutcome.Reset)
        {
            ResetLocked();
        }

        _formOutcome = outcome;
        if (outcome == ConsentOutcome.NotRequired)
        {
            _status = ConsentStatus.NotRequired;
            _canRequestAds = true;
            _formAvailable = false;
            _privacy = PrivacyOptionsRequirementStatus.NotRequired;
            return;
        }

        _formAvailable = true;
        _privacy = PrivacyOptionsRequirementStatus.Required;
        // The pattern groups as obtained and (Dialog or Reset). Reset has just cleared the flag,
        // so it falls through to Required; FormError and Denied also do, even when an answer
        // exists. With Dialog and a stored refusal, the status is Obtained but ads stay
        // disallowed.
        if (_obtained && outcome is ConsentOutcome.Dialog or ConsentOutcome.Reset)
        {
            _status = ConsentStatus.Obtained;
            _canRequestAds = _consentGiven;
            return;
        }

        _status = ConsentStatus.Required;
        _canRequestAds = false;
    }

    /// <summary>
    /// Caller must hold the lock. The stored answer is cleared too, otherwise it would return at
    /// the next launch. The form outcome can stay, because status Unknown keeps it from being used
    /// until the next Apply.
    /// </summary>
    private void ResetLocked()
    {
        _store?.Clear();
        _obtained = false;
        _consentGiven = false;
        _status = ConsentStatus.Unknown;
        _privacy = PrivacyOptionsRequirementStatus.Unknown;
        _canRequestAds = false;
        _formAvailable = false;
    }
}
