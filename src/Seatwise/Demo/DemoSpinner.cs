using Seatwise.Engine.Core;
using Seatwise.Engine.Timing;

namespace Seatwise.Demo;

/// <summary>Turns the demo picture, so a screenshot shows that frames run.</summary>
public sealed class DemoSpinner : Component
{
    public float Angle { get; private set; }

    protected override void Update() => Angle += Time.DeltaTime * 0.8f;
}
