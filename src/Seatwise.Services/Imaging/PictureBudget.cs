namespace Seatwise.Services.Imaging;

/// <summary>
/// The bytes of decoded pixels that may be held at once by the pictures drawn from it. Decodings take
/// their share before any pixel is decoded and give it back when they fail. Safe from any thread.
/// </summary>
public sealed class PictureBudget(long capacity)
{
    private long _used;

    public long Capacity { get; } = capacity;

    public long Used => Interlocked.Read(ref _used);

    /// <summary>Takes <paramref name="bytes"/> when they fit beside what is held; false, and nothing taken, otherwise.</summary>
    public bool TryTake(long bytes)
    {
        var used = Interlocked.Read(ref _used);
        while (true)
        {
            if (bytes > Capacity - used) return false;
            var seen = Interlocked.CompareExchange(ref _used, used + bytes, used);
            if (seen == used) return true;
            used = seen;
        }
    }

    public void Give(long bytes) => Interlocked.Add(ref _used, -bytes);
}
