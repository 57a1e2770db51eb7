/*
 * Carries out the car's physics calls on components that sit on the same object. The vehicle and
 * its engine audio are looked up on first use and then kept, so there is no set-up call to make
 * first. Without a vehicle the setters do nothing and the speed reads 0; without engine audio the
 * sound calls do nothing and the rpm reads 0.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.SoundManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>Forwards the car's inputs to the platform's wheeled vehicle and engine sound on the same object.</summary>
public sealed class CarPhysicsAdapter : Component, ICarPhysicsController
{
    private WheeledVehicle? vehicle;
    private VehicleEngineAudio? engineAudio;

    /// <summary>Sound key of the engine loop.</summary>
    [SoundRef]
    public string EngineSound { get; set; } = string.Empty;

    /// <summary>
    /// A lookup that finds nothing is not remembered, so a component added later is still picked
    /// up.
    /// </summary>
    public WheeledVehicle? Vehicle => vehicle ??= GetComponent<WheeledVehicle>();

    public VehicleEngineAudio? EngineAudio => engineAudio ??= GetComponent<VehicleEngineAudio>();

    public float GetSpeed() => Vehicle?.Speed ?? 0f;

    public void SetSteering(float value)
    {
        if (Vehicle != null)
        {
            Vehicle.Steering = value;
        }
    }

    public void SetThrottle(float value)
    {
        if (Vehicle != null)
        {
            Vehicle.Throttle = value;
        }
    }

    public void SetHandbrake(float value)
    {
        if (Vehicle != null)
        {
            Vehicle.Handbrake = value;
        }
    }

    public void SetBrake(float value)
    {
        if (Vehicle != null)
        {
            Vehicle.Brake = value;
        }
    }

    public float GetEngineRpm() => EngineAudio?.Rpm ?? 0f;

    public void SetAudioActive(bool active)
    {
        VehicleEngineAudio? audio = EngineAudio;
        if (audio == null)
        {
            return;
        }

        // The clip is filled in only on activation and only while the source has none. EnsureClip
        // must succeed before Clips is indexed by the same key.
        if (active && audio.Source is { Clip: null } source && !string.IsNullOrEmpty(EngineSound)
            && SoundManager.Instance is { } sounds && sounds.EnsureClip(EngineSound))
        {
            source.Clip = sounds.Clips[EngineSound];
            // A mixer group already set on the source is kept.
            source.OutputAudioMixerGroup ??= SoundsGroup(sounds);
        }

        // Reached even when no clip could be loaded, so the on/off state still follows the player.
        audio.SetActive(active);
    }

    /// <summary>
    /// Returns the first group with the matching name, or null when the manager, mixer or group is
    /// missing.
    /// </summary>
    private static AudioMixerGroup? SoundsGroup(SoundManager sounds)
    {
        IReadOnlyList<AudioMixerGroup>? groups = sounds.SourcesManager?.Mixer?.Groups;
        if (groups != null)
        {
            foreach (AudioMixerGroup group in groups)
            {
                if (group.Name == AudioMixer.SoundsGroup)
                {
                    return group;
                }
            }
        }

        return null;
    }
}
