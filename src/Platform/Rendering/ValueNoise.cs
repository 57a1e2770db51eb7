namespace Driftisle.Platform;

/// <summary>Seeded smooth 2D value noise and its fractal sum; the same seed gives the same landscape.</summary>
public readonly struct ValueNoise
{
    private readonly int seed;

    public ValueNoise(int seed)
    {
        this.seed = seed;
    }

    /// <summary>Noise in 0..1 with features about one unit apart.</summary>
    public float Sample(float x, float y)
    {
        int x0 = (int)MathF.Floor(x);
        int y0 = (int)MathF.Floor(y);
        float fx = Fade(x - x0);
        float fy = Fade(y - y0);
        float a = Lerp(Hash(x0, y0), Hash(x0 + 1, y0), fx);
        float b = Lerp(Hash(x0, y0 + 1), Hash(x0 + 1, y0 + 1), fx);
        return Lerp(a, b, fy);
    }

    /// <summary>Octaves of noise, each twice as fine and <paramref name="persistence"/> as strong; 0..1.</summary>
    public float Fractal(float x, float y, int octaves, float persistence = 0.5f)
    {
        float sum = 0f;
        float amplitude = 1f;
        float total = 0f;
        float frequency = 1f;
        for (int i = 0; i < Math.Max(1, octaves); i++)
        {
            // Each octave is shifted so their lattices do not line up.
            sum += Sample((x * frequency) + (i * 17.31f), (y * frequency) - (i * 9.73f)) * amplitude;
            total += amplitude;
            amplitude *= persistence;
            frequency *= 2f;
        }

        return sum / total;
    }

    private float Hash(int x, int y)
    {
        unchecked
        {
            uint h = (uint)seed * 0x9E3779B1u;
            h ^= (uint)x * 0x85EBCA77u;
            h = (h << 13) | (h >> 19);
            h ^= (uint)y * 0xC2B2AE3Du;
            h ^= h >> 16;
            h *= 0x7FEB352Du;
            h ^= h >> 15;
            h *= 0x846CA68Bu;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    private static float Fade(float t) => t * t * t * ((t * ((t * 6f) - 15f)) + 10f);

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
