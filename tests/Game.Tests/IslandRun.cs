using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.TestAids;
using Driftisle.Platform;
using Driftisle.Tests.Player;
using Driftisle.Tests.World;

namespace Driftisle.Tests;

/// <summary>
/// A new sandbox game put where a test needs the player: on the big island, at a point of it, or in another scene
/// reached by the scene aid or by a travel to a point. The area runs (cars, boats, creatures, camps, bunkers, weapons,
/// the base island) say where; this says how.
/// </summary>
internal static class IslandRun
{
    /// <summary>How long a scene of the world may take to load on a busy machine.</summary>
    public const int LoadFrames = 1200;

    /// <summary>The new game's level started on the big island, its help closed, and the frames run.</summary>
    public static GameBoot OnBigIsland(int settle = 0)
    {
        GameBoot boot = GameBoot.ToMainMenu();
        WorldRun.Start(boot);
        WorldRun.WaitForLevel(boot, WorldRun.BigIsland);
        boot.Tick(2 + settle);
        return boot;
    }

    /// <summary>The big island, the player put at the point and the frames run.</summary>
    public static GameBoot At(Vector3 point, int settle)
    {
        GameBoot boot = OnBigIsland();
        PlayerRun.Teleport(point);
        boot.Tick(settle);
        return boot;
    }

    /// <summary>The big island, the player put at the point facing the yaw as the play scripts' "goto" puts him.</summary>
    public static GameBoot At(Vector3 point, float yaw, int settle)
    {
        GameBoot boot = OnBigIsland();
        Assert.Null(ScriptTestAids.GoTo(new[] { Word(point.X), Word(point.Y), Word(point.Z), Word(yaw) }));
        boot.Tick(settle);
        return boot;
    }

    /// <summary>The big island left at once for the scene's arrival point.</summary>
    public static GameBoot In(string scene)
    {
        GameBoot boot = OnBigIsland();
        Visit(boot, scene);
        return boot;
    }

    /// <summary>The big island left at once for a point of the scene, as a travel arrives there.</summary>
    public static GameBoot In(string scene, Vector3 arrival, int settle)
    {
        GameBoot boot = OnBigIsland();
        Travel(boot, scene, arrival, settle: settle);
        return boot;
    }

    /// <summary>The running game taken by the scene aid to the scene's arrival point, as the play scripts' "scene" does.</summary>
    public static void Visit(GameBoot boot, string scene, int settle = 2)
    {
        ArgumentNullException.ThrowIfNull(boot);
        Assert.Null(ScriptTestAids.Scene([scene]));
        WorldRun.WaitForLevel(boot, scene, LoadFrames);
        boot.Tick(settle);
    }

    /// <summary>The running game sent to a point of the scene (the same scene loads again), facing the angles.</summary>
    public static void Travel(GameBoot boot, string scene, Vector3 arrival, Vector3 angles = default, int settle = 0)
    {
        ArgumentNullException.ThrowIfNull(boot);
        WorldRun.WorldRoot.RequestSceneChangeToScene(scene, arrival, angles);
        boot.Tick();
        WorldRun.WaitForLevel(boot, scene, LoadFrames);
        boot.Tick(settle);
    }

    /// <summary>The player turned about the vertical to face the point.</summary>
    public static void Face(Vector3 point)
    {
        Vector3 look = point - PlayerRun.Player.Transform.Position;
        PlayerRun.Player.Transform.EulerAngles = new Vector3(0f, MathF.Atan2(look.X, look.Z) * MathUtil.Rad2Deg, 0f);
    }

    private static string Word(float value) => value.ToString("R", System.Globalization.CultureInfo.InvariantCulture);
}
