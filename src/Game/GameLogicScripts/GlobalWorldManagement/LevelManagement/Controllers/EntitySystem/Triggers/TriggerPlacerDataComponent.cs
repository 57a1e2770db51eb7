using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Triggers;

/// <summary>The volume of a placer slot and its current occupant; set up by the object template, never saved.</summary>
public sealed class TriggerPlacerDataComponent : EntityDataComponent
{
    public const int CastBufferSize = 10;

    public BoxCollider? CastVolume { get; set; }

    public LayerMask LayerMask { get; set; } = new(Physics.AllLayers);

    public QueryTriggerInteraction QueryTriggerInteraction { get; set; } = QueryTriggerInteraction.UseGlobal;

    public float UpdateTime { get; set; } = 2f;

    public EntityController? PlacedEntity { get; set; }

    public Collider? PlacedEntityCollider { get; set; }

    public IEntityChecker? EntityChecker { get; set; }

    public float UpdateTimer { get; set; }

    /// <summary>Made once, so a check allocates nothing and sees at most ten colliders.</summary>
    public Collider[] CastResult { get; } = new Collider[CastBufferSize];

    public Transform? CastVolumeTransform { get; set; }
}
