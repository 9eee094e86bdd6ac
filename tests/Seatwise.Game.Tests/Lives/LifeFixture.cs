using Pellumo;
using Seatwise.Engine.Core;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.Timing;
using Seatwise.Engine.UI;
using Seatwise.Game.Lives;

namespace Seatwise.Game.Tests.Lives;

/// <summary>
/// A life system with a 300 s period on the headless host, with one count label, one countdown label,
/// a refill panel and a heart flight onto a canvas. <see cref="Restart"/> builds a fresh one on the same
/// store, as when the game is opened again.
/// </summary>
internal sealed class LifeFixture : IDisposable
{
    public const int Period = 300;

    public LifeFixture(int? lives = null, double? momentSecondsAgo = null, string? storedMoment = null)
    {
        if (lives is { } count) Prefs.SetInt(LifeSystem.LifeKey, count);
        if (momentSecondsAgo is { } ago) LifeSystem.TimeForNextLife = PackedLocalMoment.ToStored(WallClock.Now.AddSeconds(-ago));
        if (storedMoment is not null) LifeSystem.TimeForNextLife = storedMoment;
        Restart();
    }

    private SceneObject? _root;

    public GameTestHost Test { get; } = new();

    public LifeSystem Lives { get; private set; } = null!;

    public Label Amount { get; private set; } = null!;

    public Label Countdown { get; private set; } = null!;

    public SceneObject Panel { get; private set; } = null!;

    public Canvas Canvas { get; private set; } = null!;

    public ManualClock Clock => Test.Host.Clock;

    public void Restart()
    {
        if (_root is not null) Component.Destroy(_root);
        var root = _root = Test.NewObject("Root");
        var canvasObject = new SceneObject("Canvas", root.Transform, rectTransform: true);
        Canvas = canvasObject.AddComponent(new Canvas());
        var target = new SceneObject("Counter", canvasObject.Transform, rectTransform: true);
        Amount = new SceneObject("Amount", canvasObject.Transform, rectTransform: true).AddComponent(new Label());
        Countdown = new SceneObject("Countdown", canvasObject.Transform, rectTransform: true).AddComponent(new Label());
        Panel = new SceneObject("Refill", canvasObject.Transform, rectTransform: true);
        var holder = new SceneObject("LifeSystem", root.Transform);
        Lives = holder.AddComponent(new LifeSystem
        {
            lifeAfterNumberOfSeconds = Period,
            lifeAmountText = [Amount],
            lifeCountDownTimerText = [Countdown],
            refillLivePanel = Panel,
        });
        holder.AddComponent(new LifeAnimation
        {
            heartPrefab = new Template("Heart", () => new SceneObject("Heart", rectTransform: true)),
            targetUIPosition = target.RectTransform,
            canvas = Canvas,
        });
        Test.Frame();
    }

    /// <summary>Moves the wall clock alone, as when the player sets the device clock.</summary>
    public void JumpWallClock(double seconds) => Clock.SetUtcNow(Clock.GetUtcNow().AddSeconds(seconds));

    /// <summary>Real time and wall time together, in half-second frames.</summary>
    public void Advance(float seconds) => Test.Host.Advance(seconds, 0.5f);

    public int Hearts
    {
        get
        {
            var count = 0;
            for (var i = 0; i < Canvas.Transform.ChildCount; i++)
                if (Canvas.Transform.GetChild(i).SceneObject is { IsAlive: true } child && child.Name.StartsWith("Heart", StringComparison.Ordinal)) count++;
            return count;
        }
    }

    public bool Logged(string line) => Test.LogSink.Entries.Any(e => e.Message == line);

    public void Dispose() => Test.Dispose();
}
