/*
 * Plays audio clips through raylib and hands out integer ids by which voices are paused, tuned and
 * stopped. LoadClip uploads a clip at once if its data is at hand, or else starts a worker that
 * renders it; Update then uploads finished renders and refills the looped streams, while Play
 * waits for a render still running. Each clip has one ClipData, which owns the loaded sound and
 * the file bytes. Voices are aliases or streams reading from that memory, so they must be unloaded
 * before it, the order Dispose follows.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Driftisle.Platform.Desktop;

/// <summary>
/// Sound through raylib's audio device, which must be open. One-shots play as aliases of one loaded sound per clip,
/// so a clip can overlap itself; looped voices are music streams over an in-memory copy of the clip's file,
/// which loop without a gap and are refilled once a frame.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    // Frames per stream buffer: long enough that a slow frame does not starve a looped stream.
    private const int StreamBufferFrames = 8192;

    private readonly Dictionary<AudioClip, ClipData> clips = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// A clip stays here from the start of its render until Loaded takes it out and puts it in
    /// clips.
    /// </summary>
    private readonly Dictionary<AudioClip, Task> rendering = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> voices = new();
    /// <summary>
    /// Scratch list for Update, empty between calls.
    /// </summary>
    private readonly List<AudioClip> rendered = new();
    /// <summary>
    /// Ids count up from 1, which leaves 0 free for Play to report that nothing was started.
    /// </summary>
    private int lastVoice;

    /// <summary>
    /// The size applies to streams created afterwards, so it is set before any voice exists. At
    /// 44100 frames a second, 8192 last about 0.19 seconds.
    /// </summary>
    public RaylibAudioBackend() => Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);

    /// <summary>A synthesised clip renders on a worker, so loading many does not stall a frame; the upload is the main thread's.</summary>
    public void LoadClip(AudioClip clip)
    {
        // A clip that failed to load is in clips too, so asking again does not retry it.
        if (clips.ContainsKey(clip) || rendering.ContainsKey(clip))
        {
            return;
        }

        if (clip.IsLoaded || clip.EncodedData != null)
        {
            clips[clip] = Load(clip);
        }
        else
        {
            // The length itself is not used; the call makes the worker do the rendering, and the
            // upload asks for the samples again later.
            rendering[clip] = Task.Run(() => clip.GetData().Length);
        }
    }

    /// <summary>
    /// Returns the new voice's id, or 0 if the clip gave no usable sound. A clip that was not
    /// loaded beforehand is loaded here, on the calling thread.
    /// </summary>
    public int Play(AudioClip clip, bool loop, float gain, float pitch, float startTime)
    {
        ClipData data = Loaded(clip);
        Voice voice;
        if (loop)
        {
            if (!data.EnsureFile(clip))
            {
                return 0;
            }

            Music music;
            // The type is a zero-terminated C string in a managed array, so it is pinned for the
            // call. The file needs no pin, being in unmanaged memory.
            fixed (byte* type = data.FileType)
            {
                music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)data.File, data.FileSize);
            }

            if (!Raylib.IsMusicValid(music))
            {
                return 0;
            }

            // Raylib takes the struct by value and reads this flag from it on each update, so it
            // must be set before the voice stores its copy.
            music.Looping = true;
            Raylib.SetMusicVolume(music, gain);
            Raylib.SetMusicPitch(music, pitch);
            Raylib.PlayMusicStream(music);
            if (startTime > 0f)
            {
                Raylib.SeekMusicStream(music, startTime);
            }

            voice = new Voice { Music = music, IsMusic = true };
        }
        else
        {
            if (!data.HasSound)
            {
                return 0;
            }

            // A one-shot resumed on a new device starts over: sounds cannot seek.
            Sound alias = Raylib.LoadSoundAlias(data.Sound);
            Raylib.SetSoundVolume(alias, gain);
            Raylib.SetSoundPitch(alias, pitch);
            Raylib.PlaySound(alias);
            voice = new Voice { Sound = alias };
        }

        voices[++lastVoice] = voice;
        return lastVoice;
    }

    /// <summary>
    /// An unknown id is ignored, as in the other voice methods. A one-shot that has run out keeps
    /// its entry and alias until it is stopped or the backend is disposed.
    /// </summary>
    public void Stop(int voice)
    {
        if (voices.Remove(voice, out Voice? v))
        {
            Unload(v);
        }
    }

    public void Pause(int voice)
    {
        if (voices.TryGetValue(voice, out Voice? v))
        {
            if (v.IsMusic)
            {
                Raylib.PauseMusicStream(v.Music);
            }
            else
            {
                Raylib.PauseSound(v.Sound);
            }
        }
    }

    public void Resume(int voice)
    {
        if (voices.TryGetValue(voice, out Voice? v))
        {
            if (v.IsMusic)
            {
                Raylib.ResumeMusicStream(v.Music);
            }
            else
            {
                Raylib.ResumeSound(v.Sound);
            }
        }
    }

    public void SetGain(int voice, float gain)
    {
        if (voices.TryGetValue(voice, out Voice? v))
        {
            if (v.IsMusic)
            {
                Raylib.SetMusicVolume(v.Music, gain);
            }
            else
            {
                Raylib.SetSoundVolume(v.Sound, gain);
            }
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out Voice? v))
        {
            if (v.IsMusic)
            {
                Raylib.SetMusicPitch(v.Music, pitch);
            }
            else
            {
                Raylib.SetSoundPitch(v.Sound, pitch);
            }
        }
    }

    /// <summary>
    /// False for 0 and for a voice already stopped, as neither has an entry.
    /// </summary>
    public bool IsPlaying(int voice)
    {
        return voices.TryGetValue(voice, out Voice? v) && (v.IsMusic ? Raylib.IsMusicStreamPlaying(v.Music) : Raylib.IsSoundPlaying(v.Sound));
    }

    public void Update()
    {
        foreach (var (clip, task) in rendering)
        {
            // Failed renders count as completed too, so they also reach Loaded and do not linger
            // in the dictionary.
            if (task.IsCompleted)
            {
                rendered.Add(clip);
            }
        }

        // Loaded removes the clip from rendering, hence a separate pass after the enumeration. The
        // wait inside it returns at once for these clips.
        foreach (AudioClip clip in rendered)
        {
            Loaded(clip);
        }

        rendered.Clear();
        foreach (Voice v in voices.Values)
        {
            // One-shots are wholly in memory and need no refilling.
            if (v.IsMusic)
            {
                Raylib.UpdateMusicStream(v.Music);
            }
        }
    }

    public void Dispose()
    {
        // After the device has closed raylib's buffers are gone; only our own memory is freed then.
        bool device = Raylib.IsAudioDeviceReady();
        // Voices go first: aliases share the samples of the clip's sound, and streams read the
        // file bytes that Release frees.
        foreach (Voice v in voices.Values)
        {
            if (device)
            {
                Unload(v);
            }
        }

        voices.Clear();
        // Renders still running are let go without waiting for them.
        rendering.Clear();
        foreach (ClipData data in clips.Values)
        {
            data.Release(device);
        }

        clips.Clear();
    }

    /// <summary>The clip on the device, waiting for its render if it is still running.</summary>
    private ClipData Loaded(AudioClip clip)
    {
        // Taken out before the wait, so a failed render leaves no entry behind either.
        if (rendering.Remove(clip, out Task? task))
        {
            try
            {
                task.Wait();
            }
            catch (AggregateException)
            {
                // The upload renders again and reports what failed.
            }
        }

        if (!clips.TryGetValue(clip, out ClipData? data))
        {
            data = Load(clip);
            clips[clip] = data;
        }

        return data;
    }

    /// <summary>
    /// Always returns an entry, even after a failure; HasSound then stays false and Play gives 0
    /// for one-shots. Exceptions are logged here, except running out of memory, which goes on to
    /// the caller.
    /// </summary>
    private static ClipData Load(AudioClip clip)
    {
        var data = new ClipData();
        try
        {
            Upload(clip, data);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogException(e);
        }

        // Also reached without an exception, for instance when the clip has no samples or its data
        // cannot be decoded.
        if (!data.HasSound)
        {
            Debug.LogWarning("Audio clip " + clip.Name + " could not be loaded on the audio device");
        }

        return data;
    }

    /// <summary>
    /// Encoded clips are decoded by raylib, others go over as raw float samples. Either way the
    /// sound gets its own copy of the samples.
    /// </summary>
    private static void Upload(AudioClip clip, ClipData data)
    {
        if (clip.EncodedData is { } encoded)
        {
            Wave wave = Raylib.LoadWaveFromMemory(clip.EncodedFormat ?? ".ogg", encoded);
            if (Raylib.IsWaveValid(wave))
            {
                data.SetSound(Raylib.LoadSoundFromWave(wave));
                // The decoded wave is raylib's memory and no longer needed once the sound has been
                // made from it.
                Raylib.UnloadWave(wave);
            }
        }
        else
        {
            ReadOnlySpan<float> samples = clip.GetData();
            if (samples.Length > 0)
            {
                fixed (float* pcm = samples)
                {
                    // The count is per channel: 88200 floats in 2 channels make 44100. This wave
                    // only borrows the pinned samples, so it must not be unloaded.
                    var wave = new Wave
                    {
                        SampleCount = (uint)(samples.Length / clip.Channels),
                        SampleRate = (uint)clip.Frequency,
                        SampleSize = 32,
                        Channels = (uint)clip.Channels,
                        Data = pcm,
                    };
                    data.SetSound(Raylib.LoadSoundFromWave(wave));
                }
            }
        }
    }

    /// <summary>
    /// Unloading an alias leaves the shared samples to the clip's sound, so other voices of the
    /// clip play on.
    /// </summary>
    private static void Unload(Voice v)
    {
        if (v.IsMusic)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
        }
        else
        {
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
        }
    }

    /// <summary>
    /// IsMusic tells which of the two handles is set; the other is left at its default.
    /// </summary>
    private sealed class Voice
    {
        public Sound Sound;
        public Music Music;
        public bool IsMusic;
    }

    private sealed class ClipData
    {
        public Sound Sound;
        public bool HasSound;

        /// <summary>A streamed voice reads the file while it plays, so it lives in memory the collector does not move.</summary>
        public IntPtr File;
        public int FileSize;
        /// <summary>
        /// Matches the bytes WavFile writes; EnsureFile replaces it for encoded clips. The closing
        /// zero ends the string for raylib.
        /// </summary>
        public byte[] FileType = ".wav\0"u8.ToArray();

        public void SetSound(Sound sound)
        {
            Sound = sound;
            HasSound = Raylib.IsSoundValid(sound);
        }

        /// <summary>
        /// Builds the file bytes on the first looped play and keeps them for later ones, until
        /// Release. Returns false, with nothing allocated, if the clip has no samples.
        /// </summary>
        public bool EnsureFile(AudioClip clip)
        {
            if (File != IntPtr.Zero)
            {
                return true;
            }

            byte[] bytes;
            if (clip.EncodedData is { } encoded)
            {
                bytes = encoded;
                FileType = System.Text.Encoding.ASCII.GetBytes((clip.EncodedFormat ?? ".ogg") + "\0");
            }
            else
            {
                ReadOnlySpan<float> samples = clip.GetData();
                if (samples.Length == 0)
                {
                    return false;
                }

                bytes = WavFile.Write(samples, clip.Channels, clip.Frequency);
            }

            File = Marshal.AllocHGlobal(bytes.Length);
            Marshal.Copy(bytes, 0, File, bytes.Length);
            FileSize = bytes.Length;
            return true;
        }

        /// <summary>
        /// Frees the file bytes in any case, but the sound only while the device is open. Clearing
        /// both marks makes a second call do nothing.
        /// </summary>
        public void Release(bool device)
        {
            if (HasSound && device)
            {
                Raylib.UnloadSound(Sound);
            }

            HasSound = false;
            if (File != IntPtr.Zero)
            {
                Marshal.FreeHGlobal(File);
                File = IntPtr.Zero;
            }
        }
    }
}
