/*
 * Keeps the terminal's display in step with its lock: each state event makes it ask the logic
 * component again, since the event itself carries no state.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.BunkerSecurity;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>The lockable terminal's screen: unlocked while its hub is active.</summary>
public sealed class LockableDoorOpenTerminalViewComponent : EntityViewComponent
{
    public MeshRenderer? DisplayMaterial { get; set; }

    public override void OnAttached()
    {
        Subscribe(LockableDoorOpenTerminalLogicComponent.LOCKABLE_DOOR_TERMINAL_STATE_CHANGED_MESSAGE_NAME, _ => Show());
        // Draws the state already in force at attachment; without this the screen would wait for
        // the next hub change.
        Show();
    }

    /// <summary>
    /// A missing entity or logic component shows as locked.
    /// </summary>
    private void Show() => TerminalScreen.Show(DisplayMaterial, Entity?.GetLogicComponent<LockableDoorOpenTerminalLogicComponent>()?.IsUnlocked() == true);
}
