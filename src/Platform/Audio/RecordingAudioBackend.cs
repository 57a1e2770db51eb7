/*
 * Keeps a list of voices that only grows, where a voice's id is its position plus one. Play
 * appends a voice and returns its id, and the control calls find it again by that id through With.
 * Stopped voices stay in the list for reading, but With no longer changes them.
 */
namespace Driftisle.Platform;

/// <summary>Plays nothing and remembers every voice: what was played, at what gain and pitch, and what was stopped.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<RecordedVoice> voices = new();
    private readonly List<AudioClip> loaded = new();

    /// <summary>Every voice started, in order.</summary>
    public IReadOnlyList<RecordedVoice> Voices => voices;

    /// <summary>
    /// Filtered lazily, so each enumeration sees the voices' state at that moment.
    /// </summary>
    public IEnumerable<RecordedVoice> Playing => voices.Where(v => v.IsPlaying);

    public IReadOnlyList<AudioClip> LoadedClips => loaded;

    /// <summary>The voices of the clip named <paramref name="clipName"/> that have not been stopped.</summary>
    public IEnumerable<RecordedVoice> PlayingClip(string clipName) => Playing.Where(v => v.Clip.Name == clipName);

    public void LoadClip(AudioClip clip)
    {
        if (!loaded.Contains(clip))
        {
            loaded.Add(clip);
        }
    }

    public int Play(AudioClip clip, bool loop, float gain, float pitch, float startTime)
    {
        // A clip played without an earlier load is listed as loaded too.
        LoadClip(clip);
        var voice = new RecordedVoice(voices.Count + 1, clip, loop, gain, pitch, startTime);
        voices.Add(voice);
        return voice.Id;
    }

    public void Stop(int voice) => With(voice, v => v.WasStopped = true);

    public void Pause(int voice) => With(voice, v => v.IsPaused = true);

    public void Resume(int voice) => With(voice, v => v.IsPaused = false);

    public void SetGain(int voice, float gain) => With(voice, v => v.AddGain(gain));

    public void SetPitch(int voice, float pitch) => With(voice, v => v.Pitch = pitch);

    public bool IsPlaying(int voice) => voice > 0 && voice <= voices.Count && voices[voice - 1].IsPlaying;

    public void Update()
    {
    }

    public void Dispose()
    {
        // Setting the flag while enumerating works because the list itself does not change.
        foreach (RecordedVoice v in Playing)
        {
            v.WasStopped = true;
        }
    }

    private void With(int voice, Action<RecordedVoice> change)
    {
        // Ids outside 1..Count, among them the 0 for no voice, are ignored.
        if (voice > 0 && voice <= voices.Count && !voices[voice - 1].WasStopped)
        {
            change(voices[voice - 1]);
        }
    }
}
