/*
 * Takes a rocket's blast radius, force and sound from raw item data at construction and never
 * changes them afterwards.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>A rocket's blast, built by the rocket code from "explosive_properties" inside an item's raw data.</summary>
public sealed class ExplosiveProperties
{
    public ExplosiveProperties(JsonValue rawData)
    {
        // With no such key, the radius and force stay 0, the sound stays empty and IsPresent stays
        // false, so the object is still usable without null checks.
        if (rawData.Get("explosive_properties") is not { } section)
        {
            return;
        }

        MaxRadius = section.GetFloat("max_radius");
        MaxForce = section.GetFloat("max_force");
        ExplosionSound = section.GetText("explosion_sound");
        IsPresent = true;
    }

    public bool IsPresent { get; }

    public float MaxRadius { get; }

    public float MaxForce { get; }

    [SoundRef]
    public string ExplosionSound { get; } = string.Empty;
}
