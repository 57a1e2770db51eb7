using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;

/// <summary>The box of <see cref="VolumeZone"/> with every point laid on the active terrain.</summary>
public sealed class TerrainLevelZone : VolumeZone
{
    public override Vector3 GetRandomPoint() => ZoneSurface.OnTerrain(base.GetRandomPoint());
}
