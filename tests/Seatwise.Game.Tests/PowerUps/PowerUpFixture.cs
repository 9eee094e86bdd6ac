/*
 * Builds the scene that the power-up tests share and gives them ways to tap it. The constructor
 * makes a LevelFixture, writes the unlock and claim flags and the coins, installs the ads facade,
 * wires the two buttons and only then sets up the level and runs a frame. Tests act through the
 * exposed components or through pointer taps on places and clues, and read the outcome from the
 * level and the stored values. Everything lives in the level's scene, so disposing the fixture
 * disposes the level.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.UI;
using Seatwise.Game.Ads;
using Seatwise.Game.Content;
using Seatwise.Game.PowerUps;
using Seatwise.Game.Puzzle;
using Seatwise.Game.Shell;
using Seatwise.Game.Tests.Ads;
using Seatwise.Game.Tests.Puzzle;

namespace Seatwise.Game.Tests.PowerUps;

/// <summary>
/// A small level (three places; clues naming 1 and 2, the kid 3 with a general character 90, and 1 alone) with
/// both power-up components on plain objects, unlocked and claimed unless asked otherwise, and an ads facade
/// whose one adapter has a rewarded ad ready and keeps the completion it is given.
/// </summary>
internal sealed class PowerUpFixture : IDisposable
{
    /// <summary>
    /// The numbers are seat ids and tie each clue to its characters. The row has places for 1 to 3
    /// only, so 90 in the second clue can never be seated.
    /// </summary>
    public static readonly LevelDefinition Trio = FixtureLevels.Row([(CharacterKind.Male, 1), (CharacterKind.Female, 2), (CharacterKind.Kid, 3)],
        FixtureLevels.Clue((CharacterKind.Male, 1), (CharacterKind.Female, 2)),
        FixtureLevels.Clue((CharacterKind.Kid, 3), (CharacterKind.General, 90)),
        FixtureLevels.Clue((CharacterKind.Male, 1)));

    /// <summary>
    /// Text i belongs to clue i above, so the two lists must keep the same order. The words between
    /// asterisks are replaced by the characters' names in the shown clue.
    /// </summary>
    public static readonly string[] TrioTexts = ["*male* sits left of *female*.", "*kid* sits by *general*.", "*male* reads."];

    private readonly List<string> _adCalls = [];

    public PowerUpFixture(bool unlocked = true, bool claimed = true, int coins = 0)
    {
        // Comes first because the host, the scene and the Ui used below belong to it.
        Level = new LevelFixture(Trio, TrioTexts);
        // Flags are stored before the components exist, since a button takes its look from them
        // when it is shown. The power-up counts are not set here; the tests rely on a fresh store
        // giving 2 of each.
        MagnifierPowerUp.IsPowerupUnlock = unlocked;
        PencilPowerup.IsPowerupUnlock = unlocked;
        MagnifierPowerUp.IsPowerupClaimed = claimed;
        PencilPowerup.IsPowerupClaimed = claimed;
        GameEconomy.Coins = coins;
        Level.Ui.magnifierUnlockAtLevelNumber = 3;
        Level.Ui.pencilUnlockAtLevelNumber = 5;
        // Both menus start hidden, so a test that finds one active knows that a power-up asked for
        // it.
        Level.Ui.magnifierPowerupUnlockMenu = Hidden("MagnifierPowerupUnlockMenu");
        Level.Ui.pencilPowerupUnlockMenu = Hidden("PencilPowerupUnlockMenu");

        var scene = Level.Host.Runtime.Scenes.ActiveScene!;
        Ads = AdsManager.Install(scene, f =>
        {
            f.accountName = AdsManager.Account.GooglePlay;
            // The factory also keeps the provider it creates, which lets a test run the last
            // completion or take the ready ad away.
            f.adsProviderFactories = [o => Adapter = o.AddComponent(new FakeAdsProvider("MAX", _adCalls) { RewardReady = true })];
        });

        var magnifierButton = Root("MagnifierButton");
        var pencilButton = Root("PencilButton");
        // Both groups are made before either component because the wiring crosses over: the
        // magnifier dims the pencil's group and the pencil dims the magnifier's.
        MagnifierGroup = magnifierButton.AddComponent(new CanvasGroup());
        PencilGroup = pencilButton.AddComponent(new CanvasGroup());
        MagnifierAdd = Hidden("AddMagnifier");
        PencilAdd = Hidden("AddPencil");
        MagnifierTutorial = Hidden("MagnifierTutorial");
        PencilTutorial = Hidden("PencilTutorial");
        // The icons start in the locked look, lock on and counter off, so an unlocked look can
        // only come from the component itself.
        Magnifier = magnifierButton.AddComponent(new MagnifierPowerUp
        {
            magnifierAmountText = Text(magnifierButton, "Amount"),
            unlockLevelAmountText = Text(magnifierButton, "Level"),
            pencilGroup = PencilGroup,
            lockIcon = Child(magnifierButton, "Lock", true),
            counterIcon = Child(magnifierButton, "Counter", false),
            closeIcon = Child(magnifierButton, "Close", false),
            addPowerUpDialogue = MagnifierAdd,
            magnifierTutorial = MagnifierTutorial,
        });
        Pencil = pencilButton.AddComponent(new PencilPowerup
        {
            pencilAmountText = Text(pencilButton, "Amount"),
            unlockLevelAmountText = Text(pencilButton, "Level"),
            magnifierGroup = MagnifierGroup,
            lockIcon = Child(pencilButton, "Lock", true),
            counterIcon = Child(pencilButton, "Counter", false),
            closeIcon = Child(pencilButton, "Close", false),
            addPowerUpDialogue = PencilAdd,
            pencilTutorial = PencilTutorial,
        });
        // Set up only now, when the menus and both buttons are in place. Consent and one frame
        // follow, so a test starts with ads available and the first frame behind it.
        Level.SetUp();
        Ads.OnConsentUser(true, 21);
        Level.Frame();
    }

    public LevelFixture Level { get; }

    public AdsManager Ads { get; }

    /// <summary>
    /// Null until the ads facade runs the factory in the constructor.
    /// </summary>
    public FakeAdsProvider Adapter { get; private set; } = null!;

    public MagnifierPowerUp Magnifier { get; }

    public PencilPowerup Pencil { get; }

    public CanvasGroup MagnifierGroup { get; }

    public CanvasGroup PencilGroup { get; }

    public SceneObject MagnifierAdd { get; }

    public SceneObject PencilAdd { get; }

    public SceneObject MagnifierTutorial { get; }

    public SceneObject PencilTutorial { get; }

    /// <summary>
    /// Reads the raw preference key, so a test checks what was really stored and not what a
    /// property reports.
    /// </summary>
    public static int Stored(string key) => Prefs.GetInt(key);

    /// <summary>The magnifier targets shown, by the seat id of their place.</summary>
    public int[] TargetsShown() =>
        [.. Level.Level.referenceObjectsParent.Children()
            .Where(p => p.GetChild(0).SceneObject.ActiveSelf)
            .Select(p => p.SceneObject.GetComponent<SeatHolder>()!.seatId)];

    /// <summary>A tap on a place in the picture, through the pointer.</summary>
    public void TapPlace(int id) => Level.Host.Click(Level.ScreenOf(LevelFixture.World(Level.PlaceOf(id).Transform)));

    /// <summary>A tap on the middle of a clue card, through the pointer.</summary>
    public void TapClue(Question clue)
    {
        // The middle is taken from the card's edges in world space and then mapped to the screen,
        // because the click goes through the pointer like a player's tap.
        var r = clue.RectTransform.WorldRect;
        Level.Host.Click(Level.ScreenOf(new Vector2((r.XMin + r.XMax) / 2, (r.YMin + r.YMax) / 2)));
    }

    /// <summary>
    /// The count must match as well as the ids: asking for 1 alone finds the one-seat clue and not
    /// the one naming 1 and 2. Single throws when no clue or several clues fit.
    /// </summary>
    public Question ClueNaming(params int[] ids) => Level.Questions.Single(q => q.text.id.Count == ids.Length && ids.All(q.text.id.Contains));

    /// <summary>
    /// Matches the label as shown, with names already filled in, so an ending that contains a name
    /// must use the seat's current one.
    /// </summary>
    public Question ClueEndingWith(string ending) =>
        Level.Questions.Single(q => q.text.textLabel!.Text.EndsWith(ending, StringComparison.Ordinal));

    public void Dispose() => Level.Dispose();

    /// <summary>
    /// Puts the object in the active scene before returning it, so a component added to it
    /// afterwards joins a scene that is already running.
    /// </summary>
    private SceneObject Root(string name)
    {
        var o = new SceneObject(name, rectTransform: true);
        Level.Host.Runtime.Scenes.ActiveScene!.Add(o);
        return o;
    }

    private SceneObject Hidden(string name)
    {
        var o = Root(name);
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Reaches the scene through its parent, so it is not added to the scene a second time.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name, bool active)
    {
        var o = new SceneObject(name, parent.Transform, rectTransform: true);
        o.SetActive(active);
        return o;
    }

    private static Label Text(SceneObject parent, string name) => Child(parent, name, true).AddComponent(new Label());
}
