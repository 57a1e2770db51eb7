/*
 * Keeps the engine's sound in step with its data. Bind sets the data and the looping source, and
 * must come before Tick has any effect. Tick then compares the working flag with the last applied
 * state, calls Refresh on a change and adjusts the running sound to the power.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.SoundManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The engine loop: plays while the engine works, its pitch and volume rising with the power.</summary>
public sealed class SceneBoatEngineView : Component
{
    public const float MinPitch = 0.5f;
    public const float MaxPitch = 1.2f;

    private BoatEngineDataComponent? engine;
    /// <summary>
    /// The state last applied to the source, not the engine's own flag; the difference between them
    /// triggers Refresh.
    /// </summary>
    private bool playing;

    public AudioSource? EngineSoundSource { get; set; }

    /// <summary>Sound key of the engine loop.</summary>
    [SoundRef]
    public string EngineSound { get; set; } = string.Empty;

    public bool IsPlaying => playing;

    public void Bind(BoatEngineDataComponent? data)
    {
        engine = data;
        EngineSoundSource ??= GetComponent<AudioSource>();
        if (EngineSoundSource != null)
        {
            EngineSoundSource.Loop = true;
        }

        Refresh();
    }

    public void Tick()
    {
        if (engine == null)
        {
            return;
        }

        // Acting on changes alone keeps Play from being called every frame, which would restart
        // the loop.
        if (engine.IsWorking != playing)
        {
            Refresh();
        }

        if (playing && EngineSoundSource != null)
        {
            // At power 0.5 the pitch is 0.5 + 0.7 * 0.5 = 0.85 and the volume 0.7; an idling
            // engine stays audible at 0.4.
            EngineSoundSource.Pitch = MinPitch + ((MaxPitch - MinPitch) * engine.WorkPower);
            EngineSoundSource.Volume = 0.4f + (0.6f * engine.WorkPower);
        }
    }

    private void Refresh()
    {
        playing = engine?.IsWorking == true;
        AudioSource? source = EngineSoundSource;
        if (source == null)
        {
            return;
        }

        if (!playing)
        {
            source.Stop();
            return;
        }

        // The clip is fetched at the first start and then kept; EnsureClip must succeed before
        // Clips is indexed.
        if (source.Clip == null && !string.IsNullOrEmpty(EngineSound) && SoundManager.Instance is { } sounds && sounds.EnsureClip(EngineSound))
        {
            source.Clip = sounds.Clips[EngineSound];
        }

        source.Play();
    }
}
