using Seatwise.Engine.Animation;
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Physics2D;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.UI;

namespace Seatwise.Game.Puzzle;

/// <summary>A seat card in the strip: one character's picture and drawn name, with its draggable figure.</summary>
public sealed class Seat : Component
{
    public int id;
    public Label characterNameText = null!;
    public SpriteRenderer characterSpriteIcon = null!;
    public DragSeatItem dragSeatItem = null!;

    private PresetAnimation? _tweenAnimation;

    public void SetCharacterData(string characterName, Sprite? characterSprite, int seatId)
    {
        characterNameText.Text = characterName;
        characterSpriteIcon.Sprite = characterSprite;
        id = seatId;
    }

    public void FillSeat(Collider2D seatCollider) => dragSeatItem.FillSeat(seatCollider);

    public RectTransform GetSeatRectTransform() => characterNameText.RectTransform;

    public string GetSeatCharacterName() => characterNameText.Text;

    public void PlayAnimation()
    {
        _tweenAnimation?.Restart(fromCurrent: true);
        CheckSeatInView();
    }

    public void CheckSeatInView()
    {
        var view = Transform.Parent?.Parent as RectTransform;
        Log.Info(view is not null && IsCompletelyInside(GetSeatRectTransform(), view) ? "Completely inside" : "not inside");
    }

    /// <summary>True when all four world corners of the inner rectangle lie inside the outer one, borders included.</summary>
    public static bool IsCompletelyInside(RectTransform inner, RectTransform outer) => ViewRects.IsCompletelyInside(inner, outer);

    /// <summary>True when the two world rectangles overlap with positive area; false when either is missing.</summary>
    public static bool IsOverlapping(RectTransform? rectA, RectTransform? rectB) => ViewRects.IsOverlapping(rectA, rectB);

    protected override void Start() => _tweenAnimation = GetComponent<PresetAnimation>();
}
