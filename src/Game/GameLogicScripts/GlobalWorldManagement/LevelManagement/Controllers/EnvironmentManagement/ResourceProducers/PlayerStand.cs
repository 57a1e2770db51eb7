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

    /// <summary>How far ahead of the player nothing may grow that would fill the view they open a level with: a tree
    /// some steps ahead hides the whole island behind its crown.</summary>
    public const float ViewClearance = 30f;

    /// <summary>Within this distance only what stands nearly straight ahead is in the way (a trunk beside the player
    /// leaves the view open, its crown is overhead); farther off the crown's width counts too.</summary>
    public const float NearView = 5f;

    public const float ViewHalfAngleDegrees = 30f;

    /// <summary>About the radius of the largest crown a producer grows.</summary>
    public const float CrownRadius = 4f;

    /// <summary>Where the player stands and which way they look (on the ground plane), as <see cref="In"/>.</summary>
    public static PlayerSight? ViewIn(Scene? scene)
    {
        if (LevelManager.Instance?.PlayerView is { } view && view.GameObject.Scene == scene)
        {
            return new PlayerSight(view.Transform.Position, view.Transform.Forward);
        }

        GlobalPlayerController? player = GlobalWorldController.Instance?.Player;
        return player?.Place != null && scene != null && player.Place.Scene.SceneName == scene.Name
            ? new PlayerSight(player.LocalPosition, Vector3.Transform(Vector3.UnitZ, MathUtil.FromEuler(player.EulerAngles)))
            : null;
    }

    /// <summary>Distance on the ground plane.</summary>
    public static float Across(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}

/// <summary>A player's stand and the direction they look.</summary>
internal readonly record struct PlayerSight(Vector3 At, Vector3 Forward)
{
    /// <summary>Whether something standing at the point would cover the view ahead: nearer than
    /// <see cref="PlayerStand.ViewClearance"/>, and within the view's half angle of straight ahead (beyond
    /// <see cref="PlayerStand.NearView"/>, widened by a crown's radius).</summary>
    public bool Covers(Vector3 point)
    {
        var offset = new Vector2(point.X - At.X, point.Z - At.Z);
        var facing = new Vector2(Forward.X, Forward.Z);
        float distance = offset.Length();
        if (distance >= PlayerStand.ViewClearance || distance < 1e-3f || facing.LengthSquared() < 1e-6f)
        {
            return false;
        }

        facing = Vector2.Normalize(facing);
        float ahead = Vector2.Dot(offset, facing);
        if (ahead <= 0f)
        {
            return false;
        }

        float tangent = MathF.Tan(PlayerStand.ViewHalfAngleDegrees * MathUtil.Deg2Rad);
        float aside = MathF.Abs((offset.X * facing.Y) - (offset.Y * facing.X));
        float reach = distance <= PlayerStand.NearView ? 0f : PlayerStand.CrownRadius;
        return aside < reach + (ahead * tangent);
    }
}
