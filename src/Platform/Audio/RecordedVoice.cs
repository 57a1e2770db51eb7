/*
 * Holds the history of one voice: start values fixed by the constructor, and gain, pitch, pause
 * and stop state that the backend changes through the internal members as calls arrive.
 */
namespace Driftisle.Platform;

/// <summary>One voice as the <see cref="RecordingAudioBackend"/> saw it.</summary>
public sealed class RecordedVoice
{
    private readonly List<float> gains = new();

    internal RecordedVoice(int id, AudioClip clip, bool loop, float gain, float pitch, float startTime)
    {
        Id = id;
        Clip = clip;
        Loop = loop;
        Pitch = pitch;
        StartTime = startTime;
        gains.Add(gain);
    }

    public int Id { get; }

    public AudioClip Clip { get; }

    public bool Loop { get; }

    public float StartTime { get; }

    public float Pitch { get; internal set; }

    /// <summary>The gain it started at, then every gain set, in order.</summary>
    public IReadOnlyList<float> Gains => gains;

    /// <summary>
    /// The constructor adds the starting gain and nothing removes entries, so there is a last one
    /// to read.
    /// </summary>
    public float Gain => gains[^1];

    public bool IsPaused { get; internal set; }

    public bool WasStopped { get; internal set; }

    /// <summary>
    /// A paused voice still counts as playing here; only a stop ends it.
    /// </summary>
    public bool IsPlaying => !WasStopped;

    internal void AddGain(float gain) => gains.Add(gain);

    public override string ToString() => Clip.Name + " #" + Id + (WasStopped ? " stopped" : IsPaused ? " paused" : " playing") + " at " + Gain;
}
