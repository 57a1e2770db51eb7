using System.Numerics;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.MapCameras;

/// <summary>The box a map camera may move in: x and z across the map, y its height.</summary>
public readonly record struct MapBounds3(Vector3 Min, Vector3 Max)
{
    public static MapBounds3 Default => new(new Vector3(-50f, 20f, -50f), new Vector3(50f, 35f, 50f));

    public Vector3 Clamp(Vector3 point) => Vector3.Clamp(point, Min, Max);

    public bool Contains(Vector3 point) => point == Clamp(point);
}
