using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;

/// <summary>Roams 10 m off: on its zone's mesh, or without a zone onto the terrain straight below a candidate.</summary>
public sealed class PredatorRandomWalkState : AnimalRandomWalkState
{
    private const float DropHeight = 5f;
    private const float DropLength = 30f;

    protected override Vector3? Candidate(Vector3 candidate)
    {
        if (Animal.HasHomeZone())
        {
            return base.Candidate(candidate);
        }

        return Physics.Raycast(candidate + new Vector3(0f, DropHeight, 0f), -Vector3.UnitY, out RaycastHit hit, DropLength)
            && hit.Collider is TerrainCollider ? hit.Point : null;
    }
}
