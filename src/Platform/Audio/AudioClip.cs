namespace Driftisle.Platform;

/// <summary>
/// A sound: interleaved PCM samples in -1..1, either given, read from a WAV file, or rendered from a synth definition
/// on first use; or an encoded (OGG) file that the desktop backend decodes itself.
/// </summary>
public sealed class AudioClip
{
    private readonly object renderLock = new();
    private Func<float[]>? render;
    private volatile float[]? samples;

    private AudioClip(string name, int channels, int frequency, int frames)
    {
        Name = name;
        Channels = Math.Max(1, channels);
        Frequency = Math.Max(1, frequency);
        Frames = Math.Max(0, frames);
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Sample rate in Hz.</summary>
    public int Frequency { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int Frames { get; }

    /// <summary>Seconds.</summary>
    public float Length => Frames / (float)Frequency;

    /// <summary>True once the PCM exists (synthesised clips render when first asked for).</summary>
    public bool IsLoaded => samples != null;

    /// <summary>The file bytes of an encoded clip, for a backend that decodes them; null for PCM clips.</summary>
    public byte[]? EncodedData { get; private init; }

    /// <summary>The extension of <see cref="EncodedData"/> (".ogg"), or null.</summary>
    public string? EncodedFormat { get; private init; }

    public static AudioClip Create(string name, float[] interleaved, int channels, int frequency)
    {
        return new AudioClip(name, channels, frequency, interleaved.Length / Math.Max(1, channels)) { samples = interleaved };
    }

    /// <summary>A clip whose PCM is made by <paramref name="render"/> the first time it is needed.</summary>
    public static AudioClip CreateDeferred(string name, int channels, int frequency, int frames, Func<float[]> render)
    {
        return new AudioClip(name, channels, frequency, frames) { render = render };
    }

    public static AudioClip CreateEncoded(string name, string format, byte[] data, int channels, int frequency, int frames)
    {
        return new AudioClip(name, channels, frequency, frames) { EncodedData = data, EncodedFormat = format };
    }

    /// <summary>The interleaved samples, rendered now if needed; empty for an encoded clip. Safe from any thread.</summary>
    public ReadOnlySpan<float> GetData()
    {
        if (samples == null)
        {
            // A backend may render on a worker while the main thread asks too.
            lock (renderLock)
            {
                if (samples == null && render != null)
                {
                    samples = render();
                    render = null;
                }
            }
        }

        return samples ?? ReadOnlySpan<float>.Empty;
    }

    public override string ToString() => Name;
}
