/*
 * Runs the game's real first scene and answers its age dialog through clicks on the screen or by
 * setting the controls directly. Launch replaces the running game but keeps the preferences store,
 * so a second call acts as a later run by the same player. The dialog and its parts are looked up
 * anew on each read, because they belong to whichever game is running. The last test builds a
 * consent component by hand, which shows its behaviour without the real slider in front of it.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.UI;
using Seatwise.Game.Ads;
using Seatwise.Game.GameSettings;
using Seatwise.Game.Scenes;
using Seatwise.Game.Tests.Ads.Support;
using Seatwise.Game.Tests.GameSettings;

namespace Seatwise.Game.Tests.Ads;

/// <summary>The age dialog of the real first scene: shown until answered, over the game scene after the timed switch.</summary>
public sealed class AgeDialogTests : IDisposable
{
    private const string PrivacyPage = "https://example.test/privacy";
    private const string TermsPage = "https://example.test/terms";

    /// <summary>
    /// Shared by all games of a test, which is how a stored answer reaches the next launch.
    /// </summary>
    private readonly PreferencesStore _store = new();
    private readonly RecordingUrlOpener _opener = new();
    private TestGame? _game;

    public void Dispose() => _game?.Dispose();

    private TestGame Launch()
    {
        _game?.Dispose();
        _game = new TestGame(_store);
        // Registered before the game starts, so link clicks are recorded here and open no browser.
        _game.Host.Runtime.AddService<IUrlOpener>(_opener);
        SeatwiseGame.Start(_game.Host.Runtime, new GameOptions
        {
            ContentRoot = RepoPaths.Content(""),
            DataFolder = _game.DataFolder,
            Settings = new Dictionary<string, string> { ["links.consent.privacyPolicy"] = PrivacyPage, ["links.consent.termsOfUse"] = TermsPage },
        });
        // Gives the first scene half a second to bring up the dialog before the test looks for it.
        _game.Host.Advance(0.5f);
        return _game;
    }

    /// <summary>
    /// Searches inactive objects too, so a hidden dialog is still found. Null means there is no
    /// consent manager or it has no dialogue; more than one manager throws.
    /// </summary>
    private static SceneObject? Dialog => SceneObject.FindObjectsOfType<ConsentManager>(includeInactive: true).SingleOrDefault()?.consentDialogue;

    /// <summary>
    /// Needs a dialog to be present, so call it only after a launch that shows one.
    /// </summary>
    private static SceneObject Part(string path) => Dialog!.Transform.Find("SafeArea/AgeDialog/Card/" + path)!.SceneObject;

    private static Label AgeLabel => Part("Age").GetComponent<Label>()!;

    private static Button Continue => Part("Continue").GetComponent<Button>()!;

    private static Slider AgeSlider => Part("Slider").GetComponent<Slider>()!;

    private void Click(SceneObject target)
    {
        // Aims at the centre of the target. On the age slider this picks a value near the middle
        // of its range, hence the 40 to 60 accepted below.
        var rect = target.RectTransform.WorldRect;
        _game!.Host.Click(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
    }

    [Fact]
    public void AFirstRunShowsTheDialogOverTheGameSceneUntilContinueHandsTheAgeToTheFacade()
    {
        var game = Launch();
        Assert.True(Dialog!.ActiveInHierarchy);
        Assert.Equal(("0 Year(s) old", false), (AgeLabel.Text, Continue.Interactable));

        // Nothing is answered here, so the timed splash switch changes the scene; the dialog must
        // outlast it.
        game.Host.RunUntil(() => game.ActiveSceneIndex == GameScene.BuildIndex, maxSeconds: 15);
        game.Host.Advance(2f);
        Assert.True(Dialog!.ActiveInHierarchy);

        // At age 0 the button is not interactable, so this click has to leave the dialog open.
        Click(Continue.SceneObject);
        Assert.True(Dialog.ActiveSelf);
        Click(AgeSlider.SceneObject);
        var chosen = AgeSlider.Value;
        Assert.InRange(chosen, 40, 60);
        Assert.Equal($"{chosen} Year(s) old", AgeLabel.Text);
        Click(Continue.SceneObject);

        Assert.False(Dialog.ActiveSelf);
        Assert.Equal((1, (int)chosen), (Prefs.GetInt(AdsManager.ConsentPref), AdsManager.Instance!.GetUserCurrentAge()));
    }

    [Fact]
    public void AStoredAnswerKeepsTheDialogAwayOnLaterRuns()
    {
        Launch();
        AgeSlider.Value = 30;
        Continue.OnClick.Invoke();
        Launch();
        // The stored answer comes from the shared preferences store, as the first game was
        // disposed by the second Launch.
        Assert.Null(Dialog);
    }

    // slider value, label, continue interactable, age handed over
    [Theory]
    [InlineData(0f, "0 Year(s) old", false, 0)]
    [InlineData(18f, "18 Year(s) old", true, 18)]
    [InlineData(17.6f, "18 Year(s) old", true, 18)]
    [InlineData(0.4f, "0 Year(s) old", false, 0)]
    [InlineData(150f, "99 Year(s) old", true, 99)]
    public void TheSliderTakesWholeYearsAndContinueNeedsAnAgeAboveZero(float value, string label, bool interactable, int age)
    {
        Launch();
        // Moves off 0 first, so the rows that end at 0 also go through a change of value.
        AgeSlider.Value = 5;
        // The slider rounds to whole years and stops at 99: 17.6 becomes 18, 0.4 becomes 0 and 150
        // becomes 99.
        AgeSlider.Value = value;
        Assert.Equal((label, interactable), (AgeLabel.Text, Continue.Interactable));
        // Invoking the event directly bypasses the interactable state, so the rows with age 0 also
        // reach the facade.
        Continue.OnClick.Invoke();
        Assert.Equal(age, AdsManager.Instance!.GetUserCurrentAge());
    }

    [Fact]
    public void TheLinkButtonsOpenTheFacadesPrivacyAndTermsPages()
    {
        Launch();
        Click(Part("PrivacyPolicy"));
        Click(Part("TermsOfUse"));
        // The addresses come from the settings passed at launch and are expected in click order;
        // opening them leaves the dialog up.
        Assert.Equal([PrivacyPage, TermsPage], _opener.Opened);
        Assert.True(Dialog!.ActiveSelf);
    }

    [Fact]
    public void AFractionOfAYearIsShownAsIsAllowsContinueAndSendsAgeZeroAndContinueHidesEvenWithoutAnAccount()
    {
        var game = _game = new TestGame(_store);
        AdsManager? facade = null;
        // No account is set, so the consent given below is not stored.
        game.InFirstScene(scene => facade = AdsManager.Install(scene)).Start();
        var dialog = game.Host.Runtime.Scenes.ActiveScene!.Add(new SceneObject("Dialog"));
        var consent = dialog.AddComponent(new ConsentManager
        {
            ageCounter = dialog.AddComponent(new Label()),
            continueButton = dialog.AddComponent(new Button { Interactable = false }),
            consentDialogue = dialog,
        });

        // Called without a slider, so nothing rounds the value: 0.5 is shown as it is and, being
        // above zero, enables Continue. The facade still ends with age 0.
        consent.OnSliderValueChange(0.5f);
        Assert.Equal(("0.5 Year(s) old", true), (consent.ageCounter!.Text, consent.continueButton!.Interactable));
        consent.OnConsentButtonPressed();

        Assert.False(dialog.ActiveSelf);
        Assert.Equal((0, false), (facade!.GetUserCurrentAge(), Prefs.HasKey(AdsManager.ConsentPref)));
    }
}
