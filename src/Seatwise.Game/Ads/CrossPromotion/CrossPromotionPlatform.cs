using Seatwise.Engine.Runtime;
using Seatwise.Game.GameSettings;
using Seatwise.Services;
using Seatwise.Services.Web;

namespace Seatwise.Game.Ads.CrossPromotion;

/// <summary>
/// What the house-ads module asks of the device: web requests, the address opener and its "can open"
/// question, the installed apps, the game's own application id and the store's web host. Registered
/// as a runtime service by whoever starts the module.
/// </summary>
public sealed class CrossPromotionPlatform
{
    public required WebAccess Web { get; init; }

    public IUrlOpener Opener { get; init; } = new LoggedUrlOpener();

    public IUrlHandlerQuery Handlers { get; init; } = new NoUrlHandlers();

    /// <summary>The launch query: whether the app with a package id can be launched on this device.</summary>
    public Func<string, bool> IsInstalled { get; init; } = static _ => false;

    public string ApplicationId { get; init; } = "";

    /// <summary>The host of the store's web pages, for the fallback page of a game known only by its id.</summary>
    public string StoreWebHost { get; init; } = "play.google.com";

    /// <summary>The runtime's platform; a module placed without a starter gets one of its own on a network that is never offline.</summary>
    public static CrossPromotionPlatform Of(GameRuntime runtime)
    {
        if (runtime.GetService<CrossPromotionPlatform>() is { } platform) return platform;
        platform = new CrossPromotionPlatform { Web = new WebAccess(new NetworkSwitch()) };
        runtime.AddService(platform);
        return platform;
    }
}
