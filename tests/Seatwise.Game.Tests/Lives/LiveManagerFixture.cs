using Seatwise.Engine.Audio;
using Seatwise.Engine.Core;
using Seatwise.Engine.Haptics;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.Timing;
using Seatwise.Engine.UI;
using Seatwise.Game.Ads;
using Seatwise.Game.Events;
using Seatwise.Game.GameSettings;
using Seatwise.Game.Lives;
using Seatwise.Game.Scenes;
using Seatwise.Game.Shell;
using Seatwise.Game.Tests.Ads;

namespace Seatwise.Game.Tests.Lives;

/// <summary>
/// A scene that places the second lives manager (300 s period, two count labels, two countdown labels, bound to "OnLevelQuit")
/// beside a full <see cref="LifeSystem"/> with its own labels, with the sound controller (vibrations are
/// counted), a hidden not-enough-coins panel of the screen flow, and an ads facade whose one adapter keeps
/// the rewarded completion it is given.
/// </summary>
internal sealed class LiveManagerFixture : IDisposable
{
    public const int Period = 300;

    private readonly HeadlessHaptics _haptics = new();

    /// <param name="lives">stored "Lives", none for a fresh install</param>
    /// <param name="momentIn">stored "NextLifeTime" as the moment that many seconds from now</param>
    /// <param name="nextLifeTime">stored "NextLifeTime" as text</param>
    public LiveManagerFixture(int? lives = null, double? momentIn = null, string? nextLifeTime = null)
    {
        var runtime = Test.Host.Runtime;
        HapticFeedback.Install(runtime, _haptics);
        if (lives is { } count) GameEconomy.Lives = count;
        if (momentIn is { } seconds) GameEconomy.NextLifeTime = PackedLocalMoment.ToStored(WallClock.Now.AddSeconds(seconds));
        if (nextLifeTime is not null) GameEconomy.NextLifeTime = nextLifeTime;

        var sfx = Test.NewObject("Sfx");
        sfx.SetActive(false);
        SceneWiring.Place<GameSfxController>(sfx, c => c.audioMixer = AudioSystem.Of(runtime).Mixer);
        sfx.SetActive(true);

        // The screen flow is never started here; only its not-enough-coins panel is used.
        var flow = Test.NewObject("UIManager");
        flow.SetActive(false);
        NotEnoughCoins = Test.NewObject("NotEnoughCoins");
        NotEnoughCoins.SetActive(false);
        UIManager.Instance = flow.AddComponent(new UIManager { notEnoughCoins = NotEnoughCoins });

        var scene = runtime.Scenes.ActiveScene!;
        Ads = AdsManager.Install(scene, f =>
        {
            f.accountName = AdsManager.Account.GooglePlay;
            f.adsProviderFactories = [o => Adapter = o.AddComponent(new FakeAdsProvider("MAX", AdCalls) { RewardReady = true })];
        });

        LifeSystemAmount = Label("LifeSystemAmount");
        LifeSystemCountdown = Label("LifeSystemCountdown");
        Test.NewObject("LifeSystem").AddComponent(new LifeSystem
        {
            lifeAfterNumberOfSeconds = 1800,
            lifeAmountText = [LifeSystemAmount],
            lifeCountDownTimerText = [LifeSystemCountdown],
        });

        Counts = [Label("Count1"), Label("Count2")];
        Timers = [Label("Timer1"), Label("Timer2")];
        var holder = Test.NewObject("LiveManager");
        holder.SetActive(false);
        Lives = holder.AddComponent(new LiveManager { restoreTime = Period, lifeText = Counts, timerText = Timers });
        SceneWiring.Listen(holder, LevelQuit, Lives.OnLevelQuit);
        holder.SetActive(true);
        Test.Frame();
        Ads.OnConsentUser(true, 21);
    }

    public GameTestHost Test { get; } = new();

    public LiveManager Lives { get; }

    /// <summary>The "OnLevelQuit" event, bound to the manager's handler in the scene.</summary>
    public GameEvent LevelQuit { get; } = new(GameEvents.OnLevelQuit);

    public Label[] Counts { get; }

    public Label[] Timers { get; }

    public Label LifeSystemAmount { get; }

    public Label LifeSystemCountdown { get; }

    public SceneObject NotEnoughCoins { get; }

    public AdsManager Ads { get; }

    public FakeAdsProvider Adapter { get; private set; } = null!;

    public List<string> AdCalls { get; } = [];

    public int MediumVibrations => _haptics.Played.Count(p => p == HapticPreset.MediumImpact);

    /// <summary>Seconds from now to the stored next-life moment.</summary>
    public static double SecondsToStoredMoment => (PackedLocalMoment.ParseStored(GameEconomy.NextLifeTime) - WallClock.Now).TotalSeconds;

    public void Advance(float seconds) => Test.Host.Advance(seconds, 0.25f);

    /// <summary>The keys of the first lives system are neither written nor changed.</summary>
    public void AssertLifeSystemUntouched()
    {
        Assert.False(Prefs.HasKey(LifeSystem.LifeKey));
        Assert.False(Prefs.HasKey(LifeSystem.TimeForNextLifeKey));
        Assert.Equal(("05", "FULL"), (LifeSystemAmount.Text, LifeSystemCountdown.Text));
    }

    public void Dispose() => Test.Dispose();

    private Label Label(string name) => Test.NewObject(name).AddComponent(new Label());
}
