/*
 * Checks the synthesiser that turns JSON sound definitions into samples. Clip sends a definition
 * through AudioClipReader, and GetData then renders it, so errors in a definition must show on
 * reading and not at rendering. The tests measure the rendered samples instead of comparing them
 * with stored audio: RisingCrossings counts periods for pitch, peaks and single samples give
 * levels, and Rms gives the loudness of noise.
 */
using System.Text;
using Driftisle.Platform;

namespace Driftisle.Tests.Audio;

public sealed class SynthTests
{
    /// <summary>
    /// Must equal the sample rate a definition gets when it names none, since the tests turn
    /// seconds into sample indexes with it.
    /// </summary>
    private const int Rate = 22050;

    /// <summary>
    /// Without a duration the end is the last note's end plus its release. 'C4 - E4' is 3 * 0.25 +
    /// 0.05 = 0.8 s. In 'C4 _ _ | -' the note is held for three steps, the bar takes no time and
    /// the final rest adds nothing: 3 * 0.5 + 0.1 = 1.6 s. A given duration wins, even over ten
    /// notes that need 5 s.
    /// </summary>
    [Theory]
    [InlineData("{'duration': 0.5, 'layers': [{}]}", 0.5f)]
    [InlineData("{'layers': [{'start': 0.1, 'attack': 0.01, 'decay': 0.09, 'release': 0.2}]}", 0.4f)]
    [InlineData("{'layers': [{'length': 0.3, 'release': 0.1}]}", 0.4f)]
    [InlineData("{'layers': [{'notes': 'C4 - E4', 'step': 0.25, 'release': 0.05}]}", 0.8f)]
    [InlineData("{'layers': [{'notes': 'C4 _ _ | -', 'step': 0.5, 'release': 0.1}]}", 1.6f)]
    [InlineData("{'duration': 2, 'loop': true, 'layers': [{'notes': 'x x x x x x x x x x', 'step': 0.5}]}", 2f)]
    public void A_clip_lasts_its_duration_or_until_its_last_sound_has_faded(string json, float seconds)
    {
        AudioClip clip = Clip(json);

        Assert.Equal((int)MathF.Round(seconds * Rate), clip.Frames);
        Assert.Equal(clip.Frames, clip.GetData().Length);
        Assert.Equal(seconds, clip.Length, 3);
    }

    [Fact]
    public void A_synthesised_clip_renders_only_when_its_samples_are_asked_for()
    {
        AudioClip clip = Clip("{'duration': 1, 'layers': [{'length': 1}]}");

        Assert.False(clip.IsLoaded);
        Assert.Equal(Rate, clip.GetData().Length);
        Assert.True(clip.IsLoaded);
    }

    /// <summary>
    /// The sound runs from 0.9 to 1.2 s in a one-second clip. When looping, the 0.2 s left over
    /// land at the start, so the first tenth is at full level; otherwise it is silent. The tail
    /// must sound in both cases.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sound_running_past_the_end_goes_on_at_the_start_only_in_a_looping_clip(bool loop)
    {
        string json = "{'duration': 1, 'loop': " + (loop ? "true" : "false") + ", 'layers': [{'wave': 'Square', 'start': 0.9, 'length': 0.3, 'attack': 0, 'decay': 0, 'sustain': 1, 'release': 0}]}";
        float[] data = Clip(json).GetData().ToArray();

        float headPeak = data.Take(Rate / 10).Max(MathF.Abs);
        Assert.Equal(loop ? 1f : 0f, headPeak, 3);
        Assert.Equal(1f, data.Skip(Rate * 95 / 100).Max(MathF.Abs), 3);
    }

    /// <summary>
    /// One second holds as many rising zero crossings as the frequency. The range allows one either
    /// way, because a crossing at the very edge of the data may not be counted.
    /// </summary>
    [Theory]
    [InlineData("Sine")]
    [InlineData("Square")]
    [InlineData("Triangle")]
    [InlineData("Saw")]
    public void Each_oscillator_sounds_at_its_frequency(string wave)
    {
        float[] data = Clip("{'duration': 1, 'layers': [{'wave': '" + wave + "', 'frequency': 220, 'length': 1, 'attack': 0, 'decay': 0, 'sustain': 1}]}").GetData().ToArray();

        Assert.InRange(RisingCrossings(data), 219, 221);
    }

