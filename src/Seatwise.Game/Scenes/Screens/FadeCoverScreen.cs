using Seatwise.Engine.Animation;
using Seatwise.Engine.Core;
using Seatwise.Engine.Scenes;
using Seatwise.Engine.Tweening;
using Seatwise.Engine.UI;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Scenes.Screens;

/// <summary>
/// The full-screen cover of the fade relay, in its own canvas above every other. It starts covering
/// the screen; the screen flow uncovers it a second after start.
/// </summary>
public static class FadeCoverScreen
{
    public const int SortOrder = 1000;
    private const float CloseSeconds = 0.35f;
    private const float OpenSeconds = 0.45f;

    public static FadeEffect Build(Scene scene)
    {
        var canvasObject = new SceneObject("FadeCanvas", rectTransform: true);
        canvasObject.AddComponent(new CanvasScaler());
        canvasObject.AddComponent(new Canvas { SortOrder = SortOrder });
        var cover = ScreenKit.Stretch("Cover", canvasObject.Transform);
        ScreenKit.Fill(cover, ScreenKit.Night, raycast: true);
        var group = cover.AddComponent(new CanvasGroup { Alpha = 1, BlocksRaycasts = true });
        var animation = cover.AddComponent(new PresetAnimation());
        var fade = canvasObject.AddComponent(new FadeEffect { fadeAnimation = animation, coverGroup = group });
        animation.Add(FadeEffect.CloseAnimation, () => Tweens.Value(0, 1, CloseSeconds, a => group.Alpha = a).SetEase(Ease.OutSine))
            .Completed += fade.OnFadeOut;
        animation.Add(FadeEffect.OpenAnimation, () => Tweens.Value(1, 0, OpenSeconds, a => group.Alpha = a).SetEase(Ease.InSine))
            .Completed += fade.OnFadeIn;
        scene.Add(canvasObject);
        return fade;
    }
}
