namespace Seatwise.Engine.UI;

/// <summary>Where a canvas lies.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over everything, in screen pixels.</summary>
    ScreenSpaceOverlay,

    /// <summary>Spread over the view of a camera, sorted with the world's renderers by sorting layer and order.</summary>
    ScreenSpaceCamera,

    /// <summary>Placed in the world by its own transform (a name banner over a seat), sorted with the world's renderers.</summary>
    WorldSpace,
}
