using Seatwise.Engine.Physics2D;
using Seatwise.Engine.Runtime;
using Seatwise.Engine.UI;

namespace Seatwise.Engine.Rendering;

/// <summary>The enabled cameras, canvases and colliders of one runtime, kept by their components.</summary>
internal sealed class SceneRegistry
{
    public List<Camera> Cameras { get; } = [];

    public List<Canvas> Canvases { get; } = [];

    public List<Collider2D> Colliders { get; } = [];

    public static SceneRegistry Of(GameRuntime runtime) => runtime.GetOrAddService<SceneRegistry>();
}
