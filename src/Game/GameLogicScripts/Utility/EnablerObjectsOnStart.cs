using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.Utility;

/// <summary>Activates every marked object below it when it first becomes active, however deep and however
/// inactive its parents, so designers can keep parts hidden in the editor.</summary>
public sealed class EnablerObjectsOnStart : Component
{
    protected override void Start()
    {
        foreach (EnableObjectOnStartMarker marker in GetComponentsInChildren<EnableObjectOnStartMarker>(true))
        {
            marker.GameObject.SetActive(true);
        }
    }
}
