using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Humanoids;

/// <summary>A new sandbox game taken straight into the first island's bunker.</summary>
internal static class BunkerRun
{
    public const string Bunker = "Bunker1Scene";

    /// <summary>The bunker's rooms are laid out from here, inside one cell of the space grid.</summary>
    public static readonly Vector3 Origin = new(50f, 0f, 50f);

    public static GameBoot StartInBunker() => IslandRun.In(Bunker);

    public static T Find<T>(string entityName)
        where T : Component => GameObject.FindObjectsOfType<EntityController>().First(e => e.Name == entityName).GetComponent<T>()!;

    /// <summary>The player stood on the floor at the point, facing the yaw.</summary>
    public static void Stand(float x, float z, float yaw = 0f)
    {
        PlayerRun.Player.Transform.Position = Origin + new Vector3(x, 0.05f, z);
        PlayerRun.Player.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        Physics.SyncTransforms();
    }
}
