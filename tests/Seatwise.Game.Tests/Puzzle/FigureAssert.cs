using System.Numerics;
using System.Reflection;
using Seatwise.Engine.Input;
using Seatwise.Engine.Rendering;
using Seatwise.Game.Puzzle;

namespace Seatwise.Game.Tests.Puzzle;

/// <summary>Where a figure may be once nothing moves it: resting in its card, or seated and visible on its place.</summary>
internal static class FigureAssert
{
    private static readonly FieldInfo HeartsLostField = typeof(Heart).GetField("_heartLoseCount", BindingFlags.NonPublic | BindingFlags.Instance)!;
    private static readonly FieldInfo StartField = typeof(DragSeatItem).GetField("_startPosition", BindingFlags.NonPublic | BindingFlags.Instance)!;

    public static int HeartsLost(LevelFixture f) => (int)HeartsLostField.GetValue(f.Level.levelHearts)!;

    /// <summary>Under the card's figure home, at its start, resting order and scale, not selected.</summary>
    public static void InCard(DragSeatItem figure)
    {
        Assert.False(figure.IsPlaced);
        Assert.Same(figure.seat.GetChild(0), figure.Transform.Parent);
        Assert.Equal((Vector3)StartField.GetValue(figure)!, figure.Transform.LocalPosition);
        Assert.Equal(new Vector3(24, 24, 24), figure.Transform.LocalScale);
        Assert.Equal(1, figure.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.False(figure.GetComponent<TouchSelectable>()!.SelfSelected);
        Assert.True(figure.SceneObject.ActiveInHierarchy);
    }

    public static void Seated(LevelFixture f, DragSeatItem figure, int placeId)
    {
        Assert.True(figure.IsPlaced);
        Assert.True(figure.SceneObject.ActiveInHierarchy, "the seated figure is hidden");
        Assert.Same(f.Level.brokenObjectsParent, figure.Transform.Parent);
        var place = f.PlaceOf(placeId).Transform.LocalPosition;
        Assert.Equal(new Vector2(place.X, place.Y), new Vector2(figure.Transform.LocalPosition.X, figure.Transform.LocalPosition.Y));
        Assert.False(figure.seat.SceneObject.ActiveSelf);
    }

    /// <summary>Every figure of the level is in its card or seated on its own place.</summary>
    public static void AllSettled(LevelFixture f)
    {
        foreach (var seat in f.Seats)
        {
            if (seat.dragSeatItem.IsPlaced) Seated(f, seat.dragSeatItem, seat.id);
            else InCard(seat.dragSeatItem);
        }
    }
}
