namespace Seatwise.Engine.Scheduling;

/// <summary>Waits a number of scaled seconds (held while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds) : Wait
{
    public float Seconds { get; } = seconds;
}
