/*
 * Reacts to a player's interaction with a vehicle terminal by opening a dialog and handing it the
 * place where vehicles appear. The base class does the work in OnEntityEvent, and the two sealed
 * classes differ just in the dialog name they supply. Other entity events are ignored.
 */
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>A vehicle terminal: using it opens its dialog, which delivers a chosen vehicle to the respawn point.</summary>
public abstract class VehicleTerminalLogicComponent : EntityLogicComponent
{
    /// <summary>Where a vehicle is delivered, with its rotation.</summary>
    public Transform? RespawnPoint { get; set; }

    protected abstract string DialogName { get; }

    public override void OnEntityEvent(string name, object? payload)
    {
        if (!EventNameEquals(name, InteractionLogicComponent.PlayerStartInteraction))
        {
            return;
        }

        // The type pattern also covers a null display manager and a dialog of another type: in
        // both cases SetUp is skipped. RespawnPoint is passed as it stands, null included.
        if (DisplayManager.Instance?.OpenDialog(DialogName, null) is UiVehicleTerminalDialogView dialog)
        {
            dialog.SetUp(RespawnPoint);
        }
    }
}

public sealed class CarsTerminalLogicComponent : VehicleTerminalLogicComponent
{
    protected override string DialogName => UiCarsTerminalDialogView.DialogName;
}

public sealed class BoatsTerminalLogicComponent : VehicleTerminalLogicComponent
{
    protected override string DialogName => UiBoatsTerminalDialogView.DialogName;
}
