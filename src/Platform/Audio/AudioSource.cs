using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// Plays one clip at a time on the engine's audio backend: volume times its mixer group's gain, and for a spatial
/// source a linear fade with the distance to the listener between <see cref="MinDistance"/> and
/// <see cref="MaxDistance"/>. It keeps its own play time, so it ends on time whatever the backend.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private float spatialBlend;
    private AudioSystem? system;
    private int voice;
    private float sentGain = -1f;
    private bool playing;
    private bool paused;
    private float time;

    /// <summary>Changing the clip stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (!ReferenceEquals(clip, value))
            {
                Stop();
                clip = value;
            }
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            SendGain();
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = Math.Max(0f, value);
            if (voice != 0)
            {
                system!.Backend.SetPitch(voice, pitch);
            }
        }
    }

    public bool Loop { get; set; }

    /// <summary>The mixer group whose gain applies; none plays at the source's own volume.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>0: heard the same everywhere; 1: fully attenuated by distance.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Within this distance a spatial source is at full volume.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>From this distance on a spatial source is silent.</summary>
    public float MaxDistance { get; set; } = 50f;

    /// <summary>Playing and not paused.</summary>
    public bool IsPlaying => playing && !paused;

    /// <summary>Seconds into the clip.</summary>
    public float Time => time;

    /// <summary>The gain the backend is given: volume, group gain and distance together.</summary>
    public float EffectiveGain
    {
        get
        {
            float gain = volume * (OutputAudioMixerGroup?.Gain ?? 1f);
            if (spatialBlend > 0f && system?.ListenerPosition is Vector3 listener)
            {
                float distance = Vector3.Distance(listener, Transform.Position);
                float range = MathF.Max(MaxDistance - MinDistance, 1e-4f);
                float attenuation = Math.Clamp(1f - ((distance - MinDistance) / range), 0f, 1f);
                gain *= 1f + (spatialBlend * (attenuation - 1f));
            }

            return gain;
        }
    }

    /// <summary>Plays the clip from the start; a disabled source, or one without a clip, plays nothing.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || system == null)
        {
            return;
        }

        Stop();
        if (clip == null)
        {
            return;
        }

        playing = true;
        StartVoice();
    }

    public void Stop()
    {
        StopVoice();
        playing = false;
        paused = false;
        time = 0f;
    }

    public void Pause()
    {
        if (!playing || paused)
        {
            return;
        }

        paused = true;
        if (voice != 0)
        {
            system!.Backend.Pause(voice);
        }
    }

    public void UnPause()
    {
        if (!paused)
        {
            return;
        }

        paused = false;
        if (voice != 0)
        {
            system!.Backend.Resume(voice);
        }
    }

    /// <summary>Once per frame: advances the play time, ends a finished one-shot, sends gain changes.</summary>
    internal void Advance(float unscaledDelta)
    {
        if (!playing || paused || clip == null)
        {
            return;
        }

        time += unscaledDelta * pitch;
        float length = clip.Length;
        if (Loop && length > 0f)
        {
            time %= length;
        }
        else if (time >= length || (voice != 0 && !system!.Backend.IsPlaying(voice)))
        {
            // Either clock may run out first; the device's for a real voice.
            Stop();
            return;
        }

        SendGain();
    }

    /// <summary>The backend is being replaced: forget the voice without stopping it.</summary>
    internal void DropVoice()
    {
        voice = 0;
        sentGain = -1f;
    }

    /// <summary>Starts the voice again on the current backend where it was.</summary>
    internal void ResumeVoice()
    {
        if (playing)
        {
            StartVoice();
            if (paused && voice != 0)
            {
                system!.Backend.Pause(voice);
            }
        }
    }

    protected internal override void OnEnable()
    {
        system = AudioSystem.For(GameObject.Engine);
        system.Register(this);
    }

    protected internal override void OnDisable()
    {
        Stop();
        system?.Unregister(this);
    }

    private void StartVoice()
    {
        sentGain = EffectiveGain;
        voice = system!.Backend.Play(clip!, Loop, sentGain, pitch, time);
    }

    private void StopVoice()
    {
        if (voice != 0)
        {
            system!.Backend.Stop(voice);
            voice = 0;
        }

        sentGain = -1f;
    }

    private void SendGain()
    {
        if (voice == 0)
        {
            return;
        }

        float gain = EffectiveGain;
        if (gain != sentGain)
        {
            sentGain = gain;
            system!.Backend.SetGain(voice, gain);
        }
    }
}
