/*
 * Hands out voice ids and keeps the live ones in a set, so IsPlaying answers true from Play until
 * Stop or Dispose, and the source's own clock decides when a one-shot ends.
 */
namespace Driftisle.Platform;

/// <summary>Plays nothing; a voice lasts until it is stopped, the sources keep time themselves.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly HashSet<int> voices = new();
    private int lastVoice;

    public void LoadClip(AudioClip clip)
    {
    }

    public int Play(AudioClip clip, bool loop, float gain, float pitch, float startTime)
    {
        // Counting up before use makes the first id 1, leaving 0 free to mean no voice.
        voices.Add(++lastVoice);
        return lastVoice;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public void Pause(int voice)
    {
    }

    public void Resume(int voice)
    {
    }

    public void SetGain(int voice, float gain)
    {
    }

    public void SetPitch(int voice, float pitch)
    {
    }

    public bool IsPlaying(int voice) => voices.Contains(voice);

    public void Update()
    {
    }

    public void Dispose() => voices.Clear();
}
