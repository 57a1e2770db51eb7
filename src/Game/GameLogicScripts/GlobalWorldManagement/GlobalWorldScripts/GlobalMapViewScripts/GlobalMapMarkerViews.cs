using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapViewScripts;

/// <summary>The player on the local map.</summary>
public sealed class GlobalMapPlayerView : GlobalMapIconView
{
    public GlobalPlayerController? Player { get; set; }

    public override Vector3 GetMapPosition() =>
        LevelManager.Instance?.PlayerView is { } view ? view.Transform.Position : Player?.GetWorldPosition() ?? Vector3.Zero;

    /// <summary>The way the player faces, flat on the ground, one metre long.</summary>
    public Vector3 GetMapHeading()
    {
        Vector3 forward = LevelManager.Instance?.PlayerView is { } view ? view.Transform.Forward : Vector3.UnitZ;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        return flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
    }

    /// <summary>The icon's turn, counter-clockwise from pointing up, to point along a direction on the map.</summary>
    public static float RollTowards(Vector2 direction) =>
        direction.LengthSquared() < 1e-8f ? 0f : MathF.Atan2(-direction.X, direction.Y) * 180f / MathF.PI;
}

/// <summary>One of the player's cars or boats on this place.</summary>
public sealed class GlobalMapVehicleView : GlobalMapIconView
{
    public GlobalVehicleController? Vehicle { get; set; }

    public override Vector3 GetMapPosition() => Vehicle?.GetWorldPosition() ?? Vector3.Zero;
}

/// <summary>A bag the player dropped on this place.</summary>
public sealed class GlobalMapBackpackView : GlobalMapIconView
{
    public GlobalPlayerBagController? Bag { get; set; }

    public override Vector3 GetMapPosition() => Bag?.GetWorldPosition() ?? Vector3.Zero;
}

/// <summary>A thing that does not move: an explored animal zone, an activated traveler shack, a quest target.</summary>
public sealed class GlobalMapFixedView : GlobalMapIconView
{
    public Vector3 Position { get; set; }

    public override Vector3 GetMapPosition() => Position;
}

/// <summary>
/// An activated traveler shack on the local map. A tap opens the shack dialog: the trip there when the player stands
/// at an activated shack, else only the dialog's information; a trip the shack carries out closes the maps.
/// </summary>
public sealed class GlobalTravelerShackView : GlobalMapIconView, MapCameras.IMapTapTarget
{
    public LevelManagement.Controllers.Locations.TravelerShacks.TravelerShackLogicComponent? Shack { get; set; }

    public override Vector3 GetMapPosition() => Shack is { IsDestroyed: false } shack ? shack.Transform.Position : Vector3.Zero;

    public void OnMapTap()
    {
        if (Shack is not { IsDestroyed: false } shack
            || CoreScripts.DisplayManagement.DisplayManager.Instance?.OpenDialog(GlobalTravels.TravelUi.UiTravelerShackDialogView.DIALOG_NAME, null)
                is not GlobalTravels.TravelUi.UiTravelerShackDialogView dialog)
        {
            return;
        }

        dialog.OnDialogFinished += travel =>
        {
            if (travel && !shack.IsDestroyed && shack.TryTravelHere())
            {
                GlobalWorldController.Instance?.CloseMaps();
            }
        };
        if (LevelManagement.Controllers.Locations.TravelerShacks.TravelerShackLogicComponent.IsClosestShackActivated())
        {
            dialog.SetUp(shack);
        }
        else
        {
            dialog.ShowInfo();
        }
    }
}
