using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.HouseElevator;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;
using Driftisle.Tests.Player;
using static Driftisle.Tests.Building.BuildRun;

namespace Driftisle.Tests.Elevator;

/// <summary>
/// A house elevator built on the big island's building site as the player builds one: a foundation, the cabin set on
/// it and shaft parts stacked on the foundation, each aimed at and accepted.
/// </summary>
internal static class ElevatorRun
{
    public const string Cabin = "house_elevator_plan";
    public const string Shaft = "elevator_shaft_plan";

    /// <summary>A storey: a shaft part's height.</summary>
    public const float Storey = 3f;

    /// <summary>Where the cabin stands above a shaft part's foot.</summary>
    public const float Stop = 3.16f;

    /// <summary>Inside the cabin on the foundation, on its floor.</summary>
    public static readonly Vector3 InCabin = Foundation + new Vector3(0.2f, 0.6f, 0f);

    public static HouseElevatorLogicComponent Logic(EntityController cabin) => cabin.GetLogicComponent<HouseElevatorLogicComponent>()!;

    /// <summary>A foundation, the first shaft part, the cabin, then the other shaft parts stacked on the first: the
    /// cabin on the foundation hides the foundation's own snap point, so the first part goes before it.</summary>
    public static EntityController Build(GameBoot boot, int shafts)
    {
        BuildFoundation(boot);
        if (shafts > 0)
        {
            StackShaft(boot, 0);
        }

        StandAt(boot, Outside);
        EntityController cabin = PlaceCabin(boot);
        for (int i = 1; i < shafts; i++)
        {
            StackShaft(boot, i);
        }

        return cabin;
    }

    /// <summary>A shaft part on the snap point the given number of storeys above the foundation.</summary>
    public static EntityController StackShaft(GameBoot boot, int storeys)
    {
        StandAt(boot, Outside + new Vector3(0f, (Storey * storeys) + 1f, 0f));
        EntityController? shaft = BuildOn(boot, Shaft, Foundation + new Vector3(0f, (Storey * storeys) + 0.15f, 0f));
        Assert.True(shaft != null, "no shaft part went " + storeys + " storeys up; the player stood at " + PlayerRun.Player.Transform.Position);
        return shaft!;
    }

    public static EntityController PlaceCabin(GameBoot boot)
    {
        Hold(boot, Cabin, 1);
        Aim(boot, Foundation + new Vector3(0f, 0.1f, 0f));
        Send<PlacementAcceptCommand>(boot);
        EntityController cabin = Parts(Cabin).Single();
        boot.RunUntil(() => cabin.ViewPart != null, "the cabin's view");
        Hold(boot, "stone", 1);
        return cabin;
    }

    /// <summary>Ticks until the cabin rests again; the game seconds it took.</summary>
    public static float RunToRest(GameBoot boot, HouseElevatorLogicComponent elevator, int maxFrames = 2000)
    {
        float seconds = 0f;
        for (int i = 0; i < maxFrames && elevator.State != HouseElevatorState.Stop; i++)
        {
            boot.Tick();
            seconds += boot.Host.FrameTime;
        }

        Assert.Equal(HouseElevatorState.Stop, elevator.State);
        return seconds;
    }

    public static void StepInto(GameBoot boot, EntityController cabin)
    {
        PlayerRun.Teleport(cabin.CachedTransform.Position + new Vector3(0.2f, 0.6f, 0f));
        boot.RunUntil(() => cabin.GetLogicComponent<HouseElevatorSpaceLogicComponent>()!.IsPlayerInside, "the player inside the cabin", 120);
        boot.Tick(20);
    }
}
