/*
 * Checks the mixer's arithmetic on fresh AudioMixer instances: the conversion between decibels and
 * linear gain, the named volume parameters and the tree of groups. Volumes are held in decibels
 * while gains multiply down the tree, and -80 is the floor at which sound is cut to nothing.
 */
using Seatwise.Engine.Audio;

namespace Seatwise.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    /// <summary>
    /// Gain is 10^(dB/20), so -20 gives 0.1, but -80 must give exactly 0 and not 0.0001. The
    /// tolerance scales with the gain, since a fixed one wide enough for 10 would swamp 0.000101.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-40f, 0.01f)]
    [InlineData(-79.9f, 0.000101f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(20f, 10f)]
    public void DecibelsBecomeLinearGainAndMinus80IsSilent(float decibels, float gain) =>
        Assert.Equal(gain, AudioMixer.DecibelsToGain(decibels), gain * 1e-3f + 1e-7f);

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0f, -80f)]
    [InlineData(1e-9f, -80f)]
    public void GainBecomesDecibelsNeverBelowSilent(float gain, float decibels) =>
        Assert.Equal(decibels, AudioMixer.GainToDecibels(gain), 3);

    /// <summary>
    /// Values are held within -80 to 20, so -120 reads back as -80 and 35 as 20.
    /// </summary>
    [Theory]
    [InlineData("Sound", -20f, -20f)]
    [InlineData("Music", -80f, -80f)]
    [InlineData("Music", -120f, -80f)]
    [InlineData("Sound", 35f, 20f)]
    public void ExposedParametersReadBackWhatWasSetWithinRange(string name, float set, float read)
    {
        var mixer = new AudioMixer();
        Assert.True(mixer.SetFloat(name, set));
        Assert.True(mixer.GetFloat(name, out var value));
        Assert.Equal(read, value);
        Assert.Equal(read, mixer.GetFloat(name));
    }

    [Fact]
    public void UnknownParametersAndNonNumbersAreRefusedAndChangeNothing()
    {
        var mixer = new AudioMixer();
        mixer.SetFloat("Sound", -10f);

        Assert.False(mixer.SetFloat("Master", -10f));
        Assert.False(mixer.SetFloat("Sound", float.NaN));
        Assert.False(mixer.GetFloat("Voice", out var none));
        Assert.Equal(0f, none);
        Assert.Throws<KeyNotFoundException>(() => mixer.GetFloat("Voice"));
        Assert.Equal(-10f, mixer.GetFloat("Sound"));
        Assert.Equal(0f, mixer.Master.Volume);
        Assert.Equal(0f, mixer.GetFloat("Music"));
    }

    [Fact]
    public void AGroupPlaysAtItsOwnGainTimesEveryParent()
    {
        var mixer = new AudioMixer();
        var ui = mixer.AddGroup("UI", mixer.Sound);
        mixer.Master.Volume = -6.0206f;
        mixer.SetFloat("Sound", -6.0206f);
        ui.Volume = -20f;

        // -6.0206 dB halves the gain: Sound plays at 0.5 * 0.5 = 0.25, and UI below it at 0.25 *
        // 0.1 = 0.025.
        Assert.Equal(0.25f, mixer.Sound.EffectiveGain, 3);
        Assert.Equal(0.025f, ui.EffectiveGain, 4);
        Assert.Equal(0.5f, mixer.Music.EffectiveGain, 3);
        Assert.Same(mixer.Master, mixer.FindGroup("Music")!.Parent);
        // A parent taken from another mixer is refused, so a chain of parents stays within one
        // mixer.
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Other", new AudioMixer().Sound));
    }
}
