using System.Numerics;

namespace Driftisle.Platform;

/// <summary>One pose of a procedural clip: offsets from the object's rest pose at a time into the clip.</summary>
public sealed class AnimatorKey
{
    public float Time { get; set; }

    public Vector3 Position { get; set; }

    /// <summary>Euler angles in degrees, turned after the rest rotation.</summary>
    public Vector3 Rotation { get; set; }
}
