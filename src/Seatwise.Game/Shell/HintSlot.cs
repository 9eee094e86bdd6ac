using Seatwise.Engine.Core;
using Seatwise.Engine.UI;

namespace Seatwise.Game.Shell;

/// <summary>
/// The one place of the in-level menu where hints appear, clear of the picture's places: it lets at most one
/// hint show at a time. A mode banner that is showing (its own fade above zero) comes first; otherwise the first
/// tutorial hint that is switched on shows and the others wait, hidden, until it goes.
/// </summary>
public sealed class HintSlot : Component
{
    /// <summary>Banners that show and hide by fading their own group.</summary>
    public List<CanvasGroup> banners = [];

    /// <summary>Hints that show while their object is on, in order of precedence.</summary>
    public List<CanvasGroup> hints = [];

    protected override void LateUpdate()
    {
        var taken = false;
        foreach (var banner in banners)
            if (banner.SceneObject.ActiveInHierarchy && banner.Alpha > 0) taken = true;
        foreach (var hint in hints)
        {
            if (!hint.SceneObject.ActiveSelf) continue;
            hint.Alpha = taken ? 0 : 1;
            taken = true;
        }
    }
}
