namespace Driftisle.Platform;

/// <summary>What a stretch of terrain is made of, for sounds that depend on the ground underfoot.</summary>
public enum TerrainGround
{
    Grass = 0,
    Sand = 1,
    Rock = 2,
}
