using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;

/// <summary>A ray's hit with the component of the wanted kind found on what was hit.</summary>
public sealed class AdvancedRaycastHitInfo<T>
    where T : class
{
    public Vector3 HitPoint { get; set; }

    public Vector3 HitNormal { get; set; }

    public Vector3 HitRayDirection { get; set; }

    public GameObject? HitGameObject { get; set; }

    public T? HitComponent { get; set; }
}
