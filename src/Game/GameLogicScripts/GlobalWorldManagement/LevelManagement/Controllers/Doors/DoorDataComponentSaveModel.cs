/*
 * Holds the part of a lockable door's state that is saved; the lock and the running timer are not
 * among its fields.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>A lockable door's saved state: {"is_opened": bool, "interaction_offset": [x, y, z]}.</summary>
[ComponentRecord(TypeKey)]
public sealed class DoorDataComponentSaveModel : ComponentSaveModel
{
    public const string TypeKey = "DoorDataComponentSaveModel";

    [SaveField("is_opened")]
    public bool IsOpened { get; set; }

    /// <summary>
    /// Stays (0, 0, 1) until a load or a setter replaces it.
    /// </summary>
    [SaveField("interaction_offset")]
    public Vector3 InteractionOffset { get; set; } = Vector3.UnitZ;
}
