using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>One face of a part: its kind and the surface item applied to it (the null item when none).</summary>
public sealed class SurfaceData
{
    public SurfaceData(ConstructionSurfaceType surfaceType) => SurfaceType = surfaceType;

    public ConstructionSurfaceType SurfaceType { get; }

    public ItemBase AppliedItem { get; set; } = ItemBaseNull.Instance;
}
