using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.UI;

namespace Seatwise.Game.Scenes;

/// <summary>Short ways to make the rectangles, images and labels the scene builders are made of.</summary>
public static class UiBuilder
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A rectangle anchored at one point of its parent.</summary>
    public static SceneObject Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var o = new SceneObject(name, parent, rectTransform: true);
        o.RectTransform.Set(anchor, anchor, pivot ?? Centre, position, size);
        return o;
    }

    /// <summary>A rectangle stretched over its parent, with insets.</summary>
    public static SceneObject Stretch(string name, Transform parent, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        var o = new SceneObject(name, parent, rectTransform: true);
        o.RectTransform.Stretch(left, bottom, right, top);
        return o;
    }

    public static Image Image(SceneObject o, Color color, Sprite? sprite = null, ImageType type = ImageType.Simple, bool raycast = false) =>
        o.AddComponent(new Image { Color = color, Sprite = sprite, Type = type, RaycastTarget = raycast });

    /// <summary>Sliced when there is art to slice; a plain tinted rectangle otherwise.</summary>
    public static ImageType Sliced(Sprite? sprite) => sprite is null ? ImageType.Simple : ImageType.Sliced;

    public static Label Label(SceneObject o, string text, float size, Color color, Alignment alignment = Alignment.MiddleCenter, bool bold = false) =>
        o.AddComponent(new Label { Text = text, FontSize = size, Color = color, Alignment = alignment, Bold = bold, WordWrap = true, RaycastTarget = false });

    public static Sprite Art(string path, float width, float height, float pixelsPerUnit = 100f, Vector4? border = null) =>
        new(path, new Vector2(width, height)) { PixelsPerUnit = pixelsPerUnit, Border = border ?? Vector4.Zero };
}
