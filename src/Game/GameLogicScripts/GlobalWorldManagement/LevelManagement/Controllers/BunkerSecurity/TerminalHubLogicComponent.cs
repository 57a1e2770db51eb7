/*
 * Combines the linked terminals into one flag. Restore works it out and subscribes to each
 * terminal; later changes recompute it and send an event when it differs.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.BunkerSecurity;

/// <summary>Active once every linked terminal is; doors read it.</summary>
public sealed class TerminalHubLogicComponent : EntityLogicComponent
{
    public const string TERMINAL_HUB_STATE_CHANGED_MESSAGE_NAME = "terminal_hub_state_changed";

    private TerminalHubDataComponent? data;

    public bool IsActivated => data?.IsActivated == true;

    public override void Init()
    {
        // Restore depends on the terminals' IsActivated, which reads false until their own Init
        // has found their data.
        RestoreLayer = LogicRestoreOrder.TerminalHub;
        data = GetEntity().GetDataComponent<TerminalHubDataComponent>();
    }

    public override void Restore()
    {
        if (data == null)
        {
            return;
        }

        // Starting from true means that a hub with no linked terminals is active.
        data.IsActivated = true;
        foreach (TerminalLogicComponent terminal in data.LinkedTerminals)
        {
            data.IsActivated = data.IsActivated && terminal.IsActivated;
            // Kept apart from the test above, so terminals after an inactive one are still
            // subscribed to.
            SubscribeTo(terminal.GetEntity(), TerminalLogicComponent.TERMINAL_STATE_CHANGED_MESSAGE_NAME, OnTerminalChanged);
        }
    }

    private void OnTerminalChanged(object? payload)
    {
        bool active = true;
        // The payload tells of one terminal, so the whole list is read again.
        foreach (TerminalLogicComponent terminal in data!.LinkedTerminals)
        {
            active &= terminal.IsActivated;
        }

        if (active != data.IsActivated)
        {
            data.IsActivated = active;
            Debug.Log("Terminal hub " + GetEntity().Name + (active ? " activated" : " deactivated"));
            SendEvent(TERMINAL_HUB_STATE_CHANGED_MESSAGE_NAME, active);
        }
    }
}
