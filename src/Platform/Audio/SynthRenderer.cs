/*
 * Flattens a definition's layers into a list of single sounds, fixes the clip's length from them,
 * and leaves the mixing to a callback. Bad notes therefore fail in CreateClip, while the costly
 * sample work in Render waits. Render adds each sound into one shared buffer through RenderSound,
 * which runs oscillator, low-pass and envelope in that order, then applies the overall gain and
 * clamps. The callback still reads the definition and its layers, so they must not change between
 * the two stages.
 */
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Driftisle.Platform;

/// <summary>Renders a <see cref="SynthDefinition"/> to mono PCM.</summary>
internal static class SynthRenderer
{
    /// <summary>
    /// Must be a power of two, because RenderSound tests for it with a bit mask.
    /// </summary>
    private const int ControlInterval = 16;
    private const int SineTableSize = 4096;

    /// <summary>
    /// Semitones above C for the letters A to G; octave numbers change at C, so A is 9 and C is 0.
    /// </summary>
    private static readonly int[] NoteOffsets = { 9, 11, 0, 2, 4, 5, 7 };
    private static readonly float[] SineTable = MakeSineTable();

    /// <summary>A clip of the definition's length, rendered the first time its samples are needed.</summary>
    public static AudioClip CreateClip(string name, SynthDefinition definition)
    {
        List<Sound> sounds = Sounds(definition, name);
        // The same frame count sizes the clip and later the rendered buffer, so the two agree.
        int frames = (int)MathF.Round(Length(definition, sounds) * definition.SampleRate);
        return AudioClip.CreateDeferred(name, 1, definition.SampleRate, frames, () => Render(definition, sounds, frames));
    }

    /// <summary>The frequency of a note name: "A4" is 440 Hz, "C#5", "Bb2"; null when it is not one.</summary>
    public static float? NoteFrequency(string note)
    {
        if (note.Length < 2)
        {
            return null;
        }

        int letter = char.ToUpperInvariant(note[0]) - 'A';
        if (letter is < 0 or > 6)
        {
            return null;
        }

        int semitone = NoteOffsets[letter];
        int at = 1;
        if (note[at] is '#' or 'b')
        {
            semitone += note[at] == '#' ? 1 : -1;
            at++;
        }

        // With nothing left after the accidental, as in "A#", the parse fails and the name is
        // rejected.
        if (!int.TryParse(note.AsSpan(at), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave))
        {
            return null;
        }

        // "A4" gives 12 * 5 + 9 = 69, the reference for 440 Hz; "C#5" gives 73, four semitones up,
        // about 554.4 Hz.
        int midi = (12 * (octave + 1)) + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }

    private static float[] Render(SynthDefinition definition, List<Sound> sounds, int frames)
    {
        var output = new float[frames];
        for (int i = 0; i < sounds.Count; i++)
        {
            var (layer, start, frequency, velocity, gate) = sounds[i];
            // The seed depends only on the definition and the sound's index, so renders repeat
            // while noise sounds differ from one another.
            RenderSound(output, definition, layer, start, frequency, velocity, gate, (uint)((definition.Seed * 7919) + (i * 104729) + 1));
        }

        for (int i = 0; i < output.Length; i++)
        {
            // Clamped only after all sounds are summed, so overlapping peaks that later cancel are
            // not cut early.
            output[i] = Math.Clamp(output[i] * definition.Gain, -1f, 1f);
        }

        return output;
    }

