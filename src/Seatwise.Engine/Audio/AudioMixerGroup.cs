namespace Seatwise.Engine.Audio;

/// <summary>A group of a mixer: its own volume in decibels, applied on top of its parent's.</summary>
public sealed class AudioMixerGroup
{
    private float _volume;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>The group's own volume in decibels, held between <see cref="AudioMixer.SilentDecibels"/> and <see cref="AudioMixer.MaxDecibels"/>.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "volume must be a number");
            _volume = Math.Clamp(value, AudioMixer.SilentDecibels, AudioMixer.MaxDecibels);
        }
    }

    /// <summary>Linear gain of this group alone.</summary>
    public float Gain => AudioMixer.DecibelsToGain(_volume);

    /// <summary>Linear gain of this group and every parent above it.</summary>
    public float EffectiveGain
    {
        get
        {
            var gain = 1f;
            for (var g = this; g is not null; g = g.Parent) gain *= g.Gain;
            return gain;
        }
    }

    public override string ToString() => Name;
}
