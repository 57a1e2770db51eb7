/*
 * Turns a held interaction into a terminal's activation. The start event leads to BeginHold, which
 * fills the timer and turns ticking on; Tick counts down and updates the HUD, and ReleaseHold
 * cancels a hold that ends early. On completion the flag is set, an event goes to the hub and the
 * screen, and the entity is registered for saving.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.BunkerSecurity;

/// <summary>A bunker terminal, activated by holding the interaction for its whole time; it stays so until a renewal.</summary>
public sealed class TerminalLogicComponent : EntityLogicComponent, IUpdatable
{
    public const string TERMINAL_STATE_CHANGED_MESSAGE_NAME = "terminal_state_changed";

    private readonly TickSwitch ticks;
    private TerminalDataComponent? data;

    public TerminalLogicComponent() => ticks = new TickSwitch(this, () => GetEntity());

    public bool IsActivated => data?.IsActivated == true;

    public override void Init()
    {
        RestoreLayer = LogicRestoreOrder.Terminal;
        data = GetEntity().GetDataComponent<TerminalDataComponent>();
    }

    public override void Restore()
    {
        GetEntity().RegisterForSave();
        Subscribe(ContinuousInteractionViewComponent.PlayerStartContinuousInteraction, _ => BeginHold());
        Subscribe(ContinuousInteractionViewComponent.PlayerFinishContinuousInteraction, _ => ReleaseHold());
    }

    public override void OnEntityDestroyed() => ticks.Set(false);

    /// <summary>A renewal: inactive again, without an event.</summary>
    public void Reset()
    {
        if (data == null)
        {
            return;
        }

        data.IsActivated = false;
    }

    public void BeginHold()
    {
        if (data == null || data.IsActivated)
        {
            return;
        }

        // Each hold starts from the full time, so an interrupted one leaves no progress behind.
        data.InteractionTimer = data.InteractionTime;
        ticks.Set(true);
    }

    public void ReleaseHold()
    {
        // A release after completion finds ticking already off and does nothing.
        if (!ticks.IsOn)
        {
            return;
        }

        LevelManager.Instance?.PlayerView?.UiComponent?.PlayerHudPanel?.HideInteractionIndicator(false);
        ticks.Set(false);
    }

    public void Tick(float deltaTime)
    {
        if (data == null)
        {
            return;
        }

        data.InteractionTimer -= deltaTime;
        // With InteractionTime 5 and 3.5 s left this gives 0.3; the clamp keeps the last tick,
        // which may pass zero, at 1.
        float progress = 1f - Math.Clamp(data.InteractionTimer / data.InteractionTime, 0f, 1f);
        LevelManager.Instance?.PlayerView?.UiComponent?.PlayerHudPanel?.SetInteractionProgress(progress);
        if (data.InteractionTimer > 0f)
        {
            return;
        }

        data.InteractionTimer = 0f;
        LevelManager.Instance?.PlayerView?.UiComponent?.PlayerHudPanel?.HideInteractionIndicator(false);
        ticks.Set(false);
        // Set before the event, because the hub and the screen read IsActivated in their handlers
        // and not the payload.
        data.IsActivated = true;

        Debug.Log("Terminal " + GetEntity().Name + " activated");
        SendEvent(TERMINAL_STATE_CHANGED_MESSAGE_NAME, true);
        GetEntity().RegisterForSave();
    }
}
