/*
 * Guards access to the surfaces held by ConstructionSurfaceDataComponent and announces their
 * changes as entity events. Callers ask CanApply first and then call Apply, which stores the item
 * and sends the event with the surface id. Ids are checked in IsValid, so a bad id gives a neutral
 * answer instead of an exception.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>What may be applied to which surface of a part, and the applying itself.</summary>
public sealed class ConstructionSurfaceLogicComponent : EntityLogicComponent
{
    public const string CONSTRUCTION_SURFACE_CHANGED_MESSAGE_NAME = "construction_surface_changed";

    public ConstructionSurfaceDataComponent? Data { get; private set; }

    public override void Init()
    {
        RestoreLayer = LogicRestoreOrder.ConstructionSurface;
        Data = GetEntity().GetDataComponent<ConstructionSurfaceDataComponent>();
    }

    public override void Restore()
    {
        // Sent once after loading with -1, which is no surface id, whereas Apply sends the id of
        // the surface it changed.
        SendEvent(CONSTRUCTION_SURFACE_CHANGED_MESSAGE_NAME, -1);
        GetEntity().RegisterForSave();
    }

    public int GetSurfaceCount() => Data?.Surfaces.Count ?? 0;

    public ConstructionSurfaceType GetSurfaceType(int id) => IsValid(id) ? Data!.Surfaces[id].SurfaceType : ConstructionSurfaceType.None;

    public bool CanApply(int id, ItemBase item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!IsValid(id) || !item.SurfaceChangingProperties.IsPresent)
        {
            return false;
        }

        SurfaceData surface = Data!.Surfaces[id];
        // The kinds are bit flags: an item for floor and wall has 2 + 4 = 6, so a wall gives 6 & 4
        // = 4 and passes, while a ceiling gives 6 & 8 = 0 and fails. An item already on the
        // surface is refused too.
        return (item.SurfaceChangingProperties.SupportedSurfaceTypes & surface.SurfaceType) != 0 && !item.IsSameItem(surface.AppliedItem);
    }

    public void Apply(int id, ItemBase item)
    {
        ArgumentNullException.ThrowIfNull(item);
        // Only the id is checked here; whether the item suits the surface is left to CanApply.
        if (!IsValid(id))
        {
            return;
        }

        Data!.Surfaces[id].AppliedItem = item;
        SendEvent(CONSTRUCTION_SURFACE_CHANGED_MESSAGE_NAME, id);
    }

    public ItemBase GetAppliedItem(int id)
    {
        if (!IsValid(id))
        {
            return ItemBaseNull.Instance;
        }

        // A common item of the template hides whatever is stored on the single surface.
        return !Data!.CommonAppliedItem.IsNull ? Data.CommonAppliedItem : Data.Surfaces[id].AppliedItem;
    }

    public string? GetDefaultMaterialName(int id)
    {
        IReadOnlyList<string?> names = Data?.DefaultSurfaceMaterialNames ?? Array.Empty<string?>();
        if (id >= 0 && id < names.Count)
        {
            return names[id];
        }

        // The first name serves surfaces without their own: with 2 names, id 5 gets names[0]. Only
        // an empty list logs an error and gives null.
        if (names.Count > 0)
        {
            return names[0];
        }

        Debug.LogErrorFormat("Failed to find default surface material; id= {0}", id);
        return null;
    }

    private bool IsValid(int id) => Data != null && id >= 0 && id < Data.Surfaces.Count;
}
