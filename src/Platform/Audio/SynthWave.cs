namespace Driftisle.Platform;

/// <summary>The oscillator of a synth layer.</summary>
internal enum SynthWave
{
    Sine,
    Square,
    Triangle,
    Saw,

    /// <summary>Random values, a new one at the layer's frequency (at the sample rate or above: white noise).</summary>
    Noise,
}
