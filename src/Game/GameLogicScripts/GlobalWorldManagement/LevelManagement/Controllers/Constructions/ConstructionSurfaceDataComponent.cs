/*
 * Holds which item covers each surface of a part and carries it to and from the save.
 * InitFromTemplate has to run first, as it builds the surface list that RestoreFromSaveModel fills
 * by index. A surface's id is its position in that list, in SurfaceTypes and in the saved names
 * alike, so reordering the authored kinds would move saved items to other surfaces.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>The surfaces of a part (their kinds are authored with the part, in surface id order), the common item of
/// the template and the default material of each surface.</summary>
public sealed class ConstructionSurfaceDataComponent : EntityDataComponent
{
    private readonly List<SurfaceData> surfaces = new();
    private ConstructionSurfaceDataSaveModel? savePart;

    /// <summary>Kinds of the surfaces by id, as <see cref="ConstructionSurfaceType"/> values (2 floor, 4 wall, 8 ceiling).</summary>
    public List<int> SurfaceTypes { get; set; } = new();

    public IReadOnlyList<SurfaceData> Surfaces => surfaces;

    public ItemBase CommonAppliedItem { get; private set; } = ItemBaseNull.Instance;

    public IReadOnlyList<string?> DefaultSurfaceMaterialNames { get; private set; } = Array.Empty<string?>();

    public override void InitFromTemplate()
    {
        // Cleared so that a second call does not double the surfaces and shift their ids.
        surfaces.Clear();
        foreach (int kind in SurfaceTypes)
        {
            surfaces.Add(new SurfaceData((ConstructionSurfaceType)kind));
        }

        if (Template?.GetProperty<ConstructionDetailProperties>() is { } detail)
        {
            DefaultSurfaceMaterialNames = detail.DefaultSurfaceMaterials ?? Array.Empty<string?>();
            if (!string.IsNullOrEmpty(detail.CommonAppliedSurfaceItemName))
            {
                CommonAppliedItem = ItemBaseManager.GetInstance().GetItem(detail.CommonAppliedSurfaceItemName);
            }
        }
    }

    public override void RestoreFromSaveModel()
    {
        savePart = Entity.GetSavePart<ConstructionSurfaceDataSaveModel>();
        ItemBaseManager items = ItemBaseManager.GetInstance();
        for (int i = 0; i < surfaces.Count; i++)
        {
            // Surfaces beyond the saved names get the null item: with 6 surfaces and 4 names, ids
            // 4 and 5 end up bare. Surplus names are dropped.
            surfaces[i].AppliedItem = savePart != null && i < savePart.AppliedItems.Count ? items.GetItem(savePart.AppliedItems[i]) : ItemBaseNull.Instance;
        }

        if (savePart == null)
        {
            savePart = new ConstructionSurfaceDataSaveModel();
            Entity.SetSavePart(savePart);
        }

        // Brings the list to one name per surface, which lets WriteToSaveModel overwrite it in
        // place. With a common item, the list stays as it is set here.
        savePart.AppliedItems = surfaces.Select(static s => s.AppliedItem.GetName()).ToList();
    }

    /// <summary>A template with a common item writes no per-surface names.</summary>
    public override void WriteToSaveModel()
    {
        if (savePart == null || !CommonAppliedItem.IsNull)
        {
            return;
        }

        // Writing by index needs equal lengths: a shorter list would throw and a longer one would
        // keep stale names at its end.
        if (savePart.AppliedItems.Count != surfaces.Count)
        {
            savePart.AppliedItems = surfaces.Select(static s => s.AppliedItem.GetName()).ToList();
            return;
        }

        for (int i = 0; i < surfaces.Count; i++)
        {
            savePart.AppliedItems[i] = surfaces[i].AppliedItem.GetName();
        }
    }
}
