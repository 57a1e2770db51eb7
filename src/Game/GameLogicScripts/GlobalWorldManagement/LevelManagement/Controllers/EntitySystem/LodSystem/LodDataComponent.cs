using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SpacePartitioning;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.LodSystem;

/// <summary>The LOD settings of an entity (set in its object asset) and its current state; nothing of it is saved.</summary>
public sealed class LodDataComponent : EntityDataComponent
{
    /// <summary>Object asset key of the view part taken from the pool.</summary>
    public string ViewPartPrefabName { get; set; } = string.Empty;

    /// <summary>LOD updating follows the activation of the entity's space cluster.</summary>
    public bool StaticObject { get; set; }

    /// <summary>Upper distance bound of each level in metres, ascending: level i covers distances up to entry i.</summary>
    public List<float> LodDistances { get; set; } = new();

    public float[] LodDistancesSqr { get; private set; } = Array.Empty<float>();

    public EntityLodState CurrentLodState { get; set; } = EntityLodState.Disabled;

    public SpaceCluster? ParentCluster { get; set; }

    /// <summary>Registered with the level's LOD manager.</summary>
    public bool UpdatingStateEnabled { get; set; }

    public override void InitFromTemplate()
    {
        LodDistancesSqr = new float[LodDistances.Count];
        for (int i = 0; i < LodDistances.Count; i++)
        {
            LodDistancesSqr[i] = LodDistances[i] * LodDistances[i];
        }
    }
}
