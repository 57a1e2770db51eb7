using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Navigation;
using Driftisle.Platform;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Navigation;

/// <summary>
/// A new game on the big island with the player moved onto a flat 80 m slab high above it, so the runtime mesh
/// baked around the player holds only what a test puts there.
/// </summary>
internal static class NavRun
{
    public const float SlabTop = 200f;

    public static LocalNavMeshBuilder Builder => LevelManager.Instance!.NavMeshBuilder!;

    public static int RuntimeBakeMask => 1 << NavMesh.GetAreaFromName(BoxNavMeshBaker.RuntimeBakeArea);

    private static readonly AsyncLocal<Vector3> SlabCentre = new();

    /// <summary>The slab's centre on its top face, in this test's game.</summary>
    public static Vector3 Centre
    {
        get => SlabCentre.Value;
        private set => SlabCentre.Value = value;
    }

    public static GameBoot StartOnSlab(Action<Vector3>? furnish = null)
    {
        GameBoot boot = PlayerRun.StartOnBigIsland();
        Vector3 below = PlayerRun.Player.Transform.Position;
        Centre = new Vector3(below.X, SlabTop, below.Z);
        var slab = new GameObject("TestSlab");
        slab.Transform.Position = Centre - new Vector3(0f, 0.5f, 0f);
        slab.AddComponent<BoxCollider>().Size = new Vector3(80f, 1f, 80f);
        furnish?.Invoke(Centre);
        PlayerRun.Teleport(Centre + new Vector3(-30f, 0.1f, -30f));
        WaitForMesh(boot, Centre + new Vector3(20f, 0f, -20f));
        return boot;
    }

    public static BoxCollider Wall(Vector3 centreOnGround, Vector3 size)
    {
        var wall = new GameObject("TestWall");
        wall.Transform.Position = centreOnGround + new Vector3(0f, size.Y / 2f, 0f);
        BoxCollider box = wall.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>Ticks until the runtime mesh covers the point (the bake runs on a worker; frames keep going meanwhile).</summary>
    public static void WaitForMesh(GameBoot boot, Vector3 point)
    {
        for (int i = 0; i < 3000; i++)
        {
            boot.Tick();
            if (NavMesh.SamplePosition(point, out _, 0.5f, RuntimeBakeMask))
            {
                return;
            }

            Thread.Sleep(2);
        }

        throw new InvalidOperationException("no runtime mesh at " + point);
    }

    /// <summary>
    /// Ticks until no bake runs on a worker any more (the level asks for more than one as it settles), then a frame more
    /// so the last one is swapped in: a late bake would otherwise land in the middle of what a test measures.
    /// </summary>
    public static void WaitForSettledBakes(GameBoot boot)
    {
        for (int i = 0; i < 3000 && NavigationSystem.Of(boot.Engine)?.RunningBakes > 0; i++)
        {
            boot.Tick();
            Thread.Sleep(2);
        }

        boot.Tick(2);
    }

    /// <summary>Ticks until the builder's baker has swapped in another bake than the given revision.</summary>
    public static void WaitForBakeAfter(GameBoot boot, int revision)
    {
        for (int i = 0; i < 3000 && Builder.Baker!.Data!.Revision <= revision; i++)
        {
            boot.Tick();
            Thread.Sleep(2);
        }

        Assert.True(Builder.Baker!.Data!.Revision > revision, "no new bake was swapped in");
    }
}
