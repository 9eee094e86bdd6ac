using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.UI;

namespace Seatwise.Game.Ads.Simulation;

/// <summary>Builds the plain rectangles, labels and buttons the test-ad overlay is made of.</summary>
internal static class OverlayWidgets
{
    public static readonly Color Ink = new(0.08f, 0.08f, 0.1f);
    public static readonly Color Mark = new(1f, 0.82f, 0.2f);
    public static readonly Color Go = new(0.2f, 0.62f, 0.32f);
    public static readonly Color Neutral = new(0.42f, 0.44f, 0.48f);

    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rect = new SceneObject(name, parent, rectTransform: true).RectTransform;
        rect.Set(anchor, anchor, pivot, position, size);
        return rect;
    }

    public static RectTransform Stretch(Transform parent, string name, float inset = 0)
    {
        var rect = new SceneObject(name, parent, rectTransform: true).RectTransform;
        rect.Stretch(inset, inset, inset, inset);
        return rect;
    }

    /// <summary>A full-width strip of the parent between two heights given as parts of it (0 bottom, 1 top).</summary>
    public static RectTransform Band(Transform parent, string name, float bottom, float top)
    {
        var rect = new SceneObject(name, parent, rectTransform: true).RectTransform;
        rect.Set(new Vector2(0, bottom), new Vector2(1, top), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        return rect;
    }

    public static Image Fill(RectTransform rect, Color color)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A label over the whole of its parent, shrinking to fit; it never takes the pointer.</summary>
    public static Label Text(Transform parent, string name, string text, float fontSize, Color color, bool bold = false, float inset = 0)
    {
        var label = Stretch(parent, name, inset).SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.MinFontSize = 12;
        label.AutoSize = true;
        label.Bold = bold;
        label.Color = color;
        label.Alignment = Alignment.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }

    public static Button TextButton(Transform parent, string name, string text, Color color, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, Action clicked)
    {
        var rect = Rect(parent, name, anchor, pivot, position, size);
        Fill(rect, color);
        var button = rect.SceneObject.AddComponent<Button>();
        Text(rect, "Label", text, size.Y * 0.45f, Color.White, bold: true, inset: 8);
        OnClick(button, clicked);
        return button;
    }

    /// <summary>Wires a click into a network; its failure is logged and breaks neither the overlay's frame nor the presses after it.</summary>
    public static void OnClick(Button button, Action clicked)
    {
        var name = button.SceneObject.Name;
        button.OnClick.AddWired(() =>
        {
            try
            {
                clicked();
            }
            catch (Exception ex)
            {
                Log.Error($"{ex.GetType().Name}: {ex.Message} (test-ad overlay, {name})\n{ex.StackTrace}");
            }
        });
    }
}
