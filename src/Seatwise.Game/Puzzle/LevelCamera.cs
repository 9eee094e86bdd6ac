using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;

namespace Seatwise.Game.Puzzle;

/// <summary>Frames the main camera for a level.</summary>
public sealed class LevelCamera : Component
{
    public Vector3 levelTransform;
    public float cameraOrthoGraphicSize = 5f;

    private Camera? _camera;

    public void SetCamera()
    {
        _camera = Camera.Main;
        Apply();
    }

    protected override void Awake() => _camera = Camera.Main;

    protected override void Start() => Apply();

    private void Apply()
    {
        if (_camera is null) return;
        _camera.Transform.Position = levelTransform;
        _camera.OrthographicSize = cameraOrthoGraphicSize;
    }
}
