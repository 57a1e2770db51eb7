/*
 * Turns a generator's work state into smoke and sound and opens its panel. OnAttached sets the
 * smoke from the current state, and from then on each GeneratorWorkStateChange event drives both
 * effects.
 */
using Driftisle.CoreScripts.SoundManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>A generator's smoke while it runs, a sound as it starts and as it stops; its panel on a tap.</summary>
public sealed class PowerGeneratorViewComponent : EntityViewComponent
{
    public const string PanelName = "GeneratorPanel";
    public const string ViewKey = "generator_view";
    public const string StartSound = "start_generator";
    public const string StopSound = "stop_generator";

    public GameObject? SmokeParticles { get; set; }

    public override void OnAttached()
    {
        Subscribe(ElectricityMessages.GeneratorWorkStateChange, OnWorkStateChange);
        Subscribe(ElectricityMessages.ShowUi, payload => ElectricPanels.Open(Entity!, PanelName, ViewKey, payload!));
        // Matches a generator that already runs, without playing a sound. If there is no generator
        // component the comparison is false and the smoke stays off.
        SmokeParticles?.SetActive(GetLogicComponent<PowerGeneratorLogicComponent>()?.WorkState == DeviceWorkState.Working);
    }

    private void OnWorkStateChange(object? payload)
    {
        // A payload that is null or anything but Working counts as stopped.
        bool working = payload is DeviceWorkState.Working;
        SmokeParticles?.SetActive(working);
        SoundManager.Instance?.PlayGameFx(working ? StartSound : StopSound, 0f, 1f, false);
    }
}
