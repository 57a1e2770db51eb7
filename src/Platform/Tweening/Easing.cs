/*
 * Turns a tween's progress into the factor that moves its value from start to end. Tween.Step
 * passes elapsed time over duration, and Evaluate clamps it before choosing the formula.
 */
namespace Driftisle.Platform;

/// <summary>The ease curves: 0 at the start and 1 at the end; the back curves overshoot in between.</summary>
public static class Easing
{
    private const float Back = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return t * (2f - t);
            case Ease.InOutQuad:
                // The halves meet at 0.5: t = 0.25 gives 0.125 and t = 0.75 gives 0.875.
                return t < 0.5f ? 2f * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 2f) / 2f);
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
                return 1f - MathF.Pow(1f - t, 3f);
            case Ease.InOutCubic:
                return t < 0.5f ? 4f * t * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 3f) / 2f);
            case Ease.InBack:
                // Dips below 0 early on: t = 0.5 gives about -0.088, so setters receive values
                // before the start.
                return ((Back + 1f) * t * t * t) - (Back * t * t);
            case Ease.OutBack:
                float u = t - 1f;
                return 1f + ((Back + 1f) * u * u * u) + (Back * u * u);
            case Ease.InSine:
                return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine:
                return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine:
                return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            default:
                // Linear and undefined enum values land here.
                return t;
        }
    }
}
