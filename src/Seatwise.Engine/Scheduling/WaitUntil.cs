namespace Seatwise.Engine.Scheduling;

/// <summary>Waits until a condition holds, checked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}
