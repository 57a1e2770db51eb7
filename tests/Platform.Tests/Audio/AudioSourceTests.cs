/*
 * Checks AudioSource and AudioSystem by what reaches the audio backend, without playing sound. The
 * constructor installs a RecordingAudioBackend; tests then create sources, call Play and step the
 * engine with Tick, and read gain, pitch and stop state from the recorded voices. Expected times
 * are counted in frames of 1/60 s. The engine and the recorder are shared by the helpers of one
 * test, and Dispose closes the engine afterwards.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The beep lasts 30 frames and the hum 60. The 'loop' of the hum belongs to the clip; tests
    /// that need a looping source set source.Loop themselves.
    /// </summary>
    private readonly TestEngine engine = new(
        ("Sounds/beep.json", "{'duration': 0.5, 'layers': [{'length': 0.5}]}"),
        ("Sounds/hum.json", "{'duration': 1, 'loop': true, 'layers': [{'length': 1}]}"));

    private readonly RecordingAudioBackend recorder = new();

    /// <summary>
    /// Field initialisers run before this body, so the engine already exists when Audio looks up
    /// its system. The recorder has to be in place before a test calls Play, or the voice would not
    /// be recorded.
    /// </summary>
    public AudioSourceTests() => Audio.UseBackend(recorder);

    private AudioSystem Audio => AudioSystem.For(engine.Engine);

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The expected gain is volume times 10^(db / 20). For 0.5 at -20 dB that is 0.5 * 0.1 = 0.05,
    /// and for 0.2 at -6.0206 dB it is 0.2 * 0.5 = 0.1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.5f, 0f, 0.5f)]
    [InlineData(0.5f, -20f, 0.05f)]
    [InlineData(0.2f, -6.0206f, 0.1f)]
    [InlineData(1f, -80f, 0.0001f)]
    public void A_source_is_heard_at_its_volume_times_its_group_s_gain(float volume, float db, float gain)
    {
        Audio.Mixer.SetFloat("MusicVolume", db);
        AudioSource source = Source("Sounds/hum", Audio.Mixer.Groups[0]);
        source.Volume = volume;

        source.Play();

        Assert.Equal(gain, Voice().Gain, 5);
        Assert.Equal(gain, source.EffectiveGain, 5);
    }

    [Fact]
    public void Volume_and_mixer_changes_reach_the_playing_voice_within_the_frame()
    {
        AudioSource source = Source("Sounds/hum", Audio.Mixer.Groups[1]);
        source.Play();

        source.Volume = 0.5f;
        // Checked without a tick: a volume change must reach the voice at once, while the mixer
        // change below is given one frame.
        Assert.Equal(0.5f, Voice().Gain);

        Audio.Mixer.SetFloat("SoundVolume", -20f);
        engine.Tick();
        Assert.Equal(0.05f, Voice().Gain, 5);
        Assert.Equal(1f, Audio.Mixer.Groups[0].Gain);
    }

    /// <summary>
    /// The beep ends at frame 30. The checks sit at 29 and 31 frames, so float rounding at exactly
    /// 0.5 s cannot decide the result.
    /// </summary>
    [Fact]
    public void A_one_shot_plays_for_its_length_then_stops_and_its_voice_with_it()
    {
        AudioSource source = Source("Sounds/beep");
        source.Play();

        engine.Tick(29);
        Assert.True(source.IsPlaying);
        Assert.Equal(29 * Frame, source.Time, 4);

        engine.Tick(2);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.True(Voice().WasStopped);
    }

    [Fact]
    public void A_looped_source_keeps_playing_and_its_time_wraps()
    {
        AudioSource source = Source("Sounds/hum");
        source.Loop = true;
        source.Play();

        // 90 frames are 1.5 s, so the time within the one-second clip wraps to 0.5.
        engine.Tick(90);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);
        Assert.True(Voice().Loop);
        Assert.Single(recorder.Playing);
    }

    /// <summary>
    /// At pitch 2 the half-second beep is over after 15 frames: 14 frames reach 0.467 s of the
    /// clip, 16 frames 0.533 s.
    /// </summary>
    [Fact]
    public void Pitch_speeds_the_clock_and_reaches_the_voice()
    {
        AudioSource source = Source("Sounds/beep");
        source.Pitch = 2f;
        source.Play();

        engine.Tick(14);
        Assert.Equal(2f, Voice().Pitch);
        Assert.True(source.IsPlaying);
        engine.Tick(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_time_and_play_starts_over()
    {
        AudioSource source = Source("Sounds/beep");
        source.Play();
        engine.Tick(10);

        source.Pause();
        // 60 frames are longer than the whole beep, so a clock that ran on during the pause would
        // have ended it.
        engine.Tick(60);
        Assert.False(source.IsPlaying);
        Assert.True(Voice().IsPaused);
        Assert.Equal(10 * Frame, source.Time, 4);

        source.UnPause();
        Assert.True(source.IsPlaying);
        Assert.False(Voice().IsPaused);

        source.Play();
        Assert.Equal(0f, source.Time);
        // Play on a source that is already playing starts a second voice and stops the first, so
        // the list is read directly: Voice() would fail on two.
        Assert.Equal(2, recorder.Voices.Count);
        Assert.True(recorder.Voices[0].WasStopped);
    }

    [Fact]
    public void A_disabled_source_or_one_without_a_clip_plays_nothing()
    {
        AudioSource empty = Source(null);
        empty.Play();
        AudioSource disabled = Source("Sounds/beep");
        disabled.Enabled = false;
        disabled.Play();

        Assert.False(empty.IsPlaying);
        Assert.False(disabled.IsPlaying);
        Assert.Empty(recorder.Voices);
    }

    [Fact]
    public void Disabling_or_destroying_a_source_stops_it()
    {
        AudioSource a = Source("Sounds/hum");
        AudioSource b = Source("Sounds/hum");
        a.Play();
        b.Play();

        // One source is deactivated and the other destroyed; after a tick both voices must be
        // stopped and both sources gone from the system's list.
        a.GameObject.SetActive(false);
        GameObject.Destroy(b.GameObject);
        engine.Tick();

        Assert.All(recorder.Voices, v => Assert.True(v.WasStopped));
        Assert.Empty(Audio.Sources);
    }

    /// <summary>
    /// Full gain up to MinDistance, zero from MaxDistance, and a straight line between. At distance
    /// 6 that is 1 - (6 - 1) / (11 - 1) = 0.5. The listener and the source differ only in x, so the
    /// row's value is the distance itself.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(6f, 0.5f)]
    [InlineData(11f, 0f)]
    [InlineData(50f, 0f)]
    public void A_spatial_source_fades_with_its_distance_to_the_listener(float distance, float gain)
    {
        new GameObject("Ears").AddComponent<AudioListener>().Transform.Position = new Vector3(0, 0, 10);
        AudioSource source = Source("Sounds/hum");
        source.SpatialBlend = 1f;
        source.MinDistance = 1f;
        source.MaxDistance = 11f;
        source.Transform.Position = new Vector3(distance, 0, 10);

        source.Play();

        Assert.Equal(gain, Voice().Gain, 4);
    }

    [Fact]
    public void Without_a_listener_the_main_camera_hears_and_a_two_dimensional_source_ignores_distance()
    {
        var camera = new GameObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(100, 0, 0);
        AudioSource spatial = Source("Sounds/hum");
        spatial.SpatialBlend = 1f;
        spatial.Transform.Position = new Vector3(75, 0, 0);
        AudioSource flat = Source("Sounds/hum");
        flat.Transform.Position = new Vector3(-1000, 0, 0);

        spatial.Play();
        flat.Play();

        // The distance to the camera is 100 - 75 = 25. The expected gain is the straight-line fade
        // from 1 to 50, the range a source has when none is set: 1 - (25 - 1) / (50 - 1).
        Assert.Equal(1f - (24f / 49f), recorder.Voices[0].Gain, 4);
        Assert.Equal(1f, recorder.Voices[1].Gain);
    }

    /// <summary>
    /// The new voice must start at 30 frames, half a second in, with the source's volume already
    /// applied, and the old backend's voice must be stopped.
    /// </summary>
    [Fact]
    public void A_new_backend_takes_over_what_plays_from_where_it_was()
    {
        AudioSource source = Source("Sounds/hum");
        source.Loop = true;
        source.Volume = 0.3f;
        source.Play();
        engine.Tick(30);

        var next = new RecordingAudioBackend();
        Audio.UseBackend(next);

        Assert.True(recorder.Voices[0].WasStopped);
        RecordedVoice resumed = Assert.Single(next.Voices);
        Assert.Equal(30 * Frame, resumed.StartTime, 4);
        Assert.Equal(0.3f, resumed.Gain);
        Assert.Contains(source.Clip!, next.LoadedClips);
    }

    [Fact]
    public void Clips_load_once_per_path_and_content_names_clips_and_groups()
    {
        engine.Write("Scenes/S.json", """
            {'objects': [{'name': 'Radio', 'components': [{'type': 'AudioSource', 'fields': {'clip': 'Sounds/beep', 'outputAudioMixerGroup': 'Music', 'volume': 0.25}}]}]}
            """);
        engine.Engine.Scenes.LoadScene("S");

        AudioSource source = GameObject.FindObjectOfType<AudioSource>()!;

        Assert.Same(Driftisle.Platform.Resources.LoadAudioClip("Sounds/beep"), source.Clip);
        Assert.Equal("beep", source.Clip!.Name);
        Assert.Same(Audio.Mixer.Groups[0], source.OutputAudioMixerGroup);
        Assert.Equal(0.25f, source.Volume);
        Assert.Null(Driftisle.Platform.Resources.LoadAudioClip("Sounds/none"));
        // Loading the scene and reading the clip's name must not render its samples.
        Assert.False(source.Clip.IsLoaded);
    }

    /// <summary>
    /// 'layers' is a string here instead of a list. The loader must turn the failure into null and
    /// a logged error, not let the exception through.
    /// </summary>
    [Fact]
    public void A_clip_that_does_not_read_is_none_with_an_error()
    {
        engine.Write("Sounds/broken.json", "{'layers': 'none'}");

        Assert.Null(Driftisle.Platform.Resources.LoadAudioClip("Sounds/broken"));
        Assert.Contains(engine.Errors, e => e.StartsWith("Audio clip Sounds/broken could not be read", StringComparison.Ordinal));
    }

    private AudioSource Source(string? clip, AudioMixerGroup? group = null)
    {
        AudioSource source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip == null ? null : Driftisle.Platform.Resources.LoadAudioClip(clip);
        source.OutputAudioMixerGroup = group;
        return source;
    }

    /// <summary>
    /// Also asserts that exactly one voice was ever started, since stopped voices stay in the list.
    /// </summary>
    private RecordedVoice Voice() => Assert.Single(recorder.Voices);
}