    // Rendered at load, where a first unoptimised pass over every sample would be slow.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RenderSound(float[] output, SynthDefinition definition, SynthLayer layer, float start, float frequency, float velocity, float gate, uint seed)
    {
        int rate = definition.SampleRate;
        float total = gate + Math.Max(0f, layer.Release);
        int count = (int)(total * rate);
        int first = (int)MathF.Round(start * rate);
        bool loop = definition.Loop && output.Length > 0;
        SynthWave wave = layer.Wave;
        float duty = layer.Duty;
        float gain = layer.Volume * velocity;
        bool filtered = layer.LowPass > 0f;
        // A ratio of 1 means no glide and skips the recalculation in the loop.
        float cutoffRatio = filtered && layer.LowPassEnd > 0f ? layer.LowPassEnd / layer.LowPass : 1f;
        bool bends = layer.Bend.Count > 0 || layer.VibratoDepth != 0f;
        // Cycles per sample: 440 Hz at a rate of 22050 is about 0.02.
        double baseStep = frequency / (double)rate;
        double step = baseStep;
        float a = LowPassCoefficient(layer.LowPass, rate);
        // The xorshift below would stay at zero forever if it started there.
        uint noise = seed == 0 ? 1u : seed;
        float held = 0f;
        double phase = 0;
        float low1 = 0f, low2 = 0f;
        for (int i = 0; i < count; i++)
        {
            int at = first + i;
            // In a looping clip of 1000 frames, a sound of 300 samples starting at 900 puts its
            // last 200 into frames 0 to 199; otherwise they are dropped.
            if (at >= output.Length)
            {
                if (!loop)
                {
                    break;
                }

                at %= output.Length;
            }

            float t = i / (float)rate;

            // Pitch and cutoff move slowly: worked out once every few samples.
            if ((i & (ControlInterval - 1)) == 0)
            {
                if (bends)
                {
                    float semitones = Bend(layer.Bend, t) + (layer.VibratoDepth * MathF.Sin(2f * MathF.PI * layer.VibratoRate * t));
                    step = baseStep * MathF.Pow(2f, semitones / 12f);
                }

                if (cutoffRatio != 1f)
                {
                    // The glide is even in pitch rather than in Hz: from 4000 to 1000 it passes
                    // 2000 halfway through the sound, release included.
                    a = LowPassCoefficient(layer.LowPass * MathF.Pow(cutoffRatio, t / total), rate);
                }
            }

            phase += step;
            // Noise draws a new value once per cycle, so the frequency sets how coarse it is; the
            // first sample counts as a wrap so that it does not play the initial zero.
            bool wrapped = phase >= 1.0 || step >= 1.0 || i == 0;
            if (phase >= 1.0)
            {
                // Dropping all whole cycles, not just one, also covers steps longer than a cycle.
                phase -= Math.Floor(phase);
            }

            float p = (float)phase;
            float value;
            switch (wave)
            {
                case SynthWave.Square:
                    value = p < duty ? 1f : -1f;
                    break;
                case SynthWave.Triangle:
                    value = p < 0.5f ? (4f * p) - 1f : 3f - (4f * p);
                    break;
                case SynthWave.Saw:
                    value = (2f * p) - 1f;
                    break;
                case SynthWave.Noise:
                    if (wrapped)
                    {
                        noise ^= noise << 13;
                        noise ^= noise >> 17;
                        noise ^= noise << 5;
                        held = (noise / (float)uint.MaxValue * 2f) - 1f;
                    }

                    value = held;
                    break;
                default:
                    value = Sine(p);
                    break;
            }

            if (filtered)
            {
                // Two one-pole stages in series, the second fed by the first's new output; their
                // state starts at zero for each sound.
                low1 += a * (value - low1);
                low2 += a * (low1 - low2);
                value = low2;
            }

            output[at] += value * Envelope(layer, t, gate) * gain;
        }
    }

    /// <summary>sin(2πp) for p in 0..1 from a table, linearly interpolated.</summary>
    private static float Sine(float p)
    {
        float x = p * SineTableSize;
        int i = (int)x;
        float f = x - i;
        return SineTable[i] + ((SineTable[i + 1] - SineTable[i]) * f);
    }

    private static float[] MakeSineTable()
    {
        // Two spare entries: a phase just below 1 can round to 1 as a float, and Sine then reads
        // indices 4096 and 4097.
        var table = new float[SineTableSize + 2];
        for (int i = 0; i < table.Length; i++)
        {
            table[i] = MathF.Sin(2f * MathF.PI * i / SineTableSize);
        }

        return table;
    }

    /// <summary>
    /// The cutoff is capped at 0.45 of the rate, below the half that sampling can carry. At 22050,
    /// 1000 Hz gives about 0.25; a larger result follows the input faster.
    /// </summary>
    private static float LowPassCoefficient(float cutoff, int rate) => 1f - MathF.Exp(-2f * MathF.PI * MathF.Min(cutoff, rate * 0.45f) / rate);

    /// <summary>Linear attack; decay and release fall along a square curve, which sounds less abrupt.</summary>
    private static float Envelope(SynthLayer layer, float t, float gate)
    {
        if (t >= gate)
        {
            // The floor avoids dividing by zero when a layer has no release.
            float release = Math.Max(layer.Release, 1e-4f);
            float x = Math.Clamp((t - gate) / release, 0f, 1f);
            // Falls from the level reached at the gate, so a sound released during its attack does
            // not jump. With attack 0.1 and gate 0.05 that level is 0.5, and halfway through the
            // release it is 0.125.
            return Held(layer, gate) * (1f - x) * (1f - x);
        }

        return Held(layer, t);
    }

