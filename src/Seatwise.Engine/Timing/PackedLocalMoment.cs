namespace Seatwise.Engine.Timing;

/// <summary>
/// A local moment packed into a signed 64-bit integer with the layout of <see cref="DateTime.ToBinary"/>
/// for a local time: bit 63 marks local, bits 0 to 61 hold the UTC ticks. The zone is the wall clock's.
/// </summary>
public static class PackedLocalMoment
{
    private const long LocalMask = unchecked((long)0x8000000000000000);
    private const long TicksMask = 0x3FFFFFFFFFFFFFFF;

    public static long Pack(DateTime local)
    {
        var utcTicks = local.Ticks - WallClock.Zone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified)).Ticks;
        if (utcTicks < 0) utcTicks = 0;
        return utcTicks | LocalMask;
    }

    public static DateTime Unpack(long packed)
    {
        var utcTicks = packed & TicksMask;
        if (utcTicks > DateTime.MaxValue.Ticks) utcTicks = DateTime.MaxValue.Ticks;
        var utc = new DateTime(utcTicks, DateTimeKind.Utc);
        var localTicks = utcTicks + WallClock.OffsetAt(utc).Ticks;
        localTicks = Math.Clamp(localTicks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
        return new DateTime(localTicks, DateTimeKind.Local);
    }

    /// <summary>Reads the stored text form: "0" (or anything unreadable) is the current local time.</summary>
    public static DateTime ParseStored(string? text) =>
        text is null || text == "0" || !long.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var packed)
            ? WallClock.Now
            : Unpack(packed);

    public static string ToStored(DateTime local) => Pack(local).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
