using System.Collections;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.SoundManagement;

/// <summary>
/// Wraps the audio source on its object for the sound manager: remembers which key it holds and fades its volume
/// with one timed routine at a time.
/// </summary>
public sealed class SoundSourceController : Component
{
    private bool claimed;
    private Routine? fadeRoutine;

    public AudioSource? Source { get; private set; }

    /// <summary>The key of the clip it holds; "" when free.</summary>
    public string Key { get; private set; } = string.Empty;

    /// <summary>True while its source plays what it was given; a silent source is released here (key "", unclaimed).</summary>
    public bool IsBusy()
    {
        if (Source != null && Source.IsPlaying)
        {
            return claimed;
        }

        Key = string.Empty;
        claimed = false;
        return false;
    }

    public void Play(AudioClip? clip, string key, float volume, bool loop, float fadeIn)
    {
        // A fade left over from the clip before (a fade-out that stops) must not act on this one.
        StopFade();
        Key = key;
        claimed = true;
        if (Source == null)
        {
            return;
        }

        Source.Clip = clip;
        Source.Loop = loop;
        if (fadeIn > 0f)
        {
            Source.Volume = 0f;
            if (!IsUsable())
            {
                return;
            }

            // Started first from the beginning, so the fade finds it playing and does not start it again.
            Source.Play();
            fadeRoutine = StartRoutine(FadeRoutine(fadeIn, 0f, volume, false));
        }
        else
        {
            Source.Volume = volume;
            Source.Play();
        }
    }

    public void SetVolume(float volume)
    {
        StopFade();
        if (IsUsable())
        {
            Source!.Volume = volume;
        }
    }

    public void FadeTo(float duration, float target, bool stopAtEnd)
    {
        StopFade();
        if (IsUsable())
        {
            fadeRoutine = StartRoutine(FadeRoutine(duration, Source!.Volume, target, stopAtEnd));
        }
    }

    protected override void Awake() => Source = GetComponent<AudioSource>();

    protected override void OnDestroy() => StopFade();

    /// <summary>Linear from "from" to "to", stepped at the end of each frame; a duration of 0 or less lands at once.</summary>
    private IEnumerator FadeRoutine(float duration, float from, float to, bool stopAtEnd)
    {
        AudioSource source = Source!;
        source.Volume = from;
        if (!stopAtEnd && !source.IsPlaying)
        {
            source.Play();
        }

        // Summed in double: frame times added up in float fall short of the duration and cost a frame.
        double elapsed = 0;
        if (duration > 0f)
        {
            while (elapsed < duration)
            {
                elapsed = Math.Min(elapsed + Time.DeltaTime, duration);
                yield return new WaitForEndOfFrame();
                source.Volume = from + ((to - from) * (float)(elapsed / duration));
            }
        }
        else
        {
            source.Volume = to;
        }

        if (stopAtEnd)
        {
            source.Stop();
        }

        fadeRoutine = null;
    }

    private bool IsUsable() => Source != null && Source.IsActiveAndEnabled;

    private void StopFade()
    {
        if (fadeRoutine != null)
        {
            StopRoutine(fadeRoutine);
            fadeRoutine = null;
        }
    }
}
