/*
 * Checks the default AudioMixer: its two groups, the volume parameter that drives a group, and the
 * conversion from decibels to gain.
 */
using Driftisle.Platform;

namespace Driftisle.Tests.Audio;

public sealed class MixerTests
{
    /// <summary>
    /// -20 dB gives 10^-1 = 0.1, and 6.0206 dB doubles the level. Sounds must stay at 1, so setting
    /// one group's parameter leaves the other alone.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-40f, 0.01f)]
    [InlineData(-80f, 0.0001f)]
    [InlineData(6.0206f, 2f)]
    public void A_group_s_volume_in_decibels_is_a_gain_of_ten_to_the_db_over_twenty(float db, float gain)
    {
        AudioMixer mixer = AudioMixer.CreateDefault();

        Assert.True(mixer.SetFloat("MusicVolume", db));
        Assert.True(mixer.GetFloat("MusicVolume", out float read));
        Assert.Equal(db, read);
        Assert.Equal(gain, mixer.FindMatchingGroups("Music")[0].Gain, 4);
        Assert.Equal(1f, mixer.FindMatchingGroups("Sounds")[0].Gain);
    }

    [Fact]
    public void The_default_mixer_has_music_and_sounds_and_nothing_else_to_set()
    {
        AudioMixer mixer = AudioMixer.CreateDefault();

        Assert.Equal(new[] { "Music", "Sounds" }, mixer.Groups.Select(g => g.Name));
        // The lower-case part of a name is enough to find the group. Its parameter is
        // 'SoundVolume', without the plural s.
        Assert.Equal("SoundVolume", Assert.Single(mixer.FindMatchingGroups("sound")).VolumeParameter);
        Assert.Empty(mixer.FindMatchingGroups("Voices"));
        Assert.False(mixer.SetFloat("MasterVolume", -10f));
        Assert.False(mixer.GetFloat("MasterVolume", out _));
    }
}
