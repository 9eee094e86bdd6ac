namespace Seatwise.Engine.Haptics;

/// <summary>One step of a rumble pattern: how long, and the strength (0 to 1) of the low- and high-frequency motors.</summary>
public readonly record struct HapticPulse(float Seconds, float LowMotor, float HighMotor);
