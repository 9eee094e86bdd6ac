using Seatwise.Engine.Logging;

namespace Seatwise.Game.Ads;

/// <summary>
/// Reads an enumeration setting of the ads facade the way the adapters must: a value outside the
/// enumeration's members (a bad settings file, a stray cast in code) is refused, logged with its key
/// once, and the setting goes back to its default.
/// </summary>
public static class AdSettingCheck
{
    public static T Member<T>(ref T setting, string key, T fallback) where T : struct, Enum
    {
        if (Enum.IsDefined(setting)) return setting;
        Log.Error($"{key}: {Convert.ToInt64(setting, System.Globalization.CultureInfo.InvariantCulture)} is not a {typeof(T).Name}; {fallback} is kept");
        setting = fallback;
        return fallback;
    }
}
