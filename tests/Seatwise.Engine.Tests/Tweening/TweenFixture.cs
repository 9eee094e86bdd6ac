using Seatwise.Engine.Core;
using Seatwise.Engine.Hosting;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Tweening;

namespace Seatwise.Engine.Tests.Tweening;

/// <summary>A headless runtime with an empty loaded scene and the tween engine, stepped in 1/16 s frames.</summary>
internal sealed class TweenFixture
{
    public const float Frame = 1f / 16f;

    public TweenFixture()
    {
        Host = new HeadlessHost();
        Host.Runtime.Scenes.Register(0, "Test", _ => { });
        Host.Runtime.Scenes.LoadNow(0);
        Engine = Tweens.Install(Host.Runtime);
    }

    public HeadlessHost Host { get; }

    public TweenEngine Engine { get; }

    public SceneObject Object(string name = "Object", bool rect = false) =>
        Host.Runtime.Scenes.ActiveScene!.Add(new SceneObject(name, rect));

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Host.Frame(Frame);
    }

    /// <summary>Runs frames until the given seconds have passed.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Frame));
}

internal sealed class FakeGraphic : Component, IColored
{
    public Color Color { get; set; } = Color.White;
}

internal sealed class FakeGroup : IAlphaTarget
{
    public float Alpha { get; set; } = 1;
}

/// <summary>Clamps like a slider and records every change it reports.</summary>
internal sealed class FakeSlider(float min, float max, float value) : IValueTarget
{
    private float _value = value;

    public List<float> Changes { get; } = [];

    public float Value
    {
        get => _value;
        set
        {
            var clamped = Math.Clamp(value, min, max);
            if (clamped == _value) return;
            _value = clamped;
            Changes.Add(clamped);
        }
    }
}
