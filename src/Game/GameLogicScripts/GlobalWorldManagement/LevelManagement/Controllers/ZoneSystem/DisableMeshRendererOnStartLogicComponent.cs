/*
 * Switches off the object's mesh renderer when Init is called, leaving the object and its other
 * components active; an object without a renderer is left as it is.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;

/// <summary>Hides a helper mesh that only level designers should see.</summary>
public sealed class DisableMeshRendererOnStartLogicComponent : EntityLogicComponent
{
    public override void Init()
    {
        MeshRenderer? renderer = GetComponent<MeshRenderer>();
        if (renderer != null)
        {
            renderer.Enabled = false;
        }
    }
}
