namespace Driftisle.Platform;

/// <summary>One output group of an <see cref="AudioMixer"/>; sources name it as their output.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, string volumeParameter)
    {
        Mixer = mixer;
        Name = name;
        VolumeParameter = volumeParameter;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    /// <summary>The mixer parameter that holds this group's volume.</summary>
    public string VolumeParameter { get; }

    /// <summary>Decibels; 0 leaves the sources as they are, -80 is as good as silent.</summary>
    public float VolumeDb { get; internal set; }

    /// <summary>The linear factor applied to the group's sources.</summary>
    public float Gain => MathF.Pow(10f, VolumeDb / 20f);

    public override string ToString() => Mixer.Name + "/" + Name;
}
