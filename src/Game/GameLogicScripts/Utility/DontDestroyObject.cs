using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.Utility;

/// <summary>Keeps the object that carries it alive across scene loads.</summary>
public sealed class DontDestroyObject : Component
{
    protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);
}
