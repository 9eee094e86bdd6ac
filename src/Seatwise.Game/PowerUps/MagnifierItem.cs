/*
 * Turns a tap on a place into one spent magnifier and a seated character. Enabling the target
 * takes the collider and seat id from its parent object and arms it; disabling disarms it. After
 * one accepted tap it stays used, even when enabled again.
 */
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Physics2D;
using Seatwise.Engine.UI;
using Seatwise.Game.Puzzle;

namespace Seatwise.Game.PowerUps;

/// <summary>The magnifier's tap target on a place: shown in magnifier mode only, a tap seats the place's character.</summary>
public sealed class MagnifierItem : Component, IPointerDownHandler
{
    public int id;

    private bool _readyToUse;
    private bool _itemUsed;
    private Collider2D? _seatCollider;
    private SeatHolder? _seatHolder;

    public void OnPointerDown(PointerEventData eventData) => OnItemTapped();

    public void OnItemTapped()
    {
        if (!_readyToUse || _itemUsed || _seatCollider is null) return;
        _itemUsed = true;
        Log.Info("Magnifier Item used.");
        // This spends the magnifier and ends its mode before the level seats anyone; OnDisable
        // leaves the collider field set, so it can still be passed on.
        MagnifierPowerUp.Instance.OnMagnifierUsed();
        Level.Instance.OnMagnifierUsed(id, _seatCollider);
    }

    protected override void OnEnable()
    {
        _readyToUse = true;
        var parent = Transform.Parent?.SceneObject;
        _seatCollider = parent?.GetComponent<Collider2D>();
        _seatHolder = parent?.GetComponent<SeatHolder>();
        if (_seatHolder is not null) id = _seatHolder.seatId;
    }

    protected override void OnDisable() => _readyToUse = false;
}
