using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Weapons;

/// <summary>Marks an object an arrow sticks to and moves with.</summary>
public sealed class ArrowReparent : Component
{
}
