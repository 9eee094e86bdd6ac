using Seatwise.Engine.Logging;
using Seatwise.Engine.Runtime;
using Seatwise.Engine.Threading;

namespace Seatwise.Engine.Haptics;

/// <summary>
/// Plays presets as rumble patterns on a motor, stepped on the real clock once a frame (through the
/// main-thread queue, so a pattern also ends while the game's frames are held). A new preset replaces
/// the one playing. With no motor connected nothing happens; a motor that fails is left alone for the
/// rest of the run.
/// </summary>
public sealed class RumbleHaptics : IHaptics
{
    private readonly IRumbleMotor _motor;
    private readonly TimeProvider _clock;
    private readonly MainThreadQueue _queue;
    private readonly Action _step;
    private HapticPreset? _current;
    private long _startedAt;
    private int _pulse = -1;
    private bool _posted;
    private bool _broken;

    public RumbleHaptics(GameRuntime runtime, IRumbleMotor motor)
    {
        _motor = motor;
        _clock = runtime.Clock;
        _queue = runtime.MainThread;
        _step = StepFromQueue;
    }

    /// <summary>The preset whose pattern is running, if any.</summary>
    public HapticPreset? Current => _current;

    public void Play(HapticPreset preset)
    {
        // An unknown preset throws here, before the motor is asked anything or the running pattern is dropped.
        _ = HapticPatterns.Of(preset);
        if (_broken || !Guard(static m => m.IsConnected)) return;
        _current = preset;
        _startedAt = _clock.GetTimestamp();
        _pulse = -1;
        if (Advance() && !_posted)
        {
            _posted = true;
            _queue.Post(_step);
        }
    }

    private void StepFromQueue()
    {
        _posted = false;
        if (_current is null || !Advance()) return;
        _posted = true;
        _queue.Post(_step);
    }

    /// <summary>Sets the motors for the pulse due now; false once the pattern is over.</summary>
    private bool Advance()
    {
        var pattern = HapticPatterns.Of(_current!.Value);
        var elapsed = (float)_clock.GetElapsedTime(_startedAt).TotalSeconds;
        var end = 0f;
        for (var i = 0; i < pattern.Length; i++)
        {
            end += pattern[i].Seconds;
            if (elapsed >= end) continue;
            if (i != _pulse)
            {
                _pulse = i;
                var pulse = pattern[i];
                Set(pulse.LowMotor, pulse.HighMotor);
            }
            return !_broken;
        }
        _current = null;
        _pulse = -1;
        Set(0f, 0f);
        return false;
    }

    private void Set(float low, float high)
    {
        if (_broken) return;
        try
        {
            _motor.Set(low, high);
        }
        catch (Exception ex)
        {
            Fail(ex);
        }
    }

    private bool Guard(Func<IRumbleMotor, bool> read)
    {
        try
        {
            return read(_motor);
        }
        catch (Exception ex)
        {
            Fail(ex);
            return false;
        }
    }

    private void Fail(Exception ex)
    {
        _broken = true;
        _current = null;
        Log.Warning($"Rumble unavailable, haptics off: {ex.Message}");
    }
}