    /// <summary>
    /// Bend points are pairs of time and semitones, and 12 semitones double the frequency. Each
    /// half lasts 0.5 s, so the crossing counts are half the frequencies: 110 and 220.
    /// </summary>
    [Fact]
    public void A_bend_moves_the_pitch_by_semitones()
    {
        // An octave up from the start: 220 Hz in the first half, 440 Hz in the second.
        float[] data = Clip("{'duration': 1, 'layers': [{'frequency': 220, 'length': 1, 'attack': 0, 'bend': [[0, 0], [0.5, 0], [0.5001, 12]]}]}").GetData().ToArray();

        Assert.InRange(RisingCrossings(data[..(Rate / 2)]), 109, 111);
        Assert.InRange(RisingCrossings(data[(Rate / 2)..]), 219, 221);
    }

    /// <summary>
    /// A square wave's absolute value is the envelope level at any sample. The release ends at 0.5
    /// + 0.1 = 0.6 s, so 0.7 s is silent. At 0.15 s a straight decay would give 0.875 and round to
    /// 0.9; the expected 0.8 needs a curve that falls faster at first.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.15f, 0.8f)]
    [InlineData(0.45f, 0.5f)]
    [InlineData(0.7f, 0f)]
    public void The_envelope_rises_decays_to_the_sustain_level_and_releases(float time, float level)
    {
        float[] data = Clip("{'duration': 1, 'layers': [{'wave': 'Square', 'frequency': 100, 'attack': 0.1, 'decay': 0.2, 'sustain': 0.5, 'length': 0.5, 'release': 0.1}]}").GetData().ToArray();

        Assert.Equal(level, MathF.Abs(data[(int)(time * Rate)]), 1);
    }

    [Fact]
    public void A_low_pass_takes_the_hiss_out_of_noise()
    {
        const string noise = "{'duration': 1, 'layers': [{'wave': 'Noise', 'frequency': 22050, 'length': 1, 'attack': 0, 'decay': 0, 'sustain': 1, 'lowPass': CUT}]}";
        double open = Rms(Clip(noise.Replace("CUT", "0")).GetData().ToArray());
        double filtered = Rms(Clip(noise.Replace("CUT", "200")).GetData().ToArray());

        // The range holds 0.577, the RMS of noise spread evenly between -1 and 1.
        Assert.InRange(open, 0.5, 0.65);
        Assert.True(filtered < open / 4, "filtered " + filtered + ", open " + open);
    }

    /// <summary>
    /// Each semitone is a factor of 2^(1/12) from A4: C4 lies nine below, 440 * 2^(-9/12) = 261.63.
    /// In 'E-1' the minus belongs to the octave number.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("C#5", 554.37f)]
    [InlineData("Bb2", 116.54f)]
    [InlineData("E-1", 10.30f)]
    public void Note_names_give_equal_tempered_frequencies(string note, float hz)
    {
        Assert.Equal(hz, SynthRenderer.NoteFrequency(note)!.Value, 1);
    }

    /// <summary>
    /// No layers, an unknown note, an unknown field and a sample rate of 100. Clip never asks for
    /// samples, so the refusal has to come from reading.
    /// </summary>
    [Theory]
    [InlineData("{'layers': []}")]
    [InlineData("{'layers': [{'notes': 'C4 H9'}]}")]
    [InlineData("{'layers': [{'colour': 'blue'}]}")]
    [InlineData("{'sampleRate': 100, 'layers': [{}]}")]
    public void A_definition_that_cannot_be_played_is_refused(string json)
    {
        Assert.Throws<ContentException>(() => Clip(json));
    }

    /// <summary>
    /// The number after the colon scales a note, and a plus sign sounds notes together: two at 0.5
    /// reach 1. The flat envelope makes the peak equal the velocity.
    /// </summary>
    [Fact]
    public void Velocities_scale_notes_and_chords_add_up()
    {
        float Peak(string notes) => Clip("{'layers': [{'wave': 'Square', 'attack': 0, 'decay': 0, 'sustain': 1, 'release': 0, 'notes': '" + notes + "'}]}").GetData().ToArray().Max(MathF.Abs);

        Assert.Equal(0.25f, Peak("x:0.25"), 3);
        Assert.Equal(1f, Peak("x:0.5+x:0.5"), 3);
    }

    /// <summary>
    /// Single quotes become double quotes to keep the JSON readable in C# strings, so a definition
    /// here cannot contain an apostrophe.
    /// </summary>
    private static AudioClip Clip(string json) => AudioClipReader.Read("test", ".json", Encoding.UTF8.GetBytes(json.Replace('\'', '"')));

    private static int RisingCrossings(float[] data)
    {
        int count = 0;
        for (int i = 1; i < data.Length; i++)
        {
            if (data[i - 1] < 0f && data[i] >= 0f)
            {
                count++;
            }
        }

        return count;
    }

    private static double Rms(float[] data) => Math.Sqrt(data.Average(v => (double)v * v));
}
