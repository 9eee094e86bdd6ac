namespace Seatwise.Engine.Timing;

/// <summary>The device clock in local time and UTC, from the runtime's injectable clock.</summary>
public static class WallClock
{
    private static TimeProvider Provider => Runtime.GameRuntime.Current.Clock;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    /// <summary>Local time in the clock's zone, with <see cref="DateTimeKind.Local"/>.</summary>
    public static DateTime Now => DateTime.SpecifyKind(Provider.GetLocalNow().DateTime, DateTimeKind.Local);

    public static TimeZoneInfo Zone => Provider.LocalTimeZone;

    /// <summary>The zone's offset from UTC in force at a UTC moment.</summary>
    public static TimeSpan OffsetAt(DateTime utc) => Zone.GetUtcOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc));
}
