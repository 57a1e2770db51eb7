/*
 * Holds one camera's effect settings and changes the blur over time. SetBlur applies a blur at
 * once, while FadeBlur runs a routine that updates BlurSize once per frame. Both stop the fade
 * held in blurFade first, so two fades never write the size together.
 */
using System.Collections;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>The image effects of one camera: fog, bloom and a blur that can be switched or faded.</summary>
public sealed class CameraFxController : Component
{
    private Routine? blurFade;

    public bool FogEnabled { get; set; }

    public Color FogColor { get; set; } = Color.White;

    public bool BloomEnabled { get; set; }

    public bool BlurEnabled { get; private set; }

    public float BlurSize { get; private set; }

    public int BlurIterations { get; private set; }

    /// <summary>Stops a running fade; a size below 0.01 switches the blur off.</summary>
    public void SetBlur(float size, int iterations)
    {
        StopRoutine(blurFade);
        blurFade = null;
        BlurEnabled = size >= 0.01f;
        BlurSize = BlurEnabled ? size : 0f;
        BlurIterations = iterations;
    }

    public void FadeBlur(float from, float to, float duration, int iterations)
    {
        StopRoutine(blurFade);
        blurFade = StartRoutine(Fade(from, to, duration, iterations));
    }

    private IEnumerator Fade(float from, float to, float duration, int iterations)
    {
        BlurEnabled = true;
        BlurIterations = iterations;
        float remaining = duration;
        while (remaining > 0f)
        {
            remaining -= GameObject.Engine.Time.DeltaTime;
            // The share of time left falls from 1 to 0: fading from 0 to 4 over 2 seconds, with
            // 0.5 left, t is 0.25 and the size 3.
            float t = duration > 0f ? Math.Clamp(remaining / duration, 0f, 1f) : 0f;
            BlurSize = to + ((from - to) * t);
            yield return null;
        }

        if (to < 0.01f)
        {
            BlurEnabled = false;
        }

        blurFade = null;
    }
}
