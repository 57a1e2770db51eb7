using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.GameTesting;

/// <summary>A placeholder for building tests; it holds a spot and a step and does nothing.</summary>
public sealed class TestBuildingManager : Component
{
    public Vector3 Position { get; set; } = new(671f, 0f, 712f);

    public float Step { get; set; } = 0.1f;
}
