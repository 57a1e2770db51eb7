using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// One voice of a synthesised clip: an oscillator through an ADSR envelope, a pitch bend, vibrato and a low-pass,
/// sounding once at <see cref="Frequency"/> or once per token of <see cref="Notes"/>. Times are seconds.
/// </summary>
internal sealed class SynthLayer
{
    public SynthWave Wave { get; set; } = SynthWave.Sine;

    /// <summary>Hz; the pitch of a layer without notes and of the note "x".</summary>
    public float Frequency { get; set; } = 440f;

    /// <summary>The high part of a square wave's period.</summary>
    public float Duty { get; set; } = 0.5f;

    public float Volume { get; set; } = 1f;

    /// <summary>When the layer's first sound begins in the clip.</summary>
    public float Start { get; set; }

    /// <summary>How long each sound is held before its release; 0: a step for notes, else attack plus decay.</summary>
    public float Length { get; set; }

    public float Attack { get; set; } = 0.005f;

    public float Decay { get; set; } = 0.05f;

    /// <summary>The level held after the decay, 0..1.</summary>
    public float Sustain { get; set; } = 0.7f;

    public float Release { get; set; } = 0.05f;

    /// <summary>Pitch bend points (seconds since the sound began, semitones), joined by straight lines.</summary>
    public List<Vector2> Bend { get; set; } = new();

    public float VibratoRate { get; set; }

    /// <summary>Semitones either way.</summary>
    public float VibratoDepth { get; set; }

    /// <summary>Cutoff in Hz of a two-pole low-pass; 0: none.</summary>
    public float LowPass { get; set; }

    /// <summary>The cutoff the low-pass glides to by the end of each sound; 0: it stays.</summary>
    public float LowPassEnd { get; set; }

    /// <summary>
    /// Tokens one step apart: a note name ("C4", "F#3", "Bb2"), a frequency in Hz, "x" for <see cref="Frequency"/>,
    /// "-" for a rest, "_" to hold the note before one more step; "A3+E4" sounds together; ":0.5" after a note scales
    /// its volume; "|" is ignored.
    /// </summary>
    public string Notes { get; set; } = string.Empty;

    public float Step { get; set; } = 0.25f;

    internal bool HasNotes => !string.IsNullOrWhiteSpace(Notes);

    internal float Gate => Length > 0f ? Length : HasNotes ? Step : Attack + Decay;
}
