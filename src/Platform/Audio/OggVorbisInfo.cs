using System.Buffers.Binary;

namespace Driftisle.Platform;

/// <summary>
/// Reads what an Ogg Vorbis file says about itself (channels, rate, and the length from its last page) without
/// decoding it; the desktop backend decodes the bytes.
/// </summary>
internal static class OggVorbisInfo
{
    private const int PageHeaderSize = 27;

    public static AudioClip Read(string name, byte[] bytes)
    {
        ReadOnlySpan<byte> data = bytes;
        int channels = 0, rate = 0;
        long lastGranule = -1;
        int at = 0;
        while (at + PageHeaderSize <= data.Length && data.Slice(at, 4).SequenceEqual("OggS"u8))
        {
            long granule = BinaryPrimitives.ReadInt64LittleEndian(data.Slice(at + 6, 8));
            int segments = data[at + 26];
            if (at + PageHeaderSize + segments > data.Length)
            {
                break;
            }

            int bodySize = 0;
            for (int i = 0; i < segments; i++)
            {
                bodySize += data[at + PageHeaderSize + i];
            }

            int body = at + PageHeaderSize + segments;
            if (rate == 0 && body + 16 <= data.Length && data[body] == 1 && data.Slice(body + 1, 6).SequenceEqual("vorbis"u8))
            {
                channels = data[body + 11];
                rate = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(body + 12, 4));
            }

            // -1 marks a page on which no packet ends.
            if (granule >= 0)
            {
                lastGranule = granule;
            }

            at = body + bodySize;
        }

        if (channels <= 0 || rate <= 0 || lastGranule < 0)
        {
            throw new InvalidDataException("not an Ogg Vorbis file");
        }

        return AudioClip.CreateEncoded(name, ".ogg", bytes, channels, rate, (int)Math.Min(lastGranule, int.MaxValue));
    }
}
