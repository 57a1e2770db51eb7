/*
 * Converts between WAVE bytes and interleaved float samples. Read walks the chunk list,
 * remembering the format fields and the sample bytes, and decodes only after the walk, so the two
 * chunks may come in either order. Unknown chunks are skipped, and bad or unsupported input raises
 * InvalidDataException. Write goes the other way with a fixed 44-byte header and 16-bit samples,
 * keeping no state between calls.
 */
using System.Buffers.Binary;

namespace Driftisle.Platform;

/// <summary>RIFF WAVE: integer PCM of 8, 16, 24 or 32 bits and 32-bit float, read into samples; 16-bit PCM written.</summary>
internal static class WavFile
{
    private const int PcmFormat = 1;
    private const int FloatFormat = 3;
    private const int ExtensibleFormat = 0xFFFE;

    public static AudioClip Read(string name, byte[] bytes)
    {
        ReadOnlySpan<byte> data = bytes;
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException("not a RIFF WAVE file");
        }

        int format = 0, channels = 0, rate = 0, bits = 0;
        ReadOnlySpan<byte> pcm = default;
        bool hasData = false;
        int at = 12;
        // A chunk needs its full 8-byte header; fewer trailing bytes end the walk.
        while (at + 8 <= data.Length)
        {
            ReadOnlySpan<byte> id = data.Slice(at, 4);
            // Clamped to the bytes left, so a cut-off file still yields what it has: a declared
            // 0xFFFFFFFF at offset 36 of 1000 bytes becomes 956. Comparing as uint keeps large
            // sizes from turning negative.
            int size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(at + 4, 4)), (uint)(data.Length - at - 8));
            ReadOnlySpan<byte> body = data.Slice(at + 8, size);
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                // The extensible form holds the actual format code in bytes 24 and 25, hence at
                // least 26 bytes.
                if (format == ExtensibleFormat && size >= 26)
                {
                    format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
                }
            }
            else if (id.SequenceEqual("data"u8))
            {
                pcm = body;
                hasData = true;
            }

            // Chunks are padded to an even size.
            at += 8 + size + (size & 1);
        }

        // Zero channels also means no usable format chunk was met; past this check, dividing by
        // channels is valid.
        if (channels <= 0 || rate <= 0 || !hasData)
        {
            throw new InvalidDataException("the WAVE file has no format or no data");
        }

        bool supported = (format == PcmFormat && bits is 8 or 16 or 24 or 32) || (format == FloatFormat && bits == 32);
        if (!supported)
        {
            throw new InvalidDataException("WAVE format " + format + " with " + bits + " bits is not supported");
        }

        int width = bits / 8;
        // Integer division drops an incomplete last frame: 11 bytes of 16-bit stereo give 5
        // samples, then 4.
        int count = pcm.Length / width / channels * channels;
        var samples = new float[count];
        for (int i = 0; i < count; i++)
        {
            ReadOnlySpan<byte> s = pcm.Slice(i * width, width);
            // Integers scale to -1 up to just below 1. 8-bit is unsigned around 128; 24-bit fills
            // the top three bytes of an int so its sign bit lands correctly.
            samples[i] = format == FloatFormat ? BinaryPrimitives.ReadSingleLittleEndian(s)
                : bits switch
                {
                    8 => (s[0] - 128) / 128f,
                    16 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                    24 => ((s[2] << 24) | (s[1] << 16) | (s[0] << 8)) / 2147483648f,
                    _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
                };
        }

        return AudioClip.Create(name, samples, channels, rate);
    }

    /// <summary>The samples as a 16-bit PCM WAVE file.</summary>
    public static byte[] Write(ReadOnlySpan<float> samples, int channels, int rate)
    {
        int dataSize = samples.Length * 2;
        var bytes = new byte[44 + dataSize];
        Span<byte> b = bytes;
        "RIFF"u8.CopyTo(b);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36.
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], 36 + dataSize);
        "WAVEfmt "u8.CopyTo(b[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], PcmFormat);
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], rate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);
        "data"u8.CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], dataSize);
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamping before the cast keeps loud samples from wrapping: 1.5 rounds to 49151
            // (approximately) and is stored as 32767.
            short value = (short)Math.Clamp(MathF.Round(samples[i] * 32767f), -32768f, 32767f);
            BinaryPrimitives.WriteInt16LittleEndian(b[(44 + (i * 2))..], value);
        }

        return bytes;
    }
}
