using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.Utility;

/// <summary>Marks an object that <see cref="EnablerObjectsOnStart"/> activates when the level starts.</summary>
public sealed class EnableObjectOnStartMarker : Component
{
}
