namespace Seatwise.Engine.Scheduling;

/// <summary>Waits while a condition holds, checked once a frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}
