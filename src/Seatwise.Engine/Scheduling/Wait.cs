namespace Seatwise.Engine.Scheduling;

/// <summary>Something a timed routine can yield to wait on. Yielding null waits one frame.</summary>
public abstract class Wait
{
    private protected Wait()
    {
    }
}
