using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.TerrainManagement;

/// <summary>Marks a terrain whose grass follows the grass amount setting.</summary>
public sealed class TerrainControllerMarker : Component
{
    /// <summary>Grass per square metre at the full setting; set in the scene.</summary>
    public float MaxDetailDensity { get; set; } = 1f;

    /// <summary>Sets the terrain's grass density to the maximum times the amount, taken within 0 to 1.</summary>
    public void SetDetailDensity(float amount)
    {
        TerrainData? data = GetComponent<Terrain>()?.TerrainData;
        if (data != null)
        {
            data.DetailDensity = MaxDetailDensity * Math.Clamp(amount, 0f, 1f);
        }
    }
}
