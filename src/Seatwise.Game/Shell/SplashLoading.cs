using System.Globalization;
using Seatwise.Engine.Animation;
using Seatwise.Engine.Core;
using Seatwise.Engine.Timing;
using Seatwise.Engine.UI;

namespace Seatwise.Game.Shell;

/// <summary>Shows a loading percentage on the splash screen from a curve of elapsed time; it loads nothing.</summary>
public sealed class SplashLoading : Component
{
    public Label loadingText = null!;
    public AnimationCurve loadingCurve = AnimationCurve.Linear(0, 0, 9, 100);

    private float _time;
    private int _shown = int.MinValue;

    protected override void Update()
    {
        _time += Time.DeltaTime;
        var percent = (int)Math.Round(loadingCurve.Evaluate(_time), MidpointRounding.AwayFromZero);
        if (percent == _shown) return;
        _shown = percent;
        loadingText.Text = string.Format(CultureInfo.CurrentCulture, "{0:00}%", percent);
    }
}
