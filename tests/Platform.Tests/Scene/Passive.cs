using Driftisle.Platform;

namespace Driftisle.Tests.Scene;

/// <summary>A component with no frame callbacks.</summary>
internal sealed class Passive : Component
{
}
