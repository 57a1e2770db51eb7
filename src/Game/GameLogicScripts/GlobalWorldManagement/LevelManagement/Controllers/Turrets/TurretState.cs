namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Turrets;

/// <summary>What a placed turret is doing: waiting for ammunition, looking around, or shooting at its target.</summary>
public enum TurretState
{
    NoAmmo = 0,
    Patrol = 1,
    Attack = 2,
}
