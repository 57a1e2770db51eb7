/*
 * Adds a creature's health to the saved spawn slot, reading and writing it under the same "Health"
 * key beside the data of the base class.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;

/// <summary>The spawn place of one creature, with the health it had.</summary>
public sealed class LifeFormZoneSave : SpawnZoneSlotSave
{
    public LifeFormZoneSave()
    {
    }

    public LifeFormZoneSave(JsonValue? json)
        : base(json)
    {
        // Without JSON, Health stays at 0, as with the empty constructor.
        if (json != null)
        {
            Health = json.GetFloat("Health");
        }
    }

    public float Health { get; set; }

    public override JsonValue ToJson() => base.ToJson().Add("Health", Health);
}
