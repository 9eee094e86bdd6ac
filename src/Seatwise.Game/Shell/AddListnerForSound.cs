using Seatwise.Engine.Audio;
using Seatwise.Engine.Core;
using Seatwise.Engine.UI;
using Seatwise.Game.GameSettings;

namespace Seatwise.Game.Shell;

/// <summary>Gives the button on its object a click sound and a vibration, besides its other listeners.</summary>
public sealed class AddListnerForSound : Component
{
    public AudioSource? buttonClick;

    public void SoundAndVibrate()
    {
        buttonClick?.Play();
        if (GameSfxController.Instance.IsLive()) GameSfxController.Instance.RigidVibration();
    }

    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(SoundAndVibrate);
}
