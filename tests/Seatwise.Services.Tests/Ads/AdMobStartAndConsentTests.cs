/*
 * Checks the start of the simulated AdMob network and its consent flow, including the answer kept
 * on disk between launches. RunConsent drives the flow in the order it needs: Update first, then
 * the form if the update gave no error, then an answer to the dialog on the stage. Callbacks
 * arrive through the main-thread queue, so tests call Settle before they look at a result. They
 * choose the case through the scripted outcome and read the consent status, CanRequestAds and the
 * stage.
 */
using Seatwise.Services.Ads;
using Seatwise.Services.Ads.AdMob;

namespace Seatwise.Services.Tests.Ads;

public sealed class AdMobStartAndConsentTests
{
    /// <summary>
    /// Auto-close is off so that a consent dialog stays on the stage until a test answers it.
    /// </summary>
    private readonly AdSimRig _rig = new(autoClose: false);

    [Theory]
    [InlineData(StartOutcome.Fine, true, true)]
    [InlineData(StartOutcome.NoStatus, true, false)]
    [InlineData(StartOutcome.NeverFinishes, false, false)]
    public void StartAnswersOnTheMainThreadByItsScript(StartOutcome outcome, bool answers, bool withStatus)
    {
        _rig.AdMob.Script.Start = outcome;
        _rig.AdMob.Script.StartLatency = TimeSpan.FromSeconds(1);
        var calls = new List<(InitializationStatus? Status, int Thread)>();

        _rig.AdMob.Initialize(status => calls.Add((status, Environment.CurrentManagedThreadId)));
        _rig.Settle();
        Assert.Empty(calls);
        // Advance runs the workers but not the main-thread queue, so a finished start is still
        // waiting there; the Settle below delivers it.
        _rig.Advance(1);
        Assert.Empty(calls);
        _rig.Settle();

        Assert.Equal(answers ? 1 : 0, calls.Count);
        if (answers)
        {
            Assert.Equal(Environment.CurrentManagedThreadId, calls[0].Thread);
            Assert.Equal(withStatus, calls[0].Status is not null);
            // A start that answers without a status calls back but does not count as initialized.
            Assert.Equal(withStatus, _rig.AdMob.IsInitialized);
            if (withStatus)
            {
                Assert.Equal(AdapterState.Ready, calls[0].Status!.GetAdapterStatusMap()[AdMobNetwork.NetworkAdapterClassName].InitializationState);
            }
        }
    }

    [Fact]
    public void EveryStartCallbackIsAnsweredOnceAndALateStartIsAnsweredToo()
    {
        _rig.AdMob.Script.StartLatency = TimeSpan.FromSeconds(1);
        var answers = new List<string>();

        _rig.AdMob.Initialize(s => answers.Add($"first {s is not null}"));
        // This call arrives while the first start is still pending: it gets its own answer but
        // joins the same start, so the log holds one start line.
        _rig.AdMob.Initialize(s => answers.Add($"second {s is not null}"));
        _rig.Advance(1);
        _rig.Settle();
        _rig.AdMob.Initialize(s => answers.Add($"late {s is not null}"));
        // The late call is not answered inside Initialize, so the count stays at 2 until the queue
        // runs.
        Assert.Equal(2, answers.Count);
        _rig.Settle();

        Assert.Equal(["first True", "second True", "late True"], answers);
        Assert.Single(_rig.Log.Lines, l => l.Message == "[sim] admob: start requested (scripted Fine)");
    }

