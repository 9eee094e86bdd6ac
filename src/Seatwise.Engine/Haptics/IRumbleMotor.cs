namespace Seatwise.Engine.Haptics;

/// <summary>The two motors of a game pad.</summary>
public interface IRumbleMotor
{
    bool IsConnected { get; }

    /// <summary>Sets both motors (0 to 1); 0 and 0 stops them.</summary>
    void Set(float lowMotor, float highMotor);
}
