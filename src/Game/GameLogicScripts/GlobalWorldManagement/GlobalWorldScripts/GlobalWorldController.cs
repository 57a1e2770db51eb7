using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;

/// <summary>The single root of a running world; at start-up it only registers itself.</summary>
public sealed class GlobalWorldController : Component
{
    public static GlobalWorldController? Instance { get; private set; }

    /// <summary>True while a game runs.</summary>
    public bool HasWorld { get; private set; }

    public void RegisterInstance()
    {
        if (Instance != null)
        {
            Debug.LogError("Instance of GlobalWorldController != null");
            return;
        }

        Instance = this;
    }

    public void Tick(float dt)
    {
        if (!HasWorld)
        {
            return;
        }
    }

    internal static void ResetForTests() => Instance = null;
}
