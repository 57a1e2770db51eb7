using System.Numerics;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;

/// <summary>A shape that hands out random spawn points.</summary>
public interface IZoneArea
{
    Vector3 GetRandomPoint();

    Vector3 GetExtents();
}