    private static float Held(SynthLayer layer, float t)
    {
        // The strict comparison skips the division when the attack is zero; the decay below works
        // the same way.
        if (t < layer.Attack)
        {
            return t / layer.Attack;
        }

        float decayed = t - layer.Attack;
        if (decayed < layer.Decay)
        {
            float x = 1f - (decayed / layer.Decay);
            // With sustain 0.7, halfway through the decay gives 0.7 + 0.3 * 0.25 = 0.775.
            return layer.Sustain + ((1f - layer.Sustain) * x * x);
        }

        return layer.Sustain;
    }

    /// <summary>
    /// Holds the first point's value before it and the last one's after it. The points are searched
    /// in list order, so their times must rise; from (0, 0) to (0.1, 12), time 0.05 gives 6
    /// semitones.
    /// </summary>
    private static float Bend(List<Vector2> points, float t)
    {
        if (points.Count == 0)
        {
            return 0f;
        }

        if (t <= points[0].X)
        {
            return points[0].Y;
        }

        for (int i = 1; i < points.Count; i++)
        {
            if (t < points[i].X)
            {
                Vector2 a = points[i - 1], b = points[i];
                return a.Y + ((b.Y - a.Y) * (t - a.X) / Math.Max(b.X - a.X, 1e-6f));
            }
        }

        return points[^1].Y;
    }

    /// <summary>Every sound of every layer: when it starts, at what pitch and volume, how long it is held.</summary>
    private static List<Sound> Sounds(SynthDefinition definition, string where)
    {
        var sounds = new List<Sound>();
        foreach (SynthLayer layer in definition.Layers)
        {
            if (!layer.HasNotes)
            {
                sounds.Add(new Sound(layer, layer.Start, layer.Frequency, 1f, layer.Gate));
                continue;
            }

            int step = 0;
            // Index of the first sound of the latest note, so a tie extends the whole chord; -1
            // after a rest or at a layer's start, when a tie only takes up time.
            int lastNote = -1;
            foreach (string token in layer.Notes.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
            {
                if (token == "|")
                {
                    continue;
                }

                if (token == "_")
                {
                    // A tie holds the sounds of the note before for one more step.
                    for (int i = lastNote < 0 ? sounds.Count : lastNote; i < sounds.Count; i++)
                    {
                        sounds[i] = sounds[i] with { Gate = sounds[i].Gate + layer.Step };
                    }
                }
                else if (token == "-")
                {
                    lastNote = -1;
                }
                else
                {
                    lastNote = sounds.Count;
                    foreach (string part in token.Split('+'))
                    {
                        // Arguments are evaluated left to right, so ParseNote has set velocity
                        // before it is passed on.
                        sounds.Add(new Sound(layer, layer.Start + (step * layer.Step), ParseNote(part, layer, where, out float velocity), velocity, layer.Gate));
                    }
                }

                // Ties and rests advance time as notes do, but "|" does not get here. With a step
                // of 0.25, "A3+E4 _ - C4" holds the chord for 0.5 and starts C4 at 0.75.
                step++;
            }
        }

        return sounds;
    }

    private static float ParseNote(string part, SynthLayer layer, string where, out float velocity)
    {
        velocity = 1f;
        string note = part;
        int colon = part.IndexOf(':');
        if (colon >= 0)
        {
            // "C4:0.5" splits into the note "C4" and the volume 0.5.
            note = part[..colon];
            if (!float.TryParse(part.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out velocity))
            {
                throw new ContentException(where + ": bad note volume in \"" + part + "\"");
            }
        }

        if (note == "x")
        {
            return layer.Frequency;
        }

        if (float.TryParse(note, NumberStyles.Float, CultureInfo.InvariantCulture, out float hz))
        {
            return hz;
        }

        return NoteFrequency(note) ?? throw new ContentException(where + ": \"" + part + "\" is not a note");
    }

    private static float Length(SynthDefinition definition, List<Sound> sounds)
    {
        // A set duration wins even if it cuts sounds off; otherwise the latest end counts, release
        // included. The empty case is split off because Max throws on an empty list.
        float length = definition.Duration > 0f ? definition.Duration
            : sounds.Count == 0 ? 0f : sounds.Max(s => s.Start + s.Gate + Math.Max(0f, s.Layer.Release));
        return Math.Min(length, SynthDefinition.MaxDuration);
    }

    private readonly record struct Sound(SynthLayer Layer, float Start, float Frequency, float Velocity, float Gate);
}
