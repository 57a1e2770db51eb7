/*
 * Exercises the sound manager on a small rig with its own clips, source pools, mixer and recording
 * backend, without booting the game. Calls on the manager claim a pooled source by key, and
 * rig.Seconds or rig.Tick then moves the fades on. Tests read both ends: the source's volume and
 * key, and the voices the backend recorded, where one voice stands for one start of a clip. A
 * source keeps its key after its sound ends until a busy check clears it, so the order of reads
 * matters.
 */
using Driftisle.CoreScripts.SoundManagement;
using Driftisle.Platform;

namespace Driftisle.Tests.Sound;

public sealed class SoundManagerTests
{
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(3f, 0.05f)]
    [InlineData(0.5f, 1f)]
    public void A_fade_in_reaches_its_volume_over_its_time_frame_by_frame(float fade, float volume)
    {
        using var rig = new SoundRig();
        rig.Manager.PlayMusic("tune", fade, volume, true);
        AudioSource source = Music(rig, 0);
        Assert.Equal(0f, source.Volume);
        Assert.True(source.IsPlaying);

        // Half the time gives half the volume, so the fade is linear; for 3 s and 0.05 that is
        // 0.025 after 1.5 s. The extra second below shows that the volume then holds.
        rig.Seconds(fade / 2);
        Assert.Equal(volume / 2, source.Volume, 3);
        rig.Seconds(fade / 2);
        Assert.Equal(volume, source.Volume, 5);
        rig.Seconds(1f);
        Assert.Equal(volume, source.Volume, 5);

        RecordedVoice voice = Assert.Single(rig.Recorder.Voices);
        Assert.Equal(volume, voice.Gain, 5);
        Assert.True(voice.Loop);
    }

    [Fact]
    public void Playing_a_key_again_fades_the_source_holding_it_instead_of_starting_a_copy()
    {
        using var rig = new SoundRig();
        rig.Manager.PlayMusic("tune", 3f, 0.05f, true);
        rig.Seconds(3f);

        // The new fade starts from the current 0.05, not from silence: halfway to 0.55 it stands
        // at 0.05 + 0.25 = 0.3. A single voice proves the clip was not started again.
        rig.Manager.PlayMusic("tune", 1f, 0.55f, true);
        rig.Seconds(0.5f);
        Assert.Equal(0.3f, Music(rig, 0).Volume, 3);
        rig.Seconds(0.5f);

        Assert.Equal(0.55f, Music(rig, 0).Volume, 5);
        Assert.Single(rig.Recorder.Voices);
        Assert.False(Music(rig, 1).IsPlaying);
    }

    [Fact]
    public void The_overlapping_call_takes_a_free_source_even_while_the_key_plays()
    {
        using var rig = new SoundRig();
        rig.Manager.PlayGameFx("hit", 0f, 1f, false);
        rig.Manager.PlayGameFxOverlapping("hit", 0f, 0.5f, false);
        // The plain call finds the first source that holds the key and sets it to 0.8; the
        // overlapping copy in the second source keeps its 0.5.
        rig.Manager.PlayGameFx("hit", 0f, 0.8f, false);

        Assert.Equal(2, rig.Recorder.Voices.Count);
        Assert.Equal(["hit", "hit"], rig.Sources.GameFxSources.Select(s => s.Key));
        Assert.Equal(0.8f, rig.Sources.GameFxSources[0].Source!.Volume);
        Assert.Equal(0.5f, rig.Sources.GameFxSources[1].Source!.Volume);
    }

    [Fact]
    public void With_every_source_of_a_group_busy_a_play_is_dropped_without_a_word()
    {
        using var rig = new SoundRig(perGroup: 5);
        // Six plays for five sources: the sixth is dropped, and so is the different key after the
        // loop. No playing sound is cut off to make room.
        for (int i = 0; i < 6; i++)
        {
            rig.Manager.PlayGameFxOverlapping("hit", 0f, 1f, false);
        }

        rig.Manager.PlayGameFx("tune", 0f, 1f, true);

        Assert.Equal(5, rig.Recorder.Voices.Count);
        Assert.All(rig.Recorder.Voices, v => Assert.Equal("hit", v.Clip.Name));
        Assert.Empty(rig.Warnings);
    }

    [Fact]
    public void A_finished_one_shot_frees_its_source_at_the_next_busy_check()
    {
        using var rig = new SoundRig(perGroup: 1);
        rig.Manager.PlayGameFx("hit", 0f, 1f, false);
        // Long enough for the one-shot to end. The source still carries its key, because nothing
        // has asked whether it is busy.
        rig.Seconds(0.6f);
        SoundSourceController source = rig.Sources.GameFxSources[0];
        Assert.Equal("hit", source.Key);

        // Looking for a free source runs the busy check, which releases the finished one; with a
        // single source in the group, the play would otherwise be dropped.
        rig.Manager.PlayGameFxOverlapping("tune", 0f, 1f, true);

        Assert.Equal("tune", source.Key);
        Assert.Equal(["hit", "tune"], rig.Recorder.Voices.Select(v => v.Clip.Name));
    }

    [Fact]
    public void Stopping_fades_from_the_current_volume_to_silence_then_stops_and_frees_the_source()
    {
        using var rig = new SoundRig();
        rig.Manager.PlayAtmosphere("waves", 0f, 0.8f, true);
        rig.Seconds(1f);

        rig.Manager.StopAtmosphere("waves", 2f);
        rig.Seconds(1f);
        SoundSourceController source = rig.Sources.AtmosphereSources[0];
        // One of the two seconds has passed, so 0.8 has fallen to 0.4 and the source still plays.
        Assert.Equal(0.4f, source.Source!.Volume, 3);
        Assert.True(source.Source.IsPlaying);
        rig.Seconds(1f);

        Assert.False(source.Source.IsPlaying);
        Assert.True(Assert.Single(rig.Recorder.Voices).WasStopped);
        // The order of these three asserts matters: IsBusy clears the key of a stopped source as a
        // side effect, so the key is read before and after it.
        Assert.Equal("waves", source.Key);
        Assert.False(source.IsBusy());
        Assert.Equal(string.Empty, source.Key);
    }

    [Fact]
    public void A_key_played_again_while_it_fades_out_comes_back_instead_of_stopping()
    {
        using var rig = new SoundRig();
        rig.Manager.PlayMusic("tune", 0f, 1f, true);
        rig.Manager.StopMusic("tune", 1f);
        rig.Seconds(0.5f);

        // The stop has half a second left to run. The full second that follows passes its end, so
        // a stop still pending would have silenced the source by then.
        rig.Manager.PlayMusic("tune", 0.5f, 0.8f, true);
        rig.Seconds(1f);

        Assert.True(Music(rig, 0).IsPlaying);
        Assert.Equal(0.8f, Music(rig, 0).Volume, 5);
        Assert.Single(rig.Recorder.Voices);
    }

    /// <summary>
    /// Groups are searched separately: "tune" is playing as music, yet stopping it as atmosphere
    /// warns. The other two keys are held by no source.
    /// </summary>
    [Theory]
    [InlineData("music", "waves")]
    [InlineData("atmosphere", "tune")]
    [InlineData("game fx", "hit")]
    public void Stopping_a_key_no_source_of_the_group_holds_warns(string group, string key)
    {
        using var rig = new SoundRig();
        rig.Manager.PlayMusic("tune", 0f, 1f, true);
        Action<string, float> stop = group switch
        {
            "music" => rig.Manager.StopMusic,
            "atmosphere" => rig.Manager.StopAtmosphere,
            _ => rig.Manager.StopGameFx,
        };

        stop(key, 1f);

        Assert.Equal(["Sound " + key + " is not active! Cant stop it."], rig.Warnings);
        Assert.True(Music(rig, 0).IsPlaying);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_fade_of_no_time_applies_its_volume_at_once(float fade)
    {
        using var rig = new SoundRig();
        // Fetched before the first play, since the pooled source exists from the start and is
        // reused throughout.
        AudioSource source = Music(rig, 0);

        rig.Manager.PlayMusic("tune", fade, 0.7f, true);
        Assert.Equal(0.7f, source.Volume);
        // No time is advanced in this test, so the backend must get the new gain within the call
        // itself, for negative fades as for zero.
        Assert.Equal(0.7f, rig.Recorder.Voices[0].Gain);

        rig.Manager.PlayMusic("tune", fade, 0.2f, true);
        Assert.Equal(0.2f, source.Volume);
        Assert.Equal(0.2f, rig.Recorder.Voices[0].Gain);

        rig.Manager.StopMusic("tune", fade);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Volume);
        Assert.True(rig.Recorder.Voices[0].WasStopped);
        Assert.Single(rig.Recorder.Voices);
    }

    /// <summary>
    /// The level is (volume - 1) × 80 dB, so 0.75 gives -20 dB, a factor of 0.1, and the music's
    /// 0.5 is heard at 0.05. Sounds get the opposite volume: 0.25 gives -60 dB and a gain of 0.001.
    /// </summary>
    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(0.5f, -40f)]
    [InlineData(0.75f, -20f)]
    [InlineData(1f, 0f)]
    public void Music_and_sound_volumes_set_the_mixer_in_decibels_and_scale_what_plays(float volume, float db)
    {
        using var rig = new SoundRig();
        rig.Manager.PlayMusic("tune", 0f, 0.5f, true);
        rig.Manager.PlayAtmosphere("waves", 0f, 1f, true);

        rig.Manager.SetMusicVolume(volume);
        rig.Manager.SetSoundVolume(1f - volume);
        // A tick passes before the recorded gains are compared with the new mixer levels.
        rig.Tick();

        Assert.True(rig.Mixer.GetFloat("MusicVolume", out float music));
        Assert.True(rig.Mixer.GetFloat("SoundVolume", out float sound));
        Assert.Equal(db, music, 4);
        Assert.Equal(-volume * 80f, sound, 4);
        Assert.Equal(0.5f * MathF.Pow(10f, db / 20f), rig.Recorder.PlayingClip("tune").Single().Gain, 5);
        Assert.Equal(MathF.Pow(10f, -volume * 4f), rig.Recorder.PlayingClip("waves").Single().Gain, 5);
    }

    [Fact]
    public void Stopping_the_current_music_fades_out_the_first_playing_music_source()
    {
        using var rig = new SoundRig();
        // With no music playing this does nothing, and the empty warnings at the end include this
        // call.
        rig.Manager.StopCurrentMusic(0f);
        rig.Manager.PlayMusic("waves", 0f, 1f, true);
        rig.Manager.PlayMusic("tune", 0f, 1f, true);

        // Both tracks play; the one in the first source, "waves", is stopped and "tune" goes on.
        rig.Manager.StopCurrentMusic(0.5f);
        rig.Seconds(0.5f);

        Assert.Equal(["waves"], rig.Recorder.Voices.Where(v => v.WasStopped).Select(v => v.Clip.Name));
        Assert.True(Music(rig, 1).IsPlaying);
        Assert.Empty(rig.Warnings);
    }

    [Fact]
    public void Setting_an_atmosphere_volume_changes_the_busy_source_holding_the_key_at_once()
    {
        using var rig = new SoundRig();
        rig.Manager.PlayAtmosphere("waves", 2f, 1f, true);
        rig.Seconds(1f);

        // Called halfway through a fade towards 1. The volume is still 0.3 two seconds later, so
        // setting it also ends the fade. The call for "tune", which no source holds, starts
        // nothing.
        rig.Manager.SetAtmosphereVolume("waves", 0.3f);
        rig.Manager.SetAtmosphereVolume("tune", 0.9f);
        rig.Seconds(2f);

        Assert.Equal(0.3f, rig.Sources.AtmosphereSources[0].Source!.Volume);
        Assert.False(rig.Sources.AtmosphereSources[1].Source!.IsPlaying);
    }

    [Fact]
    public void An_entity_s_own_source_plays_the_clip_from_the_start_at_full_volume()
    {
        using var rig = new SoundRig();
        AudioSource own = new GameObject("Wolf").AddComponent<AudioSource>();
        // A low starting volume, so the 1 asserted below must have been set by the play call.
        own.Volume = 0.1f;

        rig.Manager.PlayOnSource("hit", own, true);
        rig.Seconds(1f);
        // Played again after a second of looping: the time is back at 0 and a second voice without
        // loop is recorded, so the clip restarts instead of being kept.
        rig.Manager.PlayOnSource("hit", own, false);

        Assert.True(own.IsPlaying);
        Assert.Equal(1f, own.Volume);
        Assert.Equal(0f, own.Time);
        Assert.Equal([true, false], rig.Recorder.Voices.Select(v => v.Loop));
        rig.Manager.StopSource(own);
        Assert.False(own.IsPlaying);
        // The pool is bypassed: no game effect source took the key.
        Assert.All(rig.Sources.GameFxSources, s => Assert.Equal(string.Empty, s.Key));
    }

    [Fact]
    public void A_key_outside_the_table_plays_nothing_and_is_reported_once()
    {
        using var rig = new SoundRig();

        // Three calls on the unknown key give one warning between them, even across groups and for
        // a stop. The empty key is passed over without one.
        rig.Manager.PlayGameFx("nope", 0f, 1f, false);
        rig.Manager.PlayMusic("nope", 0f, 1f, false);
        rig.Manager.StopMusic("nope", 0f);
        rig.Manager.PlayUiSound(string.Empty, 0f, 1f, false);

        Assert.Empty(rig.Recorder.Voices);
        Assert.Equal(["Sound nope is not in the sound table"], rig.Warnings);
        Assert.All(rig.Sources.GameFxSources, s => Assert.Equal(string.Empty, s.Key));
    }

    [Fact]
    public void A_key_whose_clip_does_not_load_claims_a_source_without_sound()
    {
        using var rig = new SoundRig();

        rig.Manager.PlayUiSound("lost", 0f, 1f, false);

        // The failed clip stays in the table as null, so the key counts as known. Its source is
        // claimed but silent, and the key is read before IsBusy for the reason that a busy check
        // may clear it.
        Assert.True(rig.Manager.Clips.ContainsKey("lost"));
        Assert.Null(rig.Manager.Clips["lost"]);
        Assert.Equal("lost", rig.Sources.UiSoundSources[0].Key);
        Assert.Empty(rig.Recorder.Voices);
        Assert.False(rig.Sources.UiSoundSources[0].IsBusy());
    }

    [Fact]
    public void A_manager_that_has_not_been_initialised_plays_nothing()
    {
        using var rig = new SoundRig();
        // A second manager beside the rig's. It has no clips to play, its calls give no warning,
        // and it must not replace the rig's manager as the shared instance.
        SoundManager idle = new GameObject("Idle").AddComponent<SoundManager>();

        idle.PlayMusic("tune", 0f, 1f, true);
        idle.StopMusic("tune", 0f);

        Assert.False(idle.EnsureClip("tune"));
        Assert.Empty(rig.Recorder.Voices);
        Assert.Empty(rig.Warnings);
        Assert.Same(rig.Manager, SoundManager.Instance);
    }

    /// <summary>
    /// Music source by pool index; sources are claimed from index 0 upwards, so the first key
    /// played sits at 0.
    /// </summary>
    private static AudioSource Music(SoundRig rig, int index) => rig.Sources.MusicSources[index].Source!;
}
