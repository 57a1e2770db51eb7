using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;
using Driftisle.Tests.Player;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.Boats;

/// <summary>A new sandbox game on the big island with the player on the pier beside its motor boat.</summary>
internal static class BoatRun
{
    public const string SpawnId = "big_island_motor_boat";

    /// <summary>On the pier's deck, level with the boat.</summary>
    public static readonly Vector3 OnPier = new(83f, 0.75f, -107.8f);

    /// <summary>Degrees down from the pier's deck onto the hull beside it.</summary>
    public const float PitchDown = 35f;

    public static SceneVehiclesSpawnController Spawner => CurrentLevel.FindLevelController<SceneVehiclesSpawnController>()!;

    public static GlobalBoatController GlobalBoat => WorldRoot.Entities!.Vehicles.Boats[0];

    public static EntityController Boat => Spawner.FindSpawned(GlobalBoat)!;

    public static BoatLogicComponent Logic => Boat.GetLogicComponent<BoatLogicComponent>()!;

    public static BoatEngineLogicComponent BoatEngine => Boat.GetLogicComponent<BoatEngineLogicComponent>()!;

    public static BoatPhysicsLogicComponent BoatPhysics => Boat.GetLogicComponent<BoatPhysicsLogicComponent>()!;

    public static BoatPlacedViewComponent View => Boat.ViewPart!.GetComponent<BoatPlacedViewComponent>()!;

    public static bool PlayerInside => ReferenceEquals(PlayerRun.Player.GetCurrentControlUnit(), View);

    /// <summary>The boat given a few seconds to settle on the water.</summary>
    public static GameBoot StartAtPier() => IslandRun.At(OnPier, 300);

    /// <summary>The player facing the boat's hull from the pier, then tapping it.</summary>
    public static void TapHull(GameBoot boot)
    {
        IslandRun.Face(Boat.CachedTransform.Position);
        PlayerRun.Player.CamerasComponent!.ResetPitch();
        PlayerRun.Player.CamerasComponent.AddPitch(PitchDown);
        boot.Tick(5);
        PlayerRun.Player.WorldInteractionComponent!.TapAtCrosshair();
        boot.Tick();
    }
}
