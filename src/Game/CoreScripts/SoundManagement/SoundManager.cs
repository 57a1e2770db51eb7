using Driftisle.CoreScripts.DataManagement;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.SoundManagement;

/// <summary>
/// Plays named sound clips (the "sounds" table of Paths.json) on the scene's pooled sources, reusing a source that
/// already holds the key; sets the mixer's music and sound volumes.
/// </summary>
public sealed class SoundManager : Component
{
    private static readonly List<SoundSourceController> NoSources = new();

    private readonly Dictionary<string, AudioClip?> clips = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedUnknownKeys = new(StringComparer.Ordinal);

    public static SoundManager? Instance
    {
        get => ServiceTable.Current.Get<SoundManager>();
        private set => ServiceTable.Current.Set(value);
    }

    public SoundSourcesManager? SourcesManager { get; private set; }

    public bool IsReady { get; private set; }

    /// <summary>The loaded clips by key; none for a resource that did not load.</summary>
    public IReadOnlyDictionary<string, AudioClip?> Clips => clips;

    public void Init()
    {
        foreach (var (key, path) in AssetResourcesManager.Sounds)
        {
            clips[key] = Resources.LoadAudioClip(path);
        }

        SourcesManager = GameObject.FindObjectOfType<SoundSourcesManager>(true);
        if (SourcesManager == null)
        {
            Debug.LogWarning("No SoundSourcesManager in the scene; sounds are not played");
        }

        Instance = this;
        IsReady = true;
    }

    /// <summary>False before Init, for an empty key and for a key the sound table lacks; loads a key not yet loaded.</summary>
    public bool EnsureClip(string key)
    {
        if (!IsReady || string.IsNullOrEmpty(key))
        {
            return false;
        }

        if (clips.ContainsKey(key))
        {
            return true;
        }

        if (!AssetResourcesManager.Sounds.TryGetValue(key, out string? path))
        {
            if (reportedUnknownKeys.Add(key))
            {
                Debug.LogWarning("Sound " + key + " is not in the sound table");
            }

            return false;
        }

        clips[key] = Resources.LoadAudioClip(path);
        return true;
    }

    public void PlayMusic(string key, float fadeIn, float volume, bool loop) => Play(Group(m => m.MusicSources), key, fadeIn, volume, loop, false);

    public void PlayAtmosphere(string key, float fadeIn, float volume, bool loop) => Play(Group(m => m.AtmosphereSources), key, fadeIn, volume, loop, false);

    public void PlayGameFx(string key, float fadeIn, float volume, bool loop) => Play(Group(m => m.GameFxSources), key, fadeIn, volume, loop, false);

    /// <summary>Always a free game-effect source, even when the key already plays.</summary>
    public void PlayGameFxOverlapping(string key, float fadeIn, float volume, bool loop) => Play(Group(m => m.GameFxSources), key, fadeIn, volume, loop, true);

    public void PlayAtmosphereFx(string key, float fadeIn, float volume, bool loop) => Play(Group(m => m.AtmosphereFxSources), key, fadeIn, volume, loop, false);

    public void PlayUiSound(string key, float fadeIn, float volume, bool loop) => Play(Group(m => m.UiSoundSources), key, fadeIn, volume, loop, false);

    public void SetAtmosphereVolume(string key, float volume)
    {
        if (EnsureClip(key))
        {
            SetVolumeOnGroup(Group(m => m.AtmosphereSources), key, volume);
        }
    }

    public void StopMusic(string key, float fadeOut) => Stop(Group(m => m.MusicSources), key, fadeOut);

    public void StopAtmosphere(string key, float fadeOut) => Stop(Group(m => m.AtmosphereSources), key, fadeOut);

    public void StopGameFx(string key, float fadeOut) => Stop(Group(m => m.GameFxSources), key, fadeOut);

    /// <summary>Fades out and stops the first playing music source.</summary>
    public void StopCurrentMusic(float fadeOut)
    {
        foreach (SoundSourceController source in Group(m => m.MusicSources))
        {
            if (source.IsBusy())
            {
                source.FadeTo(fadeOut, 0f, true);
                return;
            }
        }
    }

    /// <summary>Plays the clip of the key on an entity's own source from the start at volume 1: no group, fade or reuse.</summary>
    public void PlayOnSource(string key, AudioSource? source, bool loop)
    {
        if (!EnsureClip(key) || source == null)
        {
            return;
        }

        source.Clip = clips[key];
        source.Loop = loop;
        source.Volume = 1f;
        source.Play();
    }

    public void StopSource(AudioSource? source) => source?.Stop();

    /// <summary>0..1 to the "Music" group's "MusicVolume": (v − 1) × 80 dB, so 0 dB at 1 and −80 dB at 0.</summary>
    public void SetMusicVolume(float volume) => SetMixerVolume(AudioMixer.MusicGroup, AudioMixer.MusicVolumeParameter, volume);

    /// <summary>0..1 to the "Sounds" group's "SoundVolume", as <see cref="SetMusicVolume"/>.</summary>
    public void SetSoundVolume(float volume) => SetMixerVolume(AudioMixer.SoundsGroup, AudioMixer.SoundVolumeParameter, volume);

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static void SetVolumeOnGroup(List<SoundSourceController> group, string key, float volume)
    {
        foreach (SoundSourceController source in group)
        {
            if (source.IsBusy() && source.Key == key)
            {
                source.SetVolume(volume);
                return;
            }
        }
    }

    private void Play(List<SoundSourceController> group, string key, float fade, float volume, bool loop, bool overlap)
    {
        if (!EnsureClip(key))
        {
            return;
        }

        if (!overlap)
        {
            foreach (SoundSourceController source in group)
            {
                if (source.Key == key)
                {
                    source.FadeTo(fade, volume, false);
                    return;
                }
            }
        }

        // The busy check releases finished sources on the way; with none free the request is dropped.
        foreach (SoundSourceController source in group)
        {
            if (!source.IsBusy())
            {
                source.Play(clips[key], key, volume, loop, fade);
                return;
            }
        }
    }

    private void Stop(List<SoundSourceController> group, string key, float fade)
    {
        if (!EnsureClip(key))
        {
            return;
        }

        foreach (SoundSourceController source in group)
        {
            if (source.Key == key)
            {
                source.FadeTo(fade, 0f, true);
                return;
            }
        }

        Debug.LogWarning("Sound " + key + " is not active! Cant stop it.");
    }

    private List<SoundSourceController> Group(Func<SoundSourcesManager, List<SoundSourceController>> pick)
    {
        return SourcesManager == null ? NoSources : pick(SourcesManager);
    }

    private void SetMixerVolume(string groupName, string parameter, float volume)
    {
        AudioMixer mixer = SourcesManager?.Mixer ?? AudioSystem.For(GameObject.Engine).Mixer;
        AudioMixerGroup? group = mixer.FindMatchingGroups(groupName).FirstOrDefault();
        group?.Mixer.SetFloat(parameter, (volume - 1f) * 80f);
    }
}
