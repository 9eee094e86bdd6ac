using Seatwise.Engine.Core;

namespace Seatwise.Engine.UI;

/// <summary>
/// Settings for a subtree of UI: its alpha multiplies everything drawn below, a non-interactable group
/// makes the buttons and sliders below ignore the pointer, and a group that does not block raycasts lets
/// the pointer through everything below. Groups combine down the tree unless one ignores its parents.
/// </summary>
public sealed class CanvasGroup : Component, Tweening.IAlphaTarget
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    /// <summary>False when this object or a parent carries an enabled group that is not interactable.</summary>
    public static bool AllowsInteraction(SceneObject target)
    {
        for (var t = target.Transform; t is not null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group is null || !group.IsActiveAndEnabled) continue;
            if (!group.Interactable) return false;
            if (group.IgnoreParentGroups) return true;
        }
        return true;
    }
}
