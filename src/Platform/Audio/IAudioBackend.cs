namespace Driftisle.Platform;

/// <summary>
/// Where sound goes: the desktop's audio device, nowhere (headless, no device) or a record for tests. A voice is one
/// playing instance of a clip, named by the id <see cref="Play"/> gives; 0 means none could be started.
/// All calls come from the main thread.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Prepares the clip's data for playing; called again for a clip already loaded, which does nothing.</summary>
    void LoadClip(AudioClip clip);

    /// <summary>Starts a voice of the clip at <paramref name="startTime"/> seconds into it.</summary>
    int Play(AudioClip clip, bool loop, float gain, float pitch, float startTime);

    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    /// <summary>Linear gain, 0..1.</summary>
    void SetGain(int voice, float gain);

    void SetPitch(int voice, float pitch);

    /// <summary>False once the voice has ended by itself or was stopped.</summary>
    bool IsPlaying(int voice);

    /// <summary>Once per frame, after the sources have been updated.</summary>
    void Update();
}
