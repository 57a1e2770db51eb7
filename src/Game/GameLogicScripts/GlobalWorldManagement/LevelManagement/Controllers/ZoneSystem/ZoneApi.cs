using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;

/// <summary>An entity's zone shape that spawn zones ask for points.</summary>
public abstract class ZoneApi : EntityLogicComponent
{
    public virtual Vector3 GetRandomPoint() => Vector3.Zero;

    public abstract Vector3 GetCenter();
}
