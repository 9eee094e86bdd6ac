namespace Seatwise.Services.Analytics;

/// <summary>
/// The naming rules of the analytics service for event and parameter names: 1 to 40 characters,
/// ASCII letters, digits and underscores only, starting with a letter, no reserved prefix, and for
/// events no name the service keeps for itself.
/// </summary>
public static class AnalyticsNames
{
    /// <summary>Longest accepted event or parameter name.</summary>
    public const int MaxNameLength = 40;

    /// <summary>Longest text parameter value; longer values are cut to this length.</summary>
    public const int MaxTextValueLength = 100;

    /// <summary>Most parameters one event may carry; the rest are dropped.</summary>
    public const int MaxParameters = 25;

    private static readonly string[] ReservedPrefixes = ["firebase_", "google_", "ga_"];

    private static readonly HashSet<string> ReservedEventNames = new(StringComparer.Ordinal)
    {
        "ad_activeview", "ad_click", "ad_exposure", "ad_query", "ad_reward", "adunit_exposure",
        "app_background", "app_clear_data", "app_exception", "app_remove", "app_store_refund",
        "app_store_subscription_cancel", "app_store_subscription_convert", "app_store_subscription_renew",
        "app_update", "app_upgrade", "dynamic_link_app_open", "dynamic_link_app_update",
        "dynamic_link_first_open", "error", "first_open", "first_visit", "in_app_purchase",
        "notification_dismiss", "notification_foreground", "notification_open", "notification_receive",
        "os_update", "session_start", "session_start_with_rollout", "user_engagement",
    };

    /// <summary>Why <paramref name="name"/> is refused as an event name, or null when it is accepted.</summary>
    public static string? WhyEventNameIsRefused(string? name)
    {
        var why = WhyNameIsRefused(name);
        if (why is null && ReservedEventNames.Contains(name!))
        {
            why = "is reserved by the service";
        }

        return why;
    }

    /// <summary>Why <paramref name="name"/> is refused as a parameter name, or null when it is accepted.</summary>
    public static string? WhyParameterNameIsRefused(string? name) => WhyNameIsRefused(name);

    private static string? WhyNameIsRefused(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return "is empty";
        }

        if (name.Length > MaxNameLength)
        {
            return $"is longer than {MaxNameLength} characters";
        }

        if (!char.IsAsciiLetter(name[0]))
        {
            return "does not start with a letter";
        }

        foreach (var c in name)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '_')
            {
                return $"contains '{c}' (only letters, digits and underscores are allowed)";
            }
        }

        foreach (var prefix in ReservedPrefixes)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal))
            {
                return $"starts with the reserved prefix \"{prefix}\"";
            }
        }

        return null;
    }
}
