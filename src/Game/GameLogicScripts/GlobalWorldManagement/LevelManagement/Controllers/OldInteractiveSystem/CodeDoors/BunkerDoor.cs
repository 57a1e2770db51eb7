/*
 * Reuses the base door's passcode and sliding leaf but adds a second entry to the dialog
 * parameters; DoorWithCodeDialogView tests only that this key is present, so passing false would
 * still select the teleport panel.
 */
using Driftisle.CoreScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.OldInteractiveSystem.CodeDoors;

/// <summary>The bunker's code door: its keypad shows the teleport button panel.</summary>
public sealed class BunkerDoor : DoorWithCode
{
    public const string TeleportParameter = "ImTeleport";

    public override void Init(GameManager? manager) => base.Init(manager);

    public override bool TryInteract(PlayerViewController player)
    {
        if (IsInitialized)
        {
            OpenDialog(new Dictionary<string, object>(StringComparer.Ordinal) { [DoorParameter] = this, [TeleportParameter] = true });
        }

        return true;
    }
}
