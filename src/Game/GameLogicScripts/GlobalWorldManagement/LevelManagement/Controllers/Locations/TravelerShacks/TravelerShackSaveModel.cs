/*
 * Carries the single flag a traveler shack keeps in its save, tied to its record type by TypeKey
 * and to its JSON field by the attribute on the property.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.TravelerShacks;

/// <summary>A traveler shack's saved state: {"is_activated": bool}.</summary>
[ComponentRecord(TypeKey)]
public sealed class TravelerShackSaveModel : ComponentSaveModel
{
    public const string TypeKey = "traveler_shack_data";

    [SaveField("is_activated")]
    public bool IsActivated { get; set; }
}
