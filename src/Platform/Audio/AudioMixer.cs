namespace Driftisle.Platform;

/// <summary>
/// Groups of audio sources whose volumes are exposed as named parameters in decibels; a source routed to a group
/// is heard at its own volume times the group's gain, 10^(dB/20).
/// </summary>
public sealed class AudioMixer
{
    public const string MusicGroup = "Music";
    public const string SoundsGroup = "Sounds";
    public const string MusicVolumeParameter = "MusicVolume";
    public const string SoundVolumeParameter = "SoundVolume";

    private readonly List<AudioMixerGroup> groups = new();

    public AudioMixer(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    /// <summary>The game's mixer: "Music" and "Sounds", their volumes exposed as "MusicVolume" and "SoundVolume".</summary>
    public static AudioMixer CreateDefault()
    {
        var mixer = new AudioMixer("MainMixer");
        mixer.AddGroup(MusicGroup, MusicVolumeParameter);
        mixer.AddGroup(SoundsGroup, SoundVolumeParameter);
        return mixer;
    }

    /// <summary>Adds a group at 0 dB whose volume is the parameter <paramref name="volumeParameter"/>.</summary>
    public AudioMixerGroup AddGroup(string name, string volumeParameter)
    {
        var group = new AudioMixerGroup(this, name, volumeParameter);
        groups.Add(group);
        return group;
    }

    /// <summary>The groups whose name contains <paramref name="subPath"/>, ignoring case, in the order they were added.</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath)
    {
        return groups.Where(g => g.Name.Contains(subPath, StringComparison.OrdinalIgnoreCase)).ToArray();
    }

    /// <summary>Sets an exposed parameter in dB; false when the mixer has no such parameter.</summary>
    public bool SetFloat(string name, float value)
    {
        AudioMixerGroup? group = ByParameter(name);
        if (group == null)
        {
            return false;
        }

        group.VolumeDb = value;
        return true;
    }

    public bool GetFloat(string name, out float value)
    {
        AudioMixerGroup? group = ByParameter(name);
        value = group?.VolumeDb ?? 0f;
        return group != null;
    }

    private AudioMixerGroup? ByParameter(string name) => groups.FirstOrDefault(g => g.VolumeParameter == name);
}
