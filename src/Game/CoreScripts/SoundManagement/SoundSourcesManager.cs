using Driftisle.Platform;

namespace Driftisle.CoreScripts.SoundManagement;

/// <summary>The scene's pooled audio sources, in five groups.</summary>
public sealed class SoundSourcesManager : Component
{
}
