using System.Numerics;

namespace Driftisle.Platform;

/// <summary>Where a wheel touches the ground, and how its tyre grips there.</summary>
public readonly record struct WheelHit(
    Vector3 Point,
    Vector3 Normal,
    Collider Collider,
    Vector3 ForwardDir,
    Vector3 SidewaysDir,
    float Force,
    float ForwardSlip,
    float SidewaysSlip);
