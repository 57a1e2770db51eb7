using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>Shows every surface of a part and redraws the one named by "construction_surface_changed". A surface may be
/// drawn by several meshes (a wall around an opening), so every mesh of that surface is redrawn.</summary>
public sealed class ConstructionSurfaceViewComponent : EntityViewComponent
{
    [ContentKey("_constructionSurfaces")]
    public List<ConstructionSurfaceViewController> ConstructionSurfaces { get; set; } = new();

    public override void OnAttached()
    {
        ConstructionSurfaceLogicComponent? logic = GetLogicComponent<ConstructionSurfaceLogicComponent>();
        foreach (ConstructionSurfaceViewController surface in ConstructionSurfaces)
        {
            surface.Bind(logic);
        }

        Subscribe(ConstructionSurfaceLogicComponent.CONSTRUCTION_SURFACE_CHANGED_MESSAGE_NAME, OnSurfaceChanged);
    }

    private void OnSurfaceChanged(object? payload)
    {
        if (payload is not int id)
        {
            return;
        }

        foreach (ConstructionSurfaceViewController surface in ConstructionSurfaces)
        {
            if (surface.SurfaceId == id)
            {
                surface.ShowSurface();
            }
        }
    }
}
