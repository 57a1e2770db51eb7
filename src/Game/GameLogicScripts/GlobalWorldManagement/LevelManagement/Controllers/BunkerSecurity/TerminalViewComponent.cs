/*
 * Keeps a terminal's screen in step with its activation, by way of TerminalScreen.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.BunkerSecurity;

/// <summary>The terminal's screen: unlocked once it is activated.</summary>
public sealed class TerminalViewComponent : EntityViewComponent
{
    public MeshRenderer? DisplayMaterial { get; set; }

    public override void OnAttached()
    {
        Subscribe(TerminalLogicComponent.TERMINAL_STATE_CHANGED_MESSAGE_NAME, _ => Show());
        // Shows the state at once, since a terminal restored as activated sends no event for it.
        Show();
    }

    private void Show() => TerminalScreen.Show(DisplayMaterial, Entity?.GetLogicComponent<TerminalLogicComponent>()?.IsActivated == true);
}
