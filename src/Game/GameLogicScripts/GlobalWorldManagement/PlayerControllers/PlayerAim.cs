using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

/// <summary>Turns the player at once so that the crosshair lies on a world point: yaw on the body, pitch on the cameras'
/// rotation root (within its limit).</summary>
public static class PlayerAim
{
    public static void LookAt(PlayerViewController player, Vector3 point)
    {
        ArgumentNullException.ThrowIfNull(player);
        Vector3 eye = player.PlayerCamera?.Transform.Position ?? player.Transform.Position;
        Vector3 to = point - eye;
        float yaw = MathF.Atan2(to.X, to.Z) * (180f / MathF.PI);
        float pitch = -MathF.Atan2(to.Y, MathF.Sqrt((to.X * to.X) + (to.Z * to.Z))) * (180f / MathF.PI);
        player.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        if (player.CamerasComponent?.CamerasRotationRoot is { } root)
        {
            float limit = PlayerViewComponents.PlayerViewCamerasComponent.PitchLimit;
            root.LocalEulerAngles = root.LocalEulerAngles with { X = Math.Clamp(pitch, -limit, limit) };
        }

        Physics.SyncTransforms();
    }
}
