using Seatwise.Engine.Core;
using Seatwise.Engine.Input;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.Timing;

namespace Seatwise.Demo;

/// <summary>Turns the demo picture, so a screenshot shows that frames run; a press turns it the other way.</summary>
public sealed class DemoSpinner : Component
{
    private float _direction = 1;

    public float Angle { get; private set; }

    /// <summary>Seconds after which the demo stores a value and asks to quit, as a game's quit button does (0: never).</summary>
    public float QuitAt { get; set; }

    protected override void Update()
    {
        var samples = SceneObject.Runtime.Input.Frame;
        for (var i = 0; i < samples.Count; i++)
        {
            var sample = samples[i];
            if (sample.Action is PointerAction.Move) continue;
            Log.Info($"Demo: finger {sample.Finger} {sample.Action} at ({sample.ScreenPosition.X:0}, {sample.ScreenPosition.Y:0})");
            if (sample.Action == PointerAction.Down) _direction = -_direction;
        }
        Angle += Time.DeltaTime * 0.8f * _direction;
        if (QuitAt > 0 && Time.RealtimeSinceStartup >= QuitAt)
        {
            QuitAt = 0;
            Prefs.SetInt("DemoQuitFrame", (int)Time.FrameCount);
            SceneObject.Runtime.RequestQuit();
        }
    }
}
