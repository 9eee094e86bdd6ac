using Seatwise.Engine.Runtime;

namespace Seatwise.Game.GameSettings;

/// <summary>
/// The addresses behind the settings panel's links, from the "links." settings: the store's link
/// beginnings, the game's package id, each publisher account's privacy page, and the privacy and
/// terms-of-use pages of the age dialog.
/// </summary>
public sealed class GameLinks
{
    /// <summary>The game's own package id, which the rate link names when the settings give none.</summary>
    public const string GamePackageId = "com.seatwise.game";

    public string RateAddress { get; init; } = "market://details?id=";
    public string MoreGamesAddress { get; init; } = "market://search?q=pub:";
    public string PackageId { get; init; } = GamePackageId;
    public string TalvanePrivacyPolicy { get; init; } = "";
    public string MorriskPrivacyPolicy { get; init; } = "";
    public string QuenhartPrivacyPolicy { get; init; } = "";
    public string ConsentPrivacyPolicy { get; init; } = "";
    public string ConsentTermsOfUse { get; init; } = "";

    public static GameLinks From(IReadOnlyDictionary<string, string> settings)
    {
        var defaults = new GameLinks();
        string Read(string key, string fallback) => settings.TryGetValue("links." + key, out var value) ? value : fallback;
        return new GameLinks
        {
            RateAddress = Read("rateAddress", defaults.RateAddress),
            MoreGamesAddress = Read("moreGamesAddress", defaults.MoreGamesAddress),
            PackageId = Read("packageId", defaults.PackageId) is { } id && !string.IsNullOrWhiteSpace(id) ? id.Trim() : defaults.PackageId,
            TalvanePrivacyPolicy = Read("privacyPolicy.talvane", defaults.TalvanePrivacyPolicy),
            MorriskPrivacyPolicy = Read("privacyPolicy.morrisk", defaults.MorriskPrivacyPolicy),
            QuenhartPrivacyPolicy = Read("privacyPolicy.quenhart", defaults.QuenhartPrivacyPolicy),
            ConsentPrivacyPolicy = Read("consent.privacyPolicy", defaults.ConsentPrivacyPolicy),
            ConsentTermsOfUse = Read("consent.termsOfUse", defaults.ConsentTermsOfUse),
        };
    }

    /// <summary>The links the host registered, or empty ones (the store beginnings only) when it registered none.</summary>
    public static GameLinks Of(GameRuntime runtime) => runtime.GetService<GameLinks>() ?? new GameLinks();
}
