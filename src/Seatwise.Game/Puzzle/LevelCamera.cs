using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;

namespace Seatwise.Game.Puzzle;

/// <summary>
/// Frames the main camera for a level. A window narrower than the 9:16 reference sees more above and
/// below the level, never less of its sides, so that the picture keeps its place among the level's
/// controls, which are laid out across the canvas's width.
/// </summary>
public sealed class LevelCamera : Component
{
    private const float ReferenceAspect = 1920f / 1080f;

    public Vector3 levelTransform;
    public float cameraOrthoGraphicSize = 5f;

    private Camera? _camera;
    private int _framedScreen = -1;

    public void SetCamera()
    {
        _camera = Camera.Main;
        Apply();
    }

    protected override void Awake() => _camera = Camera.Main;

    protected override void Start() => Apply();

    protected override void Update()
    {
        if (_camera is not null && Screen.Version != _framedScreen) Frame(_camera);
    }

    private void Apply()
    {
        if (_camera is null) return;
        _camera.Transform.Position = levelTransform;
        Frame(_camera);
    }

    private void Frame(Camera camera)
    {
        _framedScreen = Screen.Version;
        var size = Screen.Size;
        var aspect = size.X > 0 ? size.Y / size.X : ReferenceAspect;
        camera.OrthographicSize = cameraOrthoGraphicSize * MathF.Max(1, aspect / ReferenceAspect);
    }
}
