/*
 * Plays the alarm and pulses the light in answer to the speaker's ActivateAlert event.
 * OnActivateAlert starts or stops both and adds or removes this component as an updatable, so Tick
 * runs only during the alarm.
 */
using Driftisle.CoreScripts.SoundManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.RebelBase;

/// <summary>The siren: a looped alarm and a light pulsing between red and white while the alarm is on.</summary>
public sealed class AlertSpeakerViewComponent : EntityViewComponent, IUpdatable
{
    public const string AlarmSound = "alarm_sound";
    public const float PulseSeconds = 0.5f;

    private float pulse;

    public AudioSource? AlertAudioSource { get; set; }

    public Light? PointLight { get; set; }

    public bool IsPlaying { get; private set; }

    public override void OnAttached() => Subscribe(AlertSpeakerLogicComponent.ActivateAlert, OnActivateAlert);

    public override void OnDetached() => Entity?.RemoveUpdatable(this);

    public void Tick(float deltaTime)
    {
        if (PointLight == null)
        {
            return;
        }

        // Red to white and back, without end.
        pulse += deltaTime / PulseSeconds;
        // A triangle wave over pulse: 0 gives 0 (red), 1 gives 1 (white), 1.5 gives 0.5 and 2
        // gives 0 again. At 0.5 seconds a leg, a full cycle takes one second.
        float t = 1f - MathF.Abs((pulse % 2f) - 1f);
        PointLight.Color = new Color(1f, t, t);
    }

    private void OnActivateAlert(object? payload)
    {
        // Anything but a boxed true, null included, means off.
        bool on = payload is true;
        // IsPlaying lets only real changes through, so a repeated on neither restarts the sound
        // nor adds the updatable twice.
        if (on && !IsPlaying)
        {
            IsPlaying = true;
            SoundManager.Instance?.PlayOnSource(AlarmSound, AlertAudioSource, true);
            if (PointLight != null)
            {
                PointLight.Enabled = true;
                pulse = 0f;
                PointLight.Color = Color.Red;
            }

            Entity?.AddUpdatable(this);
            Debug.Log("Alarm sounds");
        }
        else if (!on && IsPlaying)
        {
            IsPlaying = false;
            SoundManager.Instance?.StopSource(AlertAudioSource);
            if (PointLight != null)
            {
                PointLight.Enabled = false;
            }

            Entity?.RemoveUpdatable(this);
        }
    }
}
