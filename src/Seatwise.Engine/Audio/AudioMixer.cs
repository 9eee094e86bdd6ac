namespace Seatwise.Engine.Audio;

/// <summary>
/// Groups that sources play through, each with a volume in decibels, and named parameters exposed to the
/// game. A new mixer has "Master" with "Sound" and "Music" under it, and exposes the volumes of the last
/// two as the parameters "Sound" and "Music".
/// </summary>
public sealed class AudioMixer
{
    /// <summary>The level at and below which a group is silent.</summary>
    public const float SilentDecibels = -80f;

    /// <summary>The loudest level a group accepts.</summary>
    public const float MaxDecibels = 20f;

    public const string SoundParameter = "Sound";

    public const string MusicParameter = "Music";

    private readonly List<AudioMixerGroup> _groups = [];
    private readonly Dictionary<string, AudioMixerGroup> _exposed = new(StringComparer.Ordinal);

    public AudioMixer(string name = "Mixer")
    {
        Name = name;
        Master = new AudioMixerGroup(this, "Master", null);
        _groups.Add(Master);
        Sound = AddGroup("Sound");
        Music = AddGroup("Music");
        Expose(SoundParameter, Sound);
        Expose(MusicParameter, Music);
    }

    public string Name { get; }

    public AudioMixerGroup Master { get; }

    /// <summary>Sound effects: clicks, placements, coins, hearts, fanfares.</summary>
    public AudioMixerGroup Sound { get; }

    /// <summary>The music track.</summary>
    public AudioMixerGroup Music { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    /// <summary>Adds a group under a parent (under "Master" when none is given).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        if (parent is not null && !ReferenceEquals(parent.Mixer, this)) throw new ArgumentException("the parent group belongs to another mixer", nameof(parent));
        var group = new AudioMixerGroup(this, name, parent ?? Master);
        _groups.Add(group);
        return group;
    }

    public AudioMixerGroup? FindGroup(string name)
    {
        foreach (var g in _groups)
            if (g.Name == name) return g;
        return null;
    }

    /// <summary>Makes a group's volume readable and settable under a parameter name.</summary>
    public void Expose(string parameter, AudioMixerGroup group)
    {
        if (!ReferenceEquals(group.Mixer, this)) throw new ArgumentException("the group belongs to another mixer", nameof(group));
        _exposed[parameter] = group;
    }

    /// <summary>Sets an exposed volume in decibels; false when no parameter has that name or the value is not a number.</summary>
    public bool SetFloat(string name, float value)
    {
        if (float.IsNaN(value) || !_exposed.TryGetValue(name, out var group)) return false;
        group.Volume = value;
        return true;
    }

    /// <summary>Reads an exposed volume in decibels; false when no parameter has that name.</summary>
    public bool GetFloat(string name, out float value)
    {
        if (_exposed.TryGetValue(name, out var group))
        {
            value = group.Volume;
            return true;
        }
        value = 0;
        return false;
    }

    /// <summary>Reads an exposed volume in decibels.</summary>
    /// <exception cref="KeyNotFoundException">No parameter has that name.</exception>
    public float GetFloat(string name) =>
        GetFloat(name, out var value) ? value : throw new KeyNotFoundException($"the mixer has no parameter '{name}'");

    /// <summary>10^(dB/20); 0 at or below <see cref="SilentDecibels"/>.</summary>
    public static float DecibelsToGain(float decibels) =>
        decibels <= SilentDecibels || float.IsNaN(decibels) ? 0f : MathF.Pow(10f, decibels / 20f);

    /// <summary>20·log10(gain), never below <see cref="SilentDecibels"/>.</summary>
    public static float GainToDecibels(float gain) =>
        gain <= 0f || float.IsNaN(gain) ? SilentDecibels : Math.Max(SilentDecibels, 20f * MathF.Log10(gain));

    public override string ToString() => Name;
}
