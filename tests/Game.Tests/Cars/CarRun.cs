using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;
using Driftisle.Platform;
using Driftisle.Tests.Player;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.Cars;

/// <summary>A new sandbox game on the big island with its pickup on the track, reached as the player reaches it.</summary>
internal static class CarRun
{
    public const string SpawnId = "big_island_pickup";

    public static SceneVehiclesSpawnController Spawner => CurrentLevel.FindLevelController<SceneVehiclesSpawnController>()!;

    public static EntityController Car => Spawner.FindSpawned(GlobalCar)!;

    public static CarLogicComponent Logic => Car.GetLogicComponent<CarLogicComponent>()!;

    public static CarPlacedViewComponent View => Car.ViewPart!.GetComponent<CarPlacedViewComponent>()!;

    public static GlobalCarController GlobalCar => WorldRoot.Entities!.Vehicles.Cars[0];

    /// <summary>Where the player starts, the car given half a second to be placed and settle.</summary>
    public static GameBoot StartWithCar() => IslandRun.OnBigIsland(30);

    /// <summary>The player a few metres behind the car's cabin, looking at it.</summary>
    public static void StandBehindCabin(GameBoot boot)
    {
        Transform car = Car.CachedTransform;
        Vector3 back = -car.Forward;
        Vector3 at = car.Position + (back * 4.2f);
        PlayerRun.Teleport(at with { Y = car.Position.Y + 0.1f });
        IslandRun.Face(car.Position);
        boot.Tick(3);
    }

    public static void EnterByCabinTap(GameBoot boot)
    {
        StandBehindCabin(boot);
        PlayerRun.Player.WorldInteractionComponent!.TapAtCrosshair();
        boot.Tick();
    }

    public static bool PlayerInside => ReferenceEquals(PlayerRun.Player.GetCurrentControlUnit(), View);
}
