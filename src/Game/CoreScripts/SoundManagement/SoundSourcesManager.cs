using Driftisle.Platform;

namespace Driftisle.CoreScripts.SoundManagement;

/// <summary>
/// The scene's pooled audio sources in five groups. Each group is a child object named as its list, whose
/// children carry the sources; how many there are is set in the scene.
/// </summary>
public sealed class SoundSourcesManager : Component
{
    /// <summary>Holds the groups "Music" and "Sounds"; the engine's mixer unless the scene gives one.</summary>
    public AudioMixer? Mixer { get; set; }

    public List<SoundSourceController> AtmosphereSources { get; set; } = new();

    public List<SoundSourceController> GameFxSources { get; set; } = new();

    public List<SoundSourceController> MusicSources { get; set; } = new();

    public List<SoundSourceController> AtmosphereFxSources { get; set; } = new();

    public List<SoundSourceController> UiSoundSources { get; set; } = new();

    protected override void Awake()
    {
        Mixer ??= AudioSystem.For(GameObject.Engine).Mixer;
        Fill(AtmosphereSources, nameof(AtmosphereSources));
        Fill(GameFxSources, nameof(GameFxSources));
        Fill(MusicSources, nameof(MusicSources));
        Fill(AtmosphereFxSources, nameof(AtmosphereFxSources));
        Fill(UiSoundSources, nameof(UiSoundSources));
    }

    private void Fill(List<SoundSourceController> list, string groupName)
    {
        if (list.Count == 0 && Transform.Find(groupName) is { } group)
        {
            list.AddRange(group.GameObject.GetComponentsInChildren<SoundSourceController>(true));
        }
    }
}
