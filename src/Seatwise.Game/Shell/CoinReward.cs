/*
 * Runs a coin burst in two phases joined by a queue. PlayCoinAnimation resets the arrival count
 * and calls PrepareCoins, which creates and queues the coins and schedules AnimateCoins; Animate
 * then dequeues them and sends them to the target. Each finished flight reaches OnCoinArrived,
 * which destroys the coin and raises completion once the count equals maxCoins.
 */
using System.Numerics;
using Seatwise.Engine.Audio;
using Seatwise.Engine.Core;
using Seatwise.Engine.Randomness;
using Seatwise.Engine.Tweening;
using Seatwise.Engine.UI;
using Seatwise.Game.GameSettings;

namespace Seatwise.Game.Shell;

/// <summary>
/// Bursts coins out of a start point, then flies them one after another to the coin counter, with a
/// sound and a vibration for each arrival, and reports when the last one has arrived.
/// </summary>
public sealed class CoinReward : Component
{
    public Transform startPosition = null!;
    public Transform target = null!;
    /// <summary>
    /// Serves as both the number of coins created and the arrival total that signals completion, so
    /// it has to stay the same while a burst is running.
    /// </summary>
    public int maxCoins;
    public Template animatedCoinPrefab = null!;
    public float coinMoveDuration = 0.6f;
    public float coinSpread = 120f;
    /// <summary>
    /// A running total that both phases reset to zero, so a value set from outside has no effect.
    /// </summary>
    public float coinTweenDelay;
    public float coinSpreadDelayOffset = 0.1f;
    public float coinMovementDelayOffset = 0.1f;
    public float coinCollectDelay = 0.1f;
    public Ease spreadEaseType = Ease.OutBack;
    public Ease collectedEaseType = Ease.InBack;
    public CallbackList onCoinAnimationCompleted = new();
    public CallbackList onSingleCoinAnimationCompleted = new();

    /// <summary>
    /// Reset only by PlayCoinAnimation; calling PrepareCoins directly carries on from the previous
    /// count.
    /// </summary>
    internal int _coinCollectedCounter;

    private readonly Queue<SceneObject> _coinsQueue = new();
    private Vector3 _coinRandomPosition;
    private AudioSource? _audioSource;

    public void PrepareCoins()
    {
        coinTweenDelay = 0;
        for (var i = 0; i < maxCoins; i++)
        {
            var coin = Instantiate(animatedCoinPrefab, startPosition);
            _coinRandomPosition = startPosition.Position
                + new Vector3(Rng.Range(-coinSpread, coinSpread), Rng.Range(-coinSpread, coinSpread), 0);
            coin.Transform.TweenMove(_coinRandomPosition, 0.3f).SetDelay(coinTweenDelay).SetEase(spreadEaseType);
            coin.Transform.LocalScale = Vector3.One;
            coin.SetActive(true);
            _coinsQueue.Enqueue(coin);
            coinTweenDelay += coinSpreadDelayOffset;
        }
        // Invoke finds the method by name, hence the parameterless AnimateCoins, which supplies
        // the target and count.
        Invoke(nameof(AnimateCoins), coinCollectDelay);
    }

    public void PlayCoinAnimation()
    {
        _coinCollectedCounter = 0;
        PrepareCoins();
    }

    public void AnimateCoins() => Animate(target.Position, maxCoins);

    public void Animate(Vector3 collectedCoinPosition, int amount)
    {
        coinTweenDelay = 0;
        for (var i = 0; i < amount; i++)
        {
            // Dequeue throws on an empty queue, so an amount of 5 with 3 coins queued moves 3 and
            // ignores the rest.
            if (_coinsQueue.Count == 0) continue;
            var coin = _coinsQueue.Dequeue();
            coin.SetActive(true);
            coin.Transform.TweenMove(collectedCoinPosition, coinMoveDuration)
                .SetDelay(coinTweenDelay)
                .SetEase(collectedEaseType)
                .OnComplete(() => OnCoinArrived(coin));
            // With the default 0.1 offset and 0.6 duration, three coins arrive at about 0.6, 0.7
            // and 0.8 seconds.
            coinTweenDelay += coinMovementDelayOffset;
        }
    }

    public void PlayCoinSound()
    {
        _audioSource?.Play();
        if (GameSfxController.Instance.IsLive()) GameSfxController.Instance.RigidVibration();
    }

    /// <summary>
    /// Raises completion at once, without looking at the arrival count.
    /// </summary>
    public void EndAnimation() => onCoinAnimationCompleted.Invoke();

    public void TypeWriteEffectOnCoinAddition()
    {
    }

    protected override void Awake() => _audioSource = GetComponent<AudioSource>();

    private void OnCoinArrived(SceneObject coin)
    {
        PlayCoinSound();
        onSingleCoinAnimationCompleted.Invoke();
        coin.SetActive(false);
        Destroy(coin);
        _coinCollectedCounter++;
        // With maxCoins at 3, the third arrival raises this, after that coin's own single-coin
        // callback.
        if (_coinCollectedCounter == maxCoins) onCoinAnimationCompleted.Invoke();
    }
}
