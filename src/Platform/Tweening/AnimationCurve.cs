using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// A value over time given by keys (time, value) in increasing time; between two keys it eases out of the first and
/// into the second (flat tangents at every key). Before the first key and after the last it holds their values; a
/// curve without keys is 0. Content writes it as {"Keys": [[0, 0], [0.5, 1], [1, 0]]}.
/// </summary>
public sealed class AnimationCurve
{
    public List<Vector2> Keys { get; set; } = new();

    public float Evaluate(float time)
    {
        if (Keys.Count == 0)
        {
            return 0f;
        }

        if (time <= Keys[0].X)
        {
            return Keys[0].Y;
        }

        for (int i = 1; i < Keys.Count; i++)
        {
            Vector2 from = Keys[i - 1];
            Vector2 to = Keys[i];
            if (time > to.X)
            {
                continue;
            }

            float span = to.X - from.X;
            float s = span <= 0f ? 1f : (time - from.X) / span;
            return from.Y + ((to.Y - from.Y) * s * s * (3f - (2f * s)));
        }

        return Keys[^1].Y;
    }
}
