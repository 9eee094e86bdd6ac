/*
 * Copies text settings onto the ads facade's public fields in a single pass. Apply hands a field
 * by reference to the helper for its type, which looks up the prefixed key, parses the text and
 * writes the field only on success. An absent key leaves the field as it was, without a log line.
 * Parsing uses the invariant culture for numbers, so a settings text reads the same on any device.
 * No state is kept between calls, and one refused value does not stop the others from being
 * applied.
 */
using System.Globalization;
using System.Numerics;
using Seatwise.Engine.Logging;

namespace Seatwise.Game.Ads;

/// <summary>
/// The ads facade's scene settings from the game's settings, under "ads.manager." and the field's
/// name ("ads.manager.admobRewardedID"), so a tester can change them. Lists of ad units are texts
/// separated by commas; enumerations are member names (or their numbers). A value that does not
/// read is refused with its key in the log and the field keeps its value.
/// </summary>
public static class AdsManagerSettings
{
    public const string Prefix = "ads.manager.";

    public static void Apply(AdsManager facade, IReadOnlyDictionary<string, string> settings)
    {
        ArgumentNullException.ThrowIfNull(facade);
        ArgumentNullException.ThrowIfNull(settings);
        // The key comes from nameof, so renaming a facade field also renames its setting, and
        // settings stored under the old name are then ignored without a log line.
        Text(settings, nameof(AdsManager.admobBannerID), ref facade.admobBannerID);
        Text(settings, nameof(AdsManager.admobRectBannerID), ref facade.admobRectBannerID);
        Units(settings, nameof(AdsManager.admobInterstitialID), ref facade.admobInterstitialID);
        Units(settings, nameof(AdsManager.admobStaticInterstitialID), ref facade.admobStaticInterstitialID);
        Units(settings, nameof(AdsManager.admobRewardedID), ref facade.admobRewardedID);
        Units(settings, nameof(AdsManager.admobAppOpenID), ref facade.admobAppOpenID);
        Member(settings, nameof(AdsManager.admobAdPlacement), ref facade.admobAdPlacement);
        Flag(settings, nameof(AdsManager.enableAdmobTestAds), ref facade.enableAdmobTestAds);
        Text(settings, nameof(AdsManager.maxSdkKey), ref facade.maxSdkKey);
        Text(settings, nameof(AdsManager.bannerAdUnitId), ref facade.bannerAdUnitId);
        Text(settings, nameof(AdsManager.interstitialAdUnitId), ref facade.interstitialAdUnitId);
        Text(settings, nameof(AdsManager.rewardedAdUnitId), ref facade.rewardedAdUnitId);
        Text(settings, nameof(AdsManager.appOpenAdUnitId), ref facade.appOpenAdUnitId);
        Text(settings, nameof(AdsManager.mRecAdUnitId), ref facade.mRecAdUnitId);
        Flag(settings, nameof(AdsManager.enableApplovinTestAds), ref facade.enableApplovinTestAds);
        Member(settings, nameof(AdsManager.bannerInitState), ref facade.bannerInitState);
        Member(settings, nameof(AdsManager.bannerPlacement), ref facade.bannerPlacement);
        Member(settings, nameof(AdsManager.rectBannerPlacement), ref facade.rectBannerPlacement);
        Point(settings, nameof(AdsManager.rectBannerCustomPosition), ref facade.rectBannerCustomPosition);
        Member(settings, nameof(AdsManager.bannerNetworkType), ref facade.bannerNetworkType);
        Member(settings, nameof(AdsManager.rectBannerNetworkType), ref facade.rectBannerNetworkType);
        Member(settings, nameof(AdsManager.interstitialNetworkType), ref facade.interstitialNetworkType);
        Member(settings, nameof(AdsManager.rewardedNetworkType), ref facade.rewardedNetworkType);
        Member(settings, nameof(AdsManager.appOpenNetworkType), ref facade.appOpenNetworkType);
        Megabytes(settings, nameof(AdsManager.appOpenLowRamThresholdMB), ref facade.appOpenLowRamThresholdMB);
    }

    private static void Text(IReadOnlyDictionary<string, string> settings, string field, ref string value)
    {
        // Any text is accepted here: a key that is present but blank empties the field, while an
        // absent key keeps it.
        if (settings.TryGetValue(Prefix + field, out var text)) value = text.Trim();
    }

    /// <summary>Every entry is kept, blank ones too: a blank unit is the network's to refuse.</summary>
    private static void Units(IReadOnlyDictionary<string, string> settings, string field, ref List<string> value)
    {
        if (!settings.TryGetValue(Prefix + field, out var text)) return;
        // A blank text gives an empty list, whereas "a, ,b" gives three entries with an empty one
        // in the middle. The field gets a new list, so a reference taken earlier still points to
        // the old one.
        value = text.Trim().Length == 0 ? [] : [.. text.Split(',').Select(static unit => unit.Trim())];
    }

    private static void Flag(IReadOnlyDictionary<string, string> settings, string field, ref bool value)
    {
        if (!settings.TryGetValue(Prefix + field, out var text)) return;
        // TryParse ignores case, so "TRUE" is read, but "1" or "yes" is refused.
        if (bool.TryParse(text.Trim(), out var flag)) value = flag;
        else Refuse(field, text, "true or false", value);
    }

    private static void Megabytes(IReadOnlyDictionary<string, string> settings, string field, ref int value)
    {
        if (!settings.TryGetValue(Prefix + field, out var text)) return;
        // Zero is allowed. "-1" parses but fails the range check, and "3000000000" overflows an
        // int, so both are refused.
        if (int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var megabytes) && megabytes >= 0) value = megabytes;
        else Refuse(field, text, "a whole number of megabytes", value);
    }

    private static void Member<T>(IReadOnlyDictionary<string, string> settings, string field, ref T value) where T : struct, Enum
    {
        if (!settings.TryGetValue(Prefix + field, out var text)) return;
        // TryParse alone accepts numbers that match no member, hence IsDefined. It also combines
        // comma-separated names into one value, which could happen to be a defined member, so a
        // text with a comma is refused.
        if (Enum.TryParse<T>(text.Trim(), ignoreCase: true, out var member) && Enum.IsDefined(member) && !text.Contains(','))
            value = member;
        else
            Refuse(field, text, "one of " + string.Join(", ", Enum.GetNames<T>()), value);
    }

    private static void Point(IReadOnlyDictionary<string, string> settings, string field, ref Vector2 value)
    {
        if (!settings.TryGetValue(Prefix + field, out var text)) return;
        var parts = text.Split(',');
        // The comma separates the coordinates, so decimals need a point: "0.5,-20" gives (0.5,
        // -20), while "1,5,2" has three parts and is refused. "NaN" and "Infinity" can parse,
        // hence the finite checks. The vector is assigned only when both parts pass, so it is
        // never half updated.
        if (parts.Length == 2
            && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x) && float.IsFinite(x)
            && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y) && float.IsFinite(y))
            value = new Vector2(x, y);
        else
            Refuse(field, text, "two numbers \"x,y\"", value);
    }

    /// <summary>
    /// Only logs: the caller has left the field untouched and passes its current value as the one
    /// kept.
    /// </summary>
    private static void Refuse<T>(string field, string text, string expected, T kept) =>
        Log.Error($"Settings: {Prefix}{field} = \"{text}\" is not {expected}; {kept} is kept");
}
