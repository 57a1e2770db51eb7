using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>Which way a hinged leaf swings so that it moves away from whoever opened it.</summary>
public static class DoorHinge
{
    public const float SwingSeconds = 0.5f;

    /// <summary>−90 when the direction points more than 90° off the door's forward axis, else +90.</summary>
    public static float OpenAngle(Transform? root, Vector3 direction)
    {
        Vector3 forward = root?.Forward ?? Vector3.UnitZ;
        return AngleBetween(direction, forward) > 90f ? -90f : 90f;
    }

    /// <summary>Turns only the local yaw, keeping the leaf's other angles.</summary>
    public static Tween SwingTo(Transform leaf, float yaw, float seconds)
    {
        Vector3 euler = leaf.LocalEulerAngles;
        return Tween.RotateLocal(leaf, new Vector3(euler.X, yaw, euler.Z), seconds);
    }

    public static void SetYaw(Transform leaf, float yaw)
    {
        Vector3 euler = leaf.LocalEulerAngles;
        leaf.LocalEulerAngles = new Vector3(euler.X, yaw, euler.Z);
    }

    private static float AngleBetween(Vector3 a, Vector3 b)
    {
        if (a.LengthSquared() < 1e-10f || b.LengthSquared() < 1e-10f)
        {
            return 0f;
        }

        float cos = Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }
}
