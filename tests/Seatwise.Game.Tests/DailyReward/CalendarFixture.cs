using System.Globalization;
using System.Numerics;
using DailyRewardSystem;
using Seatwise.Engine.Core;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.Timing;
using Seatwise.Engine.UI;
using Seatwise.Game.Localization;
using Seatwise.Game.Scenes.Screens;
using Seatwise.Game.Tests.Ads.Support;

namespace Seatwise.Game.Tests.DailyReward;

/// <summary>
/// The game's calendar panel over a small reward list on the headless host, with the device clock at
/// 12:00 on 1 January 2027 (UTC zone) and the device culture en-US. <see cref="Relaunch"/> builds it again
/// on the same store, as the next launch of the game does. Opening, clicking and relaunching move no time, so
/// claims and checks happen at the exact moments a test sets.
/// </summary>
internal sealed class CalendarFixture : IDisposable
{
    public static readonly DateTimeOffset Noon = new(2027, 1, 1, 12, 0, 0, TimeSpan.Zero);

    private static readonly WordKeys Words = ReadWordKeys();
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly Reward[] _rewards;
    private readonly Action<DailyRewards>? _sceneValues;
    private SceneObject? _root;

    public CalendarFixture(Reward[] rewards, Action<DailyRewards>? sceneValues = null, Action? seed = null)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        _rewards = rewards;
        _sceneValues = sceneValues;
        Clock.SetUtcNow(Noon);
        seed?.Invoke();
        Relaunch();
    }

    public GameTestHost Test { get; } = new(new PreferencesStore());

    public ManualClock Clock => Test.Host.Clock;

    public DailyRewards Calendar { get; private set; } = null!;

    public SceneObject Panel => Calendar.dailyRewardCanvas!;

    public string Countdown => Calendar.nextRewardTimerText!.Text;

    public bool ClaimShown => Calendar.claimButton!.SceneObject.ActiveSelf;

    public RewardItemButton Tile(int day) => Calendar.rewardItemButtons[day];

    public bool Ticked(int day) => Tile(day).tickIcon!.ActiveSelf;

    public bool Tappable(int day) => Tile(day).canvasGroup!.Interactable;

    public void Relaunch()
    {
        if (_root is not null)
        {
            Component.Destroy(_root);
            Test.Host.Frame(0);
        }
        var scene = Test.Host.Runtime.Scenes.ActiveScene!;
        Calendar = DailyRewardScreen.Build(scene, new ScreenKit(Words, null), new RewardsDatabase { rewards = [.. _rewards] });
        _sceneValues?.Invoke(Calendar);
        _root = Calendar.SceneObject;
        Test.Host.Frame(0);
    }

    /// <summary>Opens the calendar as the home screen's button does.</summary>
    public void Open()
    {
        Calendar.ShowDailyReward();
        Test.Host.Frame(0);
    }

    /// <summary>A press and a release at the middle of an object on the screen, in frames that move no time.</summary>
    public void Click(SceneObject target)
    {
        var rect = target.RectTransform.WorldRect;
        var point = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        Test.Host.Runtime.Input.Down(point);
        Test.Host.Frame(0);
        Test.Host.Runtime.Input.Up(point);
        Test.Host.Frame(0);
    }

    public void ClickClaim() => Click(Calendar.claimButton!.SceneObject);

    /// <summary>Moves the device clock alone, as a player setting it or the hours between two launches.</summary>
    public void MoveClock(TimeSpan by) => Clock.SetUtcNow(Clock.GetUtcNow() + by);

    public bool Logged(string line) => Test.LogSink.Entries.Any(e => e.Message == line);

    public int Count(string line) => Test.LogSink.Entries.Count(e => e.Message == line);

    public void Dispose()
    {
        Time.TimeScale = 1;
        Test.Dispose();
        CultureInfo.CurrentCulture = _culture;
    }

    private static WordKeys ReadWordKeys()
    {
        WordListLoader.Load(RepoPaths.Content(""), out var keys);
        return new WordKeys(keys);
    }
}
