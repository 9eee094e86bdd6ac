using System.Runtime.CompilerServices;
using DailyRewardSystem;
using Seatwise.Engine.Hosting;
using Seatwise.Game.Ads;
using Seatwise.Game.Ads.CrossPromotion;
using Seatwise.Game.Analytics;
using Seatwise.Game.Events;
using Seatwise.Game.GameSettings;
using Seatwise.Game.Lives;
using Seatwise.Game.Localization;
using Seatwise.Game.PowerUps;
using Seatwise.Game.Puzzle;
using Seatwise.Game.RemoteConfig;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Tests;

/// <summary>
/// The game's state that outlives a runtime (singletons, static events, flags and services), cleared
/// whenever a test builds a new headless host, so every fixture starts as a fresh launch of the game.
/// </summary>
internal static class StaticState
{
    [ModuleInitializer]
    internal static void ResetForEveryHost() => HeadlessHost.Starting += Reset;

    internal static void Reset()
    {
        AnalyticsManager.ResetStatics();
        AnalyticsManager.Service = null;
        RemoteConfigManager.ResetStatics();
        RemoteConfigManager.Service = null;
        AdsManager.ResetStatics();
        CrossPromotionManager.ResetStatics();
        MainThreadDispatcher.ResetStatics();
        DeviceInfo.Reset();
        EventsManager.Instance = null!;
        GameManager.Instance = null!;
        UIManager.Instance = null!;
        Level.Instance = null!;
        LocalizationManager.Instance = null!;
        GameSfxController.Instance = null!;
        LifeSystem.Instance = null!;
        LiveManager.Instance = null;
        MagnifierPowerUp.Instance = null!;
        PencilPowerup.Instance = null!;
        RemoteConfigController.ResetStatics();
        DailyRewards.ResetStatics();
    }
}
