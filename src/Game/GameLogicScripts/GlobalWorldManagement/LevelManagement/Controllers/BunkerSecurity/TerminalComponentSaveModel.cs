/*
 * Carries the one terminal value that is saved; TerminalDataComponent reads and writes it through
 * its record, so the progress of a hold is not kept here.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.BunkerSecurity;

/// <summary>A terminal's saved state: {"is_activated": bool}.</summary>
[ComponentRecord(TypeKey)]
public sealed class TerminalComponentSaveModel : ComponentSaveModel
{
    public const string TypeKey = "TerminalComponentSaveModel";

    [SaveField("is_activated")]
    public bool IsActivated { get; set; }
}
