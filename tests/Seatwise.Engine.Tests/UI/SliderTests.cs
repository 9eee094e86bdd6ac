/*
 * Checks a Slider's value rules, its visuals and its response to the pointer. MakeSlider builds a
 * track 600 wide around the screen's centre, from x 240 to 840, and records announced values in
 * the shared change list. With the range 0 to 10 used by the pointer tests, 60 units of track are
 * worth 1.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.UI;

namespace Seatwise.Engine.Tests.UI;

public sealed class SliderTests
{
    private readonly UiWorld _world = new();
    private readonly List<float> _changes = [];

    private Slider MakeSlider(float min = 1, float max = 3)
    {
        var canvas = _world.Canvas();
        var rect = UiWorld.Rect(canvas, "Slider", Vector2.Zero, new Vector2(600, 40));
        var slider = rect.SceneObject.AddComponent<Slider>();
        UiWorld.Image(rect, "Background", Vector2.Zero, new Vector2(600, 40));
        var area = UiWorld.Rect(rect, "Fill Area", Vector2.Zero, Vector2.Zero);
        area.Stretch();
        var fill = UiWorld.Rect(area, "Fill", Vector2.Zero, Vector2.Zero);
        fill.SceneObject.AddComponent<Image>();
        var handleArea = UiWorld.Rect(rect, "Handle Area", Vector2.Zero, Vector2.Zero);
        handleArea.Stretch();
        var handle = UiWorld.Rect(handleArea, "Handle", Vector2.Zero, new Vector2(40, 0));
        handle.SceneObject.AddComponent<Image>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Value = min;
        // Subscribing comes last, so the assignments made while building the slider leave no
        // entries in the list.
        slider.OnValueChanged.AddListener(_changes.Add);
        return slider;
    }

    [Fact]
    public void TheValueIsClampedAndEveryChangeIsAnnounced()
    {
        var slider = MakeSlider();
        slider.Value = 2.95f;
        slider.Value = 2.95f + 0.1f;
        // The value already stands at 3 after clamping 3.05, so this clamps to the same number and
        // announces nothing.
        slider.Value = 3.5f;
        slider.Value = 0;
        slider.SetValueWithoutNotify(2);
        // Lowering the maximum pulls the silently set 2 down to 1.5, and that counts as an
        // announced change.
        slider.MaxValue = 1.5f;

        Assert.Equal([2.95f, 3f, 1f, 1.5f], _changes);
        Assert.Equal(1.5f, slider.Value);
        Assert.Equal(1f, slider.NormalizedValue);
    }

    [Fact]
    public void FillAndHandleFollowTheValue()
    {
        var slider = MakeSlider(0, 10);
        slider.Value = 2.5f;
        _world.Frame();
        Assert.Equal(new Vector2(0.25f, 1), slider.FillRect!.AnchorMax);
        var handle = slider.HandleRect!.WorldRect;
        Assert.Equal(240 + 600 * 0.25f, handle.Center.X, 2);
    }

    [Fact]
    public void PressingAndDraggingSetTheValueAlongTheTrack()
    {
        var slider = MakeSlider(0, 10);
        _world.Frame();
        // At value 0 the handle covers x 220 to 260, so this press hits the bare track and the
        // value jumps: 150 / 600 * 10 = 2.5.
        _world.Press(new Vector2(240 + 150, 960));
        Assert.Equal(2.5f, slider.Value, 3);
        _world.MoveTo(new Vector2(240 + 450, 960));
        _world.MoveTo(new Vector2(2000, 960));
        _world.Release(new Vector2(2000, 960));
        Assert.Equal(10f, slider.Value, 3);
        // The release at the same point as the last move adds no fourth entry. Rounding removes
        // float noise from the position arithmetic.
        Assert.Equal([2.5f, 7.5f, 10f], _changes.Select(v => MathF.Round(v, 3)));

        slider.Interactable = false;
        _world.Press(new Vector2(240, 960));
        Assert.Equal(10f, slider.Value);
    }

    [Fact]
    public void PressingTheHandleKeepsTheValueUntilItIsDragged()
    {
        var slider = MakeSlider(0, 10);
        slider.Value = 5;
        _world.Frame();
        _changes.Clear();
        // The handle is centred at 540 and 40 wide, so the press is on it but 15 off centre.
        // Jumping to the pointer would give 5.25.
        _world.Press(new Vector2(540 + 15, 960));
        Assert.Equal(5, slider.Value);
        _world.MoveTo(new Vector2(540 + 15 + 60, 960));
        _world.Release(new Vector2(540 + 15 + 60, 960));
        // The 15 units of grab offset are kept through the drag, so 60 units moved add exactly 1;
        // without the offset the result would be 6.25.
        Assert.Equal(6, slider.Value, 3);
    }
}
