using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>Marks a scene collider as a place where nothing may be built; its mesh, if any, is hidden.</summary>
public sealed class NoConstructionZoneController : Component
{
    protected override void Awake()
    {
        if (GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Enabled = false;
        }
    }
}
