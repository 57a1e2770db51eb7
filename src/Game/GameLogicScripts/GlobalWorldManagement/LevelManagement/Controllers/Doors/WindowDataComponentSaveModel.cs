/*
 * Holds the one flag that is saved for a window.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>A window's saved state: {"is_opened": bool}.</summary>
[ComponentRecord(TypeKey)]
public sealed class WindowDataComponentSaveModel : ComponentSaveModel
{
    public const string TypeKey = "WindowDataComponentSaveModel";

    /// <summary>
    /// The saved key is this text, not the property's name; changing it would leave values stored
    /// under the old key unread.
    /// </summary>
    [SaveField("is_opened")]
    public bool IsOpened { get; set; }
}
