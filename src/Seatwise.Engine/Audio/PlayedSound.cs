namespace Seatwise.Engine.Audio;

/// <summary>One start of a voice, as the headless back end recorded it (seconds of real time since the back end was made).</summary>
public readonly record struct PlayedSound(int Voice, string Path, float Gain, bool Loop, double StartedAt);
