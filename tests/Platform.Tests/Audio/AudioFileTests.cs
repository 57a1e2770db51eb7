/*
 * Checks how AudioClipReader turns the bytes of a sound file into an AudioClip. Wave files must
 * come out as decoded samples, while Ogg Vorbis stays encoded and only yields its channels, rate
 * and length. Wave and OggPage build the input byte by byte, so the reader is tested apart from
 * WavFile; one test joins the two in a round trip.
 */
using System.Buffers.Binary;
using Driftisle.Platform;

namespace Driftisle.Tests.Audio;

public sealed class AudioFileTests
{
    /// <summary>
    /// Format 1 is integer PCM and 3 is IEEE float. Six interleaved samples over two channels make
    /// 3 frames. An 8-bit step is 1/128, about 0.008, hence the wider tolerance of 0.01.
    /// </summary>
    [Theory]
    [InlineData(1, 8)]
    [InlineData(1, 16)]
    [InlineData(1, 24)]
    [InlineData(1, 32)]
    [InlineData(3, 32)]
    public void Wave_files_of_each_sample_format_read_as_the_same_samples(int format, int bits)
    {
        float[] samples = { 0f, 0.5f, -0.5f, 0.25f, -1f, 0.75f };
        byte[] file = Wave(format, bits, channels: 2, rate: 11025, samples);

        AudioClip clip = AudioClipReader.Read("w", ".wav", file);

        Assert.Equal(2, clip.Channels);
        Assert.Equal(11025, clip.Frequency);
        Assert.Equal(3, clip.Frames);
        Assert.Equal(samples, clip.GetData().ToArray(), (a, b) => MathF.Abs(a - b) < (bits == 8 ? 0.01f : 1e-4f));
    }

    [Fact]
    public void Written_wave_files_read_back()
    {
        float[] samples = { 0f, 0.5f, -0.5f, 1f };

        // The upper-case extension must be accepted as well. Four mono frames at 8000 Hz last 4 /
        // 8000 = 0.0005 s.
        AudioClip clip = AudioClipReader.Read("w", ".WAV", WavFile.Write(samples, 1, 8000));

        Assert.Equal(4, clip.Frames);
        Assert.Equal(0.0005f, clip.Length, 6);
        Assert.Equal(samples, clip.GetData().ToArray(), (a, b) => MathF.Abs(a - b) < 1e-4f);
    }

    [Fact]
    public void An_ogg_vorbis_file_is_kept_encoded_with_the_length_its_last_page_gives()
    {
        byte[] identification = new byte[30];
        identification[0] = 1;
        "vorbis"u8.CopyTo(identification.AsSpan(1));
        identification[11] = 2;
        BinaryPrimitives.WriteInt32LittleEndian(identification.AsSpan(12), 44100);
        // Granule -1 marks a page on which no packet ends, so it gives no position. The last
        // page's 88200 at 44100 Hz makes 2 seconds.
        byte[] file = [.. OggPage(0, identification), .. OggPage(-1, new byte[10]), .. OggPage(88200, new byte[20])];

        AudioClip clip = AudioClipReader.Read("o", ".ogg", file);

        Assert.Equal(2, clip.Channels);
        Assert.Equal(44100, clip.Frequency);
        Assert.Equal(2f, clip.Length, 4);
        Assert.Equal(".ogg", clip.EncodedFormat);
        Assert.Same(file, clip.EncodedData);
        Assert.Equal(0, clip.GetData().Length);
    }

    [Theory]
    [InlineData(".wav")]
    [InlineData(".ogg")]
    [InlineData(".mp3")]
    public void Files_that_are_not_sound_files_are_refused(string extension)
    {
        byte[] junk = "not a sound file at all, just text"u8.ToArray();

        // Record.Exception returns null when nothing is thrown, and the type test below then fails
        // as well.
        Exception e = Record.Exception(() => AudioClipReader.Read("x", extension, junk));

        Assert.True(e is InvalidDataException or ContentException, e?.GetType().Name);
    }

    private static byte[] Wave(int format, int bits, int channels, int rate, float[] samples)
    {
        int width = bits / 8;
        var data = new byte[samples.Length * width];
        for (int i = 0; i < samples.Length; i++)
        {
            Span<byte> s = data.AsSpan(i * width, width);
            float v = samples[i];
            if (format == 3)
            {
                BinaryPrimitives.WriteSingleLittleEndian(s, v);
            }
            else if (bits == 8)
            {
                // 8-bit wave samples are unsigned around 128: 0.5 gives 192, -1 gives 0, and 1
                // would give 256 and is clamped to 255.
                s[0] = (byte)Math.Clamp(128 + (int)MathF.Round(v * 128f), 0, 255);
            }
            else
            {
                // Scales to the signed range: at 16 bits 0.5 becomes 16384, and the upper limit is
                // 32767 because 32768 does not fit.
                long full = (long)Math.Clamp(MathF.Round(v * (1L << (bits - 1))), -(1L << (bits - 1)), (1L << (bits - 1)) - 1);
                for (int b = 0; b < width; b++)
                {
                    s[b] = (byte)(full >> (8 * b));
                }
            }
        }

        var file = new byte[44 + data.Length];
        Span<byte> f = file;
        "RIFF"u8.CopyTo(f);
        // The RIFF size leaves out the 8 bytes before its content, so the header counts as 44 - 8
        // = 36.
        BinaryPrimitives.WriteInt32LittleEndian(f[4..], 36 + data.Length);
        "WAVEfmt "u8.CopyTo(f[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(f[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(f[20..], (short)format);
        BinaryPrimitives.WriteInt16LittleEndian(f[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(f[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(f[28..], rate * channels * width);
        BinaryPrimitives.WriteInt16LittleEndian(f[32..], (short)(channels * width));
        BinaryPrimitives.WriteInt16LittleEndian(f[34..], (short)bits);
        "data"u8.CopyTo(f[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(f[40..], data.Length);
        data.CopyTo(f[44..]);
        return file;
    }

    /// <summary>
    /// Builds a page with one segment. The body must stay below 255 bytes, because a lacing value
    /// of 255 means that the packet goes on in another segment.
    /// </summary>
    private static byte[] OggPage(long granule, byte[] body)
    {
        var page = new byte[27 + 1 + body.Length];
        "OggS"u8.CopyTo(page);
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        page[26] = 1;
        page[27] = (byte)body.Length;
        body.CopyTo(page, 28);
        return page;
    }
}