    /// <summary>
    /// Runs one consent round and returns the values as they stand at that moment. A failed update
    /// ends it before the form is requested, with FormAnswered false. With answerDialog false an
    /// open dialog stays on the stage and FormAnswered is false too; without a dialog the form
    /// callback has already come in the Settle after the request.
    /// </summary>
    private (FormError? Update, FormError? Form, bool FormAnswered) RunConsent(ConsentRequestParameters? parameters = null, bool answerDialog = true, bool consent = true)
    {
        FormError? update = null;
        FormError? form = null;
        var formAnswered = false;
        var updated = false;
        _rig.AdMob.ConsentInformation.Update(parameters ?? new ConsentRequestParameters(), e => (update, updated) = (e, true));
        _rig.Settle();
        Assert.True(updated);
        if (update is not null)
        {
            return (update, null, false);
        }

        _rig.AdMob.ConsentForm.LoadAndShowConsentFormIfRequired(e => (form, formAnswered) = (e, true));
        _rig.Settle();
        if (answerDialog && _rig.Stage.Consent is { } dialog)
        {
            Assert.False(formAnswered);
            Assert.True(consent ? dialog.Accept() : dialog.Decline());
            // Answering the dialog does not run the callback at once; it comes with the next
            // Settle.
            Assert.False(formAnswered);
            _rig.Settle();
        }

        return (update, form, formAnswered);
    }

    /// <summary>
    /// Denied and FormError both end as Required, with no dialog and no ads allowed; the error is
    /// what tells them apart. UpdateError is the one row in which the form is not requested, and
    /// its status stays Unknown.
    /// </summary>
    [Theory]
    [InlineData(ConsentOutcome.NotRequired, false, false, false, true, ConsentStatus.NotRequired)]
    [InlineData(ConsentOutcome.Dialog, true, false, false, true, ConsentStatus.Obtained)]
    [InlineData(ConsentOutcome.Reset, true, false, false, true, ConsentStatus.Obtained)]
    [InlineData(ConsentOutcome.UpdateError, false, true, false, false, ConsentStatus.Unknown)]
    [InlineData(ConsentOutcome.FormError, false, false, true, false, ConsentStatus.Required)]
    [InlineData(ConsentOutcome.Denied, false, false, false, false, ConsentStatus.Required)]
    public void ConsentFlowFollowsItsScript(ConsentOutcome outcome, bool dialog, bool updateError, bool formError, bool canRequest, ConsentStatus status)
    {
        _rig.AdMob.ConsentOutcome = outcome;
        var dialogs = 0;
        // Counts stage changes seen with a dialog up, not dialogs, so it is compared with zero
        // below.
        _rig.Stage.Changed += () => dialogs += _rig.Stage.Consent is null ? 0 : 1;

        var (update, form, formAnswered) = RunConsent();

        Assert.Equal(dialog, dialogs > 0);
        Assert.Equal(updateError, update is not null);
        Assert.Equal(formError, form is not null);
        Assert.Equal(!updateError, formAnswered);
        Assert.Equal(canRequest, _rig.AdMob.ConsentInformation.CanRequestAds());
        Assert.Equal(status, _rig.AdMob.ConsentInformation.ConsentStatus);
        Assert.Null(_rig.Stage.Consent);
    }

