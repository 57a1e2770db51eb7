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
