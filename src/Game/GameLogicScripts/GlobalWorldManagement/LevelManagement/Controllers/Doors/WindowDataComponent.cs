/*
 * Exposes the window's open flag directly from its save record, with no second copy, so a change
 * is in the record as soon as it is set.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>Whether a window stands open; saved.</summary>
public sealed class WindowDataComponent : RecordDataComponent<WindowDataComponentSaveModel>
{
    public bool IsOpened
    {
        get => Record.IsOpened;
        set => Record.IsOpened = value;
    }
}
