using System.Numerics;
using System.Text.Json;

namespace Driftisle.Platform;

/// <summary>
/// The engine's sound: the backend sources play on, the mixer, the clips loaded by path (each read once) and the
/// enabled sources, whose clocks and gains it advances at the end of every frame.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private readonly Engine engine;
    private readonly List<AudioSource> sources = new();
    private readonly List<AudioListener> listeners = new();
    private readonly Dictionary<string, AudioClip?> clips = new(StringComparer.Ordinal);
    private long listenerFrame = -1;
    private Vector3? listenerPosition;

    public AudioSystem(Engine engine)
    {
        this.engine = engine;
        FieldBinder.RegisterConverter(typeof(AudioClip), ReadClip);
        FieldBinder.RegisterConverter(typeof(AudioMixerGroup), ReadGroup);
    }

    /// <summary>Silent until a host with an audio device sets its own.</summary>
    public IAudioBackend Backend { get; private set; } = new SilentAudioBackend();

    public AudioMixer Mixer { get; } = AudioMixer.CreateDefault();

    /// <summary>The enabled sources, playing or not.</summary>
    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>The first enabled listener's position, else the main camera's; none when neither exists.</summary>
    public Vector3? ListenerPosition
    {
        get
        {
            if (listenerFrame != engine.Time.FrameCount)
            {
                listenerFrame = engine.Time.FrameCount;
                listenerPosition = listeners.Count > 0 ? listeners[0].Transform.Position : Camera.Main?.Transform.Position;
            }

            return listenerPosition;
        }
    }

    public static AudioSystem For(Engine engine) => engine.GetSystem<AudioSystem>() ?? engine.AddSystem(new AudioSystem(engine));

    /// <summary>
    /// Replaces the backend (none: silent). The old one is disposed; what was playing goes on from where it was on
    /// the new one.
    /// </summary>
    public void UseBackend(IAudioBackend? backend)
    {
        foreach (AudioSource source in sources)
        {
            source.DropVoice();
        }

        try
        {
            Backend.Dispose();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }

        Backend = backend ?? new SilentAudioBackend();
        foreach (AudioClip? clip in clips.Values)
        {
            if (clip != null)
            {
                LoadIntoBackend(clip);
            }
        }

        foreach (AudioSource source in sources)
        {
            source.ResumeVoice();
        }
    }

    /// <summary>
    /// The clip at a resource path: "X.json" is a synth definition, "X.wav" and "X.ogg" are sound files. Read once;
    /// null, with an error logged, when the file does not read.
    /// </summary>
    public AudioClip? LoadClip(string path)
    {
        if (clips.TryGetValue(path, out AudioClip? known))
        {
            return known;
        }

        AudioClip? clip = null;
        string? file = engine.Content.Resolve(path);
        if (file != null)
        {
            try
            {
                clip = AudioClipReader.Read(Path.GetFileName(path), Path.GetExtension(file), File.ReadAllBytes(file));
            }
            catch (Exception e) when (e is ContentException or FormatException or InvalidDataException or JsonException or IOException)
            {
                Debug.LogError("Audio clip " + path + " could not be read: " + e.Message);
            }
        }

        clips[path] = clip;
        if (clip != null)
        {
            LoadIntoBackend(clip);
        }

        return clip;
    }

    public override void EndOfFrame()
    {
        float dt = engine.Time.UnscaledDeltaTime;
        // Advancing only stops voices; no source enables or disables on the way.
        foreach (AudioSource source in sources)
        {
            source.Advance(dt);
        }

        Backend.Update();
    }

    public override void Shutdown() => UseBackend(null);

    internal void Register(AudioSource source) => sources.Add(source);

    internal void Unregister(AudioSource source) => sources.Remove(source);

    internal void Register(AudioListener listener)
    {
        listeners.Add(listener);
        listenerFrame = -1;
    }

    internal void Unregister(AudioListener listener)
    {
        listeners.Remove(listener);
        listenerFrame = -1;
    }

    private void LoadIntoBackend(AudioClip clip)
    {
        try
        {
            Backend.LoadClip(clip);
        }
        catch (Exception e)
        {
            // A clip the device cannot take stays silent; the game goes on.
            Debug.LogException(e);
        }
    }

    private static object? ReadClip(JsonElement json)
    {
        if (json.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        string path = json.GetString() ?? string.Empty;
        return For(Engine.Require()).LoadClip(path) ?? throw new ContentException("no audio clip at " + path);
    }

    private static object? ReadGroup(JsonElement json)
    {
        if (json.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        string name = json.GetString() ?? string.Empty;
        return For(Engine.Require()).Mixer.Groups.FirstOrDefault(g => g.Name == name) ?? throw new ContentException("no audio mixer group " + name);
    }
}