    [Fact]
    public void ConsentIsRememberedUntilTheScriptResetsIt()
    {
        _rig.AdMob.ConsentOutcome = ConsentOutcome.Dialog;
        RunConsent();
        var dialogs = 0;
        _rig.Stage.Changed += () => dialogs += _rig.Stage.Consent is null ? 0 : 1;

        RunConsent();
        Assert.Equal(0, dialogs);

        _rig.AdMob.ConsentOutcome = ConsentOutcome.Reset;
        RunConsent(answerDialog: false);
        Assert.NotNull(_rig.Stage.Consent);
        Assert.False(_rig.AdMob.ConsentInformation.CanRequestAds());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheAnswerIsKeptInTheDataFolderAcrossLaunchesUntilAReset(bool consent)
    {
        using var folder = new Support.TempFolder();
        _rig.AdMob.KeepConsentIn(folder.Path);
        _rig.AdMob.ConsentOutcome = ConsentOutcome.Dialog;
        RunConsent(consent: consent);
        Assert.Equal(consent, _rig.AdMob.ConsentInformation.CanRequestAds());

        // The second rig has its own clock, stage and network and shares the folder, so what it
        // knows after Update was read from the kept file.
        var nextLaunch = new AdSimRig(autoClose: false);
        nextLaunch.AdMob.KeepConsentIn(folder.Path);
        nextLaunch.AdMob.ConsentOutcome = ConsentOutcome.Dialog;
        nextLaunch.AdMob.ConsentInformation.Update(new ConsentRequestParameters(), _ => { });
        nextLaunch.Settle();
        // Declining is also an answer: the status is Obtained in both cases, and CanRequestAds
        // tells them apart.
        Assert.Equal((ConsentStatus.Obtained, consent), (nextLaunch.AdMob.ConsentInformation.ConsentStatus, nextLaunch.AdMob.ConsentInformation.CanRequestAds()));

        nextLaunch.AdMob.ConsentOutcome = ConsentOutcome.Reset;
        nextLaunch.AdMob.ConsentInformation.Update(new ConsentRequestParameters(), _ => { });
        nextLaunch.Settle();
        // Update under Reset already drops the kept answer and deletes its file, before a form is
        // loaded.
        Assert.Equal(ConsentStatus.Required, nextLaunch.AdMob.ConsentInformation.ConsentStatus);
        Assert.False(File.Exists(folder.File(ConsentStore.FileName)));
    }

    [Fact]
    public void AnUnreadableKeptAnswerIsReportedAndTheFormIsAskedAgain()
    {
        using var folder = new Support.TempFolder();
        File.WriteAllText(folder.File(ConsentStore.FileName), "{ not json");
        _rig.AdMob.KeepConsentIn(folder.Path);
        _rig.AdMob.ConsentOutcome = ConsentOutcome.Dialog;

        RunConsent(answerDialog: false);

        Assert.NotNull(_rig.Stage.Consent);
        Assert.Contains(_rig.Log.At(ServiceLogLevel.Warning), l => l.Contains("could not be read", StringComparison.Ordinal));
    }

    [Fact]
    public void UnderAgeTagAndDebugGeographyDecideWhetherTheDialogShows()
    {
        _rig.AdMob.ConsentOutcome = ConsentOutcome.Dialog;
        // The under-age tag wins over the scripted Dialog, and further down the EEA debug
        // geography wins over the scripted NotRequired.
        RunConsent(new ConsentRequestParameters { TagForUnderAgeOfConsent = true }, answerDialog: false);
        Assert.Null(_rig.Stage.Consent);
        Assert.Equal(ConsentStatus.NotRequired, _rig.AdMob.ConsentInformation.ConsentStatus);

        _rig.AdMob.ConsentOutcome = ConsentOutcome.NotRequired;
        RunConsent(new ConsentRequestParameters { ConsentDebugSettings = new ConsentDebugSettings { DebugGeography = DebugGeography.Eea } }, answerDialog: false);
        Assert.NotNull(_rig.Stage.Consent);
        Assert.False(_rig.Stage.Consent!.IsPrivacyOptions);
    }

    [Fact]
    public void AutoCloseAcceptsTheConsentDialog()
    {
        _rig.Stage.AutoClose = true;
        _rig.AdMob.ConsentOutcome = ConsentOutcome.Dialog;
        var (_, form, answered) = RunConsent(answerDialog: false);
        Assert.False(answered);

        // The rig's delay is one second; the dialog was left open above, so the acceptance comes
        // from the stage alone.
        _rig.Advance(_rig.Stage.AutoCloseDelay.TotalSeconds);
        _rig.Settle();

        Assert.Null(_rig.Stage.Consent);
        Assert.True(_rig.AdMob.ConsentInformation.CanRequestAds());
        Assert.Equal(ConsentStatus.Obtained, _rig.AdMob.ConsentInformation.ConsentStatus);
        Assert.Null(form);
    }

    [Fact]
    public void RequestConfigurationIsKeptAndLogged()
    {
        var configuration = new RequestConfiguration
        {
            TestDeviceIds = ["device-1"],
            TagForChildDirectedTreatment = TagForChildDirectedTreatment.True,
            MaxAdContentRating = MaxAdContentRating.PG,
        };

        _rig.AdMob.SetRequestConfiguration(configuration);

        // The network keeps the given object itself, not a copy.
        Assert.Same(configuration, _rig.AdMob.GetRequestConfiguration());
        Assert.Contains(_rig.Log.At(ServiceLogLevel.Information), l => l.StartsWith("[sim] admob: request configuration", StringComparison.Ordinal) && l.Contains("device-1", StringComparison.Ordinal));
    }
}
