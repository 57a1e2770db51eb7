using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;

/// <summary>Where the player stands in a scene, so that what is rolled or grown there keeps out of their way.</summary>
internal static class PlayerStand
{
    /// <summary>The radius of the player's capsule.</summary>
    public const float Radius = 0.35f;

    /// <summary>The level's player in the scene or, before it is made, the world's record of them (a new game's start
    /// point); none when the player is elsewhere.</summary>
    public static Vector3? In(Scene? scene)
    {
        if (LevelManager.Instance?.PlayerView is { } view && view.GameObject.Scene == scene)
        {
            return view.Transform.Position;
        }

        GlobalPlayerController? player = GlobalWorldController.Instance?.Player;
        return player?.Place != null && scene != null && player.Place.Scene.SceneName == scene.Name ? player.LocalPosition : null;
    }

    /// <summary>Distance on the ground plane.</summary>
    public static float Across(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
