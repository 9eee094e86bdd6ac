using Microsoft.Xna.Framework.Input;
using Seatwise.Engine.Haptics;

namespace Seatwise.Engine.Desktop.Haptics;

/// <summary>The rumble motors of the first connected game pad.</summary>
public sealed class GamePadRumble : IRumbleMotor
{
    private int _pad = -1;

    /// <summary>Looks for a pad afresh, so one plugged in during play is found at the next preset.</summary>
    public bool IsConnected
    {
        get
        {
            _pad = -1;
            for (var i = 0; i < GamePad.MaximumGamePadCount; i++)
            {
                if (!GamePad.GetState(i).IsConnected) continue;
                _pad = i;
                return true;
            }
            return false;
        }
    }

    public void Set(float lowMotor, float highMotor)
    {
        if (_pad >= 0) GamePad.SetVibration(_pad, lowMotor, highMotor);
    }
}
