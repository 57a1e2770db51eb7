using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;

/// <summary>The walk-point search both animal kinds share: eight directions around the animal, kept when on a mesh.</summary>
public sealed class AnimalMoves
{
    public const float WalkArrivalSqr = 4f;
    public const float WalkRadius = 10f;
    public const float WalkSampleDistance = 5f;

    private readonly Vector3[] directions = new Vector3[8];
    private readonly Vector3[] candidates = new Vector3[8];

    public AnimalMoves()
    {
        for (int k = 0; k < directions.Length; k++)
        {
            float a = k * MathF.PI / 4f;
            directions[k] = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
        }
    }

    public IReadOnlyList<Vector3> Directions => directions;

    /// <summary>Raised onto the terrain where the point lies below it.</summary>
    public static Vector3 AboveTerrain(Vector3 point)
    {
        Terrain? terrain = Terrain.Active;
        if (terrain != null)
        {
            float ground = terrain.Transform.Position.Y + terrain.SampleHeight(point);
            if (point.Y < ground)
            {
                point.Y = ground;
            }
        }

        return point;
    }

    /// <summary>A random candidate of the eight that passes the test; false when none does.</summary>
    public bool PickWalkPoint(BasicLifeForm animal, Func<Vector3, Vector3?> test, out Vector3 point)
    {
        ArgumentNullException.ThrowIfNull(animal);
        ArgumentNullException.ThrowIfNull(test);
        int count = 0;
        Vector3 from = animal.Position;
        for (int k = 0; k < directions.Length; k++)
        {
            if (test(AboveTerrain(from + (directions[k] * WalkRadius))) is Vector3 found)
            {
                candidates[count++] = found;
            }
        }

        point = count > 0 ? candidates[animal.Random.Next(count)] : Vector3.Zero;
        return count > 0;
    }
}
