using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>One leaf of a sliding door: closed at local zero, open at its offset along its local x.</summary>
public sealed class SlidingDoorViewData
{
    public Transform? Door { get; set; }

    public float OpenOffset { get; set; } = 1f;
}
