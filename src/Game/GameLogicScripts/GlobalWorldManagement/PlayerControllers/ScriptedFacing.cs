using System.Globalization;
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

/// <summary>
/// The "face NAME" aid of an input script: turns the player to the nearest active object of that name (a creature is
/// looked at where its target point is), as a finger on the look area would but exactly.
/// </summary>
public static class ScriptedFacing
{
    public static void Register(PlayerViewController player)
    {
        ArgumentNullException.ThrowIfNull(player);
        ScriptAids.For(player.GameObject.Engine).Register("face", words => Face(player, string.Join(" ", words)));
    }

    /// <summary>Null when the player now faces the object; otherwise why not.</summary>
    public static string? Face(PlayerViewController player, string name)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (player.IsDestroyed || player.MovementComponent == null)
        {
            return "no player to turn";
        }

        Vector3 eye = player.PlayerCamera?.Transform.Position ?? player.Transform.Position;
        GameObject? nearest = null;
        float best = float.PositiveInfinity;
        // Every component's object is looked at: the step is rare and may name anything in the scene.
        foreach (Component component in GameObject.FindObjectsOfType<Component>())
        {
            GameObject candidate = component.GameObject;
            float d = Vector3.DistanceSquared(candidate.Transform.Position, eye);
            if (candidate.Name == name && candidate.ActiveInHierarchy && d < best)
            {
                best = d;
                nearest = candidate;
            }
        }

        if (nearest == null)
        {
            return "no object named " + name;
        }

        Vector3 point = nearest.GetComponentInChildren<ImTarget>()?.GetTargetTransform().Position ?? nearest.Transform.Position;
        Vector3 to = point - eye;
        var flat = new Vector2(to.X, to.Z);
        if (flat.LengthSquared() < 1e-6f)
        {
            return null;
        }

        Vector3 forward = player.Transform.Forward;
        float yaw = MathF.Atan2(to.X, to.Z) - MathF.Atan2(forward.X, forward.Z);
        player.MovementComponent.AddYaw(MathHelper.WrapAngle(yaw * 180f / MathF.PI));
        if (player.CamerasComponent?.CamerasRotationRoot is { } pitchRoot)
        {
            float pitch = -MathF.Atan2(to.Y, flat.Length()) * 180f / MathF.PI;
            pitchRoot.LocalEulerAngles = new Vector3(Math.Clamp(pitch, -PlayerViewCamerasComponent.PitchLimit, PlayerViewCamerasComponent.PitchLimit), 0f, 0f);
        }

        Debug.Log("Script faces " + name + " " + MathF.Sqrt(best).ToString("0.0", CultureInfo.InvariantCulture) + " m away");
        return null;
    }
}
