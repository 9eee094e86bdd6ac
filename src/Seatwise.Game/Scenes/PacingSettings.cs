/*
 * Carries the interstitial pacing values from text settings to the remote config controller. From
 * reads each "pacing." key through a small parser for its type, and ApplyTo then copies the result
 * onto the controller's fields. The init-only properties keep an instance unchanged between the
 * two steps.
 */
using System.Globalization;
using Seatwise.Engine.Logging;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Scenes;

/// <summary>
/// The interstitial pacing values the game scene gives its controller, from the "pacing." settings. They
/// pace a normal run: the remote keys apply only from a loaded notification that comes after the
/// controller's start. A value that does not read is logged and keeps its default.
/// </summary>
public sealed class PacingSettings
{
    /// <summary>True: one interstitial every few completions; false: one after a countdown of play time.</summary>
    public bool LevelCountStrategy { get; init; } = true;
    /// <summary>
    /// The defaults live in these initialisers alone. From takes its fallbacks from a fresh
    /// instance, so a change here reaches the parsers too.
    /// </summary>
    public int StartAdCounterValue { get; init; } = 2;
    public int AdOnLevelValue { get; init; } = 2;
    public int AdsOnHome { get; init; } = 2;
    public bool DirectAdOnComplete { get; init; }
    public int StartCounter { get; init; }
    /// <summary>
    /// Held as a float for the controller but read as a whole number of seconds, so "90" is taken
    /// and "1.5" is refused.
    /// </summary>
    public float TimeCount { get; init; }

    public static PacingSettings From(IReadOnlyDictionary<string, string> settings)
    {
        var defaults = new PacingSettings();
        return new PacingSettings
        {
            LevelCountStrategy = Strategy(settings, defaults.LevelCountStrategy),
            StartAdCounterValue = Int(settings, "startAdCounterValue", defaults.StartAdCounterValue),
            AdOnLevelValue = Int(settings, "adOnLevelValue", defaults.AdOnLevelValue),
            AdsOnHome = Int(settings, "adsOnHome", defaults.AdsOnHome),
            DirectAdOnComplete = Bool(settings, "directAdOnComplete", defaults.DirectAdOnComplete),
            StartCounter = Int(settings, "startCounter", defaults.StartCounter),
            TimeCount = Int(settings, "timeCountSeconds", (int)defaults.TimeCount),
        };
    }

    public void ApplyTo(RemoteConfigController controller)
    {
        // All the values are copied, defaults included, so whatever the controller held in these
        // fields before is overwritten.
        controller.strategy = LevelCountStrategy;
        controller.startAdCounterValue = StartAdCounterValue;
        controller.adOnLevelValue = AdOnLevelValue;
        controller.adsOnHome = AdsOnHome;
        controller.directAdOnComplete = DirectAdOnComplete;
        controller.startCounter = StartCounter;
        controller.timeCount = TimeCount;
    }

    private static bool Strategy(IReadOnlyDictionary<string, string> settings, bool fallback)
    {
        if (!settings.TryGetValue("pacing.strategy", out var text)) return fallback;
        // The match is exact: "Time" or " time" counts as unreadable and gets the warning. A
        // missing key falls back silently.
        if (text == "levelCount") return true;
        if (text == "time") return false;
        Log.Warning($"Settings: pacing.strategy \"{text}\" is neither \"levelCount\" nor \"time\"; using {(fallback ? "levelCount" : "time")}");
        return fallback;
    }

    private static int Int(IReadOnlyDictionary<string, string> settings, string key, int fallback)
    {
        if (!settings.TryGetValue("pacing." + key, out var text)) return fallback;
        // A leading sign is the only extra allowed, so "-1" reads, while "", " 3", "1,000" and
        // numbers too large for an int fall back.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) return value;
        Log.Warning($"Settings: pacing.{key} \"{text}\" is not a whole number; using {fallback}");
        return fallback;
    }

    private static bool Bool(IReadOnlyDictionary<string, string> settings, string key, bool fallback)
    {
        if (!settings.TryGetValue("pacing." + key, out var text)) return fallback;
        // More lenient than the other parsers: bool.TryParse ignores case and surrounding spaces,
        // so " TRUE " reads as true, but "1" and "yes" fall back.
        if (bool.TryParse(text, out var value)) return value;
        Log.Warning($"Settings: pacing.{key} \"{text}\" is neither true nor false; using {(fallback ? "true" : "false")}");
        return fallback;
    }
}
