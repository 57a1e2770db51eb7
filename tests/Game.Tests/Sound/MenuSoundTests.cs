/*
 * Checks the menu's fade-in and the sound table in the booted game. The first test swaps in a
 * recording backend once the menu is reached and reads the voices' gains after the fade; the
 * second reads the loaded clips and the pooled sources after startup.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.SoundManagement;
using Driftisle.Platform;

namespace Driftisle.Tests.Sound;

public sealed class MenuSoundTests
{
    [Fact]
    public void The_menu_fades_in_its_music_and_the_shore_over_three_seconds()
    {
        using var boot = GameBoot.ToMainMenu();
        var recorder = new RecordingAudioBackend();
        // The backend must be in place before time runs on, or the voices would not be recorded.
        AudioSystem.For(boot.Engine).UseBackend(recorder);

        boot.Host.RunSeconds(3f);

        RecordedVoice music = Assert.Single(recorder.PlayingClip("music_theme_1"));
        RecordedVoice shore = Assert.Single(recorder.PlayingClip("sea_shore_sounds"));
        Assert.True(music.Loop && shore.Loop);
        // The gains are compared at the end of the three seconds, when the fades have reached
        // their full volumes of 0.05 and 0.2.
        Assert.Equal(0.05f, music.Gain, 4);
        Assert.Equal(0.2f, shore.Gain, 4);
        SoundSourcesManager sources = SoundManager.Instance!.SourcesManager!;
        Assert.Equal("music_theme_1", sources.MusicSources[0].Key);
        Assert.Equal("sea_shore_sounds", sources.AtmosphereSources[0].Key);
        // Plain log lines may start with Sound or Audio; warnings and errors may not.
        Assert.DoesNotContain(boot.Log, l => l.Type != LogType.Log && (l.Message.StartsWith("Sound", StringComparison.Ordinal) || l.Message.StartsWith("Audio", StringComparison.Ordinal)));
    }

    [Fact]
    public void Every_sound_key_of_the_table_has_a_clip_and_the_core_scene_has_the_pooled_sources()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        SoundManager sound = SoundManager.Instance!;

        // The first argument is the superset: these six keys must be in the table, which may hold
        // more.
        Assert.Subset(AssetResourcesManager.Sounds.Keys.ToHashSet(), new HashSet<string> { "music_theme_1", "sea_shore_sounds", "ui_click", "ui_open", "ui_close", "axe_hit_wood" });
        Assert.Equal(AssetResourcesManager.Sounds.Keys.Order(), sound.Clips.Keys.Order());
        // The pattern fails on a null clip as well as on an empty one.
        Assert.All(sound.Clips, c => Assert.True(c.Value is { Length: > 0f }, c.Key + " has no clip"));
        Assert.InRange(sound.Clips["music_theme_1"]!.Length, 20f, 40f);
        Assert.InRange(sound.Clips["sea_shore_sounds"]!.Length, 10f, 40f);

        SoundSourcesManager sources = sound.SourcesManager!;
        // Pool sizes in the order of the array below: music, atmosphere, game effects, atmosphere
        // effects, UI.
        Assert.Equal(
            [2, 3, 8, 3, 4],
            new[] { sources.MusicSources, sources.AtmosphereSources, sources.GameFxSources, sources.AtmosphereFxSources, sources.UiSoundSources }.Select(g => g.Count));
        Assert.All(sources.MusicSources, s => Assert.Equal("Music", s.Source!.OutputAudioMixerGroup!.Name));
        Assert.All(sources.GameFxSources.Concat(sources.UiSoundSources), s => Assert.Equal("Sounds", s.Source!.OutputAudioMixerGroup!.Name));
        Assert.Same(AudioSystem.For(boot.Engine).Mixer, sources.Mixer);
    }
}
