/*
 * Runs the flying-coin reward on a simulated clock and counts its two callbacks, one for each coin
 * that arrives and one for the finished run. Fixture builds the start, the target and the reward
 * in a test host and keeps the counts. The tests call PlayCoinAnimation, then advance time to
 * points just before and just after an expected arrival.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Tests.Shell;

public sealed class CoinRewardTests
{
    /// <summary>
    /// Host's initialiser runs before the constructor body, which needs it to create the scene
    /// objects.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            var root = Host.NewObject("Reward");
            var start = Host.NewObject("Start", root.Transform);
            var target = Host.NewObject("Target", root.Transform);
            target.Transform.Position = new Vector3(500, 800, 0);
            Reward = root.AddComponent(new CoinReward
            {
                startPosition = start.Transform,
                target = target.Transform,
                animatedCoinPrefab = new Template("Coin", () => new SceneObject("Coin")),
                coinMoveDuration = 0.5f,
                maxCoins = 16,
            });
            Reward.onSingleCoinAnimationCompleted.AddWired(() => Arrivals++);
            Reward.onCoinAnimationCompleted.AddWired(() => Completions++);
        }

        public GameTestHost Host { get; } = new();

        public CoinReward Reward { get; }

        public int Arrivals { get; private set; }

        public int Completions { get; private set; }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void SixteenCoinsArriveOneByOneAndTheRunCompletesOnceAtTheLast()
    {
        using var f = new Fixture();
        f.Reward.PlayCoinAnimation();
        // All coins exist under the start position from the first moment, though they leave one at
        // a time.
        Assert.Equal(16, f.Reward.startPosition.ChildCount);

        // The first coin leaves 0.1 s after the start and the last 1.5 s after it; each flies 0.5 s.
        f.Host.Host.Advance(0.55f);
        Assert.Equal(0, f.Arrivals);
        f.Host.Host.Advance(0.1f);
        Assert.Equal(1, f.Arrivals);
        // Coins leave 0.1 s apart, so coin n arrives at 0.1 × n + 0.5 s: the 15th at 2.0 s and the
        // 16th at 2.1 s. The clock now stands at 2.05 s, between the two.
        f.Host.Host.Advance(1.4f);
        Assert.Equal((15, 0), (f.Arrivals, f.Completions));
        f.Host.Host.Advance(0.1f);
        Assert.Equal((16, 1, 16), (f.Arrivals, f.Completions, f.Reward._coinCollectedCounter));
        f.Host.Frame();
        Assert.Equal(0, f.Reward.startPosition.ChildCount);
    }

    [Fact]
    public void EndAnimationCompletesAtOnceAndLeavesTheFlyingCoinsAlone()
    {
        using var f = new Fixture();
        f.Reward.PlayCoinAnimation();
        f.Host.Host.Advance(0.3f);
        // At 0.3 s no coin has landed, as the first is due at 0.6 s, yet the completion is raised
        // at once. The coins fly on and the last one raises it again, so a listener hears it
        // twice.
        f.Reward.EndAnimation();
        Assert.Equal((1, 0), (f.Completions, f.Arrivals));
        f.Host.Host.Advance(3f);
        Assert.Equal((2, 16), (f.Completions, f.Arrivals));
    }
}
