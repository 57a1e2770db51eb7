/*
 * Joins a terminal's saved activation flag, passed straight through to the record, with hold times
 * that are not saved.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.BunkerSecurity;

/// <summary>A terminal's hold time and whether it is activated.</summary>
public sealed class TerminalDataComponent : RecordDataComponent<TerminalComponentSaveModel>
{
    public float InteractionTime { get; set; } = 5f;

    public bool IsActivated
    {
        get => Record.IsActivated;
        set => Record.IsActivated = value;
    }

    /// <summary>
    /// Seconds left in the current hold, counting down from InteractionTime to zero.
    /// </summary>
    public float InteractionTimer { get; set; }
}
