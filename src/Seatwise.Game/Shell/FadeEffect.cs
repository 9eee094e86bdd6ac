using Seatwise.Engine.Animation;
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.UI;
using Seatwise.Game.Events;

namespace Seatwise.Game.Shell;

/// <summary>
/// Covers the screen, waits a second in the dark, uncovers it and then raises the event carried by
/// "FadeAnimation", so levels are swapped while nothing can be seen.
/// </summary>
public sealed class FadeEffect : Component
{
    public const string CloseAnimation = "Close";
    public const string OpenAnimation = "Open";

    public PresetAnimation fadeAnimation = null!;

    /// <summary>
    /// The cover's group. It blocks every click from the start of a close to the end of the next open,
    /// so a button pressed while the screen is dark cannot start a second transition.
    /// </summary>
    public CanvasGroup? coverGroup;

    private string _eventName = "";

    public bool IsCovering => coverGroup is { BlocksRaycasts: true };

    public void OnFadeAnimation(GameEventParameters parameters)
    {
        _eventName = parameters.StringEventValue ?? "";
        if (coverGroup is not null) coverGroup.BlocksRaycasts = true;
        fadeAnimation.Kill(OpenAnimation);
        fadeAnimation.Restart(CloseAnimation);
    }

    /// <summary>The end of the "Close" animation.</summary>
    public void OnFadeOut()
    {
        if (string.IsNullOrEmpty(_eventName))
        {
            Log.Info("FadeOut called without event name");
            return;
        }
        Invoke(nameof(OnFadeOutEvent), 1f);
    }

    public void OnFadeOutEvent()
    {
        fadeAnimation.Restart(OpenAnimation);
        EventsManager.Instance.RaiseEvent(_eventName, new GameEventParameters(0, 0, null, null));
    }

    /// <summary>The end of the "Open" animation: the screen takes clicks again.</summary>
    public void OnFadeIn()
    {
        if (coverGroup is not null) coverGroup.BlocksRaycasts = false;
    }
}
