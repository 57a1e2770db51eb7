/*
 * Builds a small world for sound tests in one constructor call: clip descriptions in a temporary
 * folder, a headless host reading from it, a recorder as audio backend, grouped speakers and an
 * initialised sound manager. A test then moves time on with Tick or Seconds and reads the outcome
 * from Recorder, Mixer and Warnings. The host, the log capture and the folder last as long as the
 * rig, so a test has to dispose it.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.SoundManagement;
using Driftisle.Platform;

namespace Driftisle.Tests.Sound;

/// <summary>
/// A headless engine with a few synthesised clips, a sources manager of <c>perGroup</c> sources in each group and an
/// initialised sound manager, playing on a recording backend.
/// </summary>
internal sealed class SoundRig : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly string root = Directory.CreateTempSubdirectory("driftisle-sound-").FullName;
    private readonly LogCapture log;

    public SoundRig(int perGroup = 2)
    {
        string content = Path.Combine(root, "content");
        Write(content, "Sounds/tune.json", "{'duration': 20, 'loop': true, 'layers': [{'length': 20}]}");
        Write(content, "Sounds/waves.json", "{'duration': 10, 'loop': true, 'layers': [{'length': 10}]}");
        Write(content, "Sounds/hit.json", "{'duration': 0.5, 'layers': [{'length': 0.5}]}");
        AssetResourcesManager.Sounds["tune"] = "Sounds/tune";
        AssetResourcesManager.Sounds["waves"] = "Sounds/waves";
        AssetResourcesManager.Sounds["hit"] = "Sounds/hit";
        // No file is written for this name, so it is listed in the table while its content is
        // absent.
        AssetResourcesManager.Sounds["lost"] = "Sounds/lost";

        log = new LogCapture();
        Host = new HeadlessHost(new HostOptions { ContentRoot = content, DataDirectory = Path.Combine(root, "data"), ConsoleLog = false });
        AudioSystem.For(Host.Engine).UseBackend(Recorder);

        // The speakers are built before the sources manager is added to their root, so the
        // hierarchy is complete when that component starts. With perGroup 2 the first group holds
        // MusicSources0 and MusicSources1.
        var sources = new GameObject("SoundSources");
        foreach (string group in new[] { "MusicSources", "AtmosphereSources", "GameFxSources", "AtmosphereFxSources", "UiSoundSources" })
        {
            var parent = new GameObject(group, sources.Transform);
            for (int i = 0; i < perGroup; i++)
            {
                var speaker = new GameObject(group + i, parent.Transform);
                speaker.AddComponent<AudioSource>().OutputAudioMixerGroup = Mixer.Groups[group == "MusicSources" ? 0 : 1];
                speaker.AddComponent<SoundSourceController>();
            }
        }

        Sources = sources.AddComponent<SoundSourcesManager>();
        Manager = new GameObject("GameManagerScripts").AddComponent<SoundManager>();
        Manager.Init();

        // One frame first, so a fade started now counts this frame's time as routines do mid-game.
        Tick();
    }

    public HeadlessHost Host { get; }

    public RecordingAudioBackend Recorder { get; } = new();

    public SoundManager Manager { get; }

    public SoundSourcesManager Sources { get; }

    public AudioMixer Mixer => AudioSystem.For(Host.Engine).Mixer;

    public IReadOnlyList<string> Warnings => log.Warnings;

    public void Tick(int frames = 1) => Host.Tick(frames);

    /// <summary>
    /// Rounds to whole frames: 0.5 s runs 30 frames.
    /// </summary>
    public void Seconds(float seconds) => Tick((int)MathF.Round(seconds / Frame));

    public void Dispose()
    {
        // The host goes first because its content and data folders are deleted last.
        Host.Dispose();
        log.Dispose();
        Directory.Delete(root, recursive: true);
    }

    private static void Write(string content, string path, string text)
    {
        string file = Path.Combine(content, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // Each single quote becomes a double quote, so a text passed in cannot contain an
        // apostrophe.
        File.WriteAllText(file, text.Replace('\'', '"'));
    }
}
