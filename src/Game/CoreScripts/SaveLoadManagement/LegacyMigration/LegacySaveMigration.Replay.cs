/*
 * Turns a scene's stored migration entry into live entities of the loaded level.
 * ReplaySceneMigration creates the main parts through Create, restores their ids and parent links,
 * and snaps them from the parts without a parent. PlaceCustomParts runs only after that, because
 * it copies the placers' positions. Ground objects come last, and then the entry is deleted and a
 * save is requested.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.SaveLoadManagement.LegacyMigration;

public static partial class LegacySaveMigration
{
    /// <summary>
    /// Places what an earlier version stored for the scene into the loaded level, once: the main parts with their ids
    /// and links, snapped onto their parents' placers, then the custom parts on their placers, then the ground objects;
    /// the entry is deleted afterwards. A part that can no longer be placed is refunded as one item into the inbox.
    /// </summary>
    public static void ReplaySceneMigration(string sceneName)
    {
        LevelObjectManager? objects = LevelManager.Instance?.ObjectManager;
        // Without a loaded level the entry is not even read, so it stays stored for a later call.
        if (objects == null || ReadSceneMigration(sceneName) is not { } data)
        {
            return;
        }

        // The parts placed here by their record; a part that could not be placed has no custom parts to take.
        var placed = new Dictionary<MigratedConstruction, ConstructionObjectLogicComponent>(ReferenceEqualityComparer.Instance);
        foreach (MigratedConstruction part in data.ConstructionToPlace)
        {
            if (Create(objects, part.Template, part.Position, part.Rotation) is not { } entity)
            {
                continue;
            }

            ConstructionObjectLogicComponent? logic = entity.GetLogicComponent<ConstructionObjectLogicComponent>();
            ConstructionObjectDataComponent? link = entity.GetDataComponent<ConstructionObjectDataComponent>();
            if (logic == null || link == null)
            {
                // The entity already exists here, so it is destroyed as well as refunded;
                // otherwise the player would get both the object and the item.
                AddToInbox(part.Template, 1);
                entity.RequestDestroy();
                continue;
            }

            // Children name their parent by its old id: a child with ParentId "a7" finds its
            // parent only if that part carries "a7" again. An empty recorded id leaves the new
            // entity's own id in place.
            if (part.ConstructionId.Length > 0)
            {
                logic.ChangeId(part.ConstructionId);
            }

            // Only ids are stored here, so a child may be listed before its parent; parents are
            // looked up after the loop.
            link.ParentObjectId = part.ParentId;
            link.ParentPlacerId = part.ParentPlacerId;
            entity.RegisterForSave();
            placed[part] = logic;
        }

        objects.FinishPendingEntities();
        foreach (ConstructionObjectLogicComponent logic in placed.Values)
        {
            // A part with a parent is skipped, since its place comes from the parent's placers.
            if (logic.GetParentConstruction() == null)
            {
                logic.SnapChildrenToPlacers();
            }
        }

        foreach (MigratedConstruction part in data.ConstructionToPlace)
        {
            // A part missing from the dictionary gives null, for which PlaceCustomParts places
            // nothing.
            PlaceCustomParts(objects, part, placed.GetValueOrDefault(part));
        }

        foreach (MigratedGroundObject ground in data.GroundplacedToPlace)
        {
            Create(objects, ground.Template, ground.Position, ground.Rotation)?.RegisterForSave();
        }

        objects.FinishPendingEntities();
        // Deleted only after the placing, so an exception before this line leaves the entry
        // stored. Once it is gone, a later load returns at the top and places nothing twice.
        SaveFileStore.GetInstance().Delete(EntryPrefix + sceneName);
        EventBus.GetInstance().Post(new EventBusMessage(Topic.SaveGame, SaveLoadManager.SaveGameSyncMessageName, null));
    }

    /// <summary>
    /// Fills the placers of one placed main part and sets both sides of each link: the ids in the
    /// custom part's data and the entry in the placer.
    /// </summary>
    private static void PlaceCustomParts(LevelObjectManager objects, MigratedConstruction part, ConstructionObjectLogicComponent? main)
    {
        foreach (MigratedCustomPart custom in part.CustomParts)
        {
            // ParentPlacerId is an index into the custom placers: with three of them, 0 to 2 are
            // valid and -1 or 3 is skipped.
            if (main == null || custom.ParentPlacerId < 0 || custom.ParentPlacerId >= main.GetCustomPlacers().Count)
            {
                continue;
            }

            ItemBase item = ItemBaseManager.GetInstance().GetItem(custom.Template);
            if (item.IsNull)
            {
                continue;
            }

            ConstructionCustomPartPlacer placer = main.GetCustomPlacers()[custom.ParentPlacerId];
            // The kind is null when the template or its custom construction property is missing;
            // CanAccept then decides on null.
            string? kind = PlacedObjectTemplatesManager.GetInstance().GetTemplate(item.GetName())?.GetProperty<LevelObjectPropertiesConstructionCustom>()?.ConstructionTypeCustomText;
            // When two custom parts name the same placer, the first takes it and the second goes
            // to the inbox.
            if (placer.HasPlacedObjects() || !placer.CanAccept(kind))
            {
                AddToInbox(custom.Template, 1);
                continue;
            }

            if (objects.CreateEntityByName(item.GetName()) is not { } entity)
            {
                continue;
            }

            // The position comes from the placer, so it follows the snapping; only the rotation is
            // taken from the record.
            entity.CachedTransform.Position = placer.Transform.Position;
            entity.CachedTransform.LocalEulerAngles = custom.Rotation;
            if (entity.GetDataComponent<ConstructionCustomDataComponent>() is { } link && placer.MainObject != null)
            {
                link.Parent = placer.MainObject;
                link.ParentObjectId = placer.MainObject.GetId();
                link.ParentPlacerId = placer.MainObject.IndexOfCustomPlacer(placer);
            }

            if (entity.GetLogicComponent<ConstructionCustomComponent>() is { } logic)
            {
                // HasPlacedObjects above depends on this for the next custom part that names the
                // same placer.
                placer.Add(logic);
            }

            entity.RegisterForSave();
        }
    }

    /// <summary>
    /// Returns null when the template names no item or no entity could be created. The entity is
    /// not registered for saving here; callers do that once its ids and links are set.
    /// </summary>
    private static EntityController? Create(LevelObjectManager objects, string template, System.Numerics.Vector3 position, System.Numerics.Vector3 rotation)
    {
        ItemBase item = ItemBaseManager.GetInstance().GetItem(template);
        if (item.IsNull || objects.CreateEntityByName(item.GetName()) is not { } entity)
        {
            return null;
        }

        entity.CachedTransform.Position = position;
        entity.CachedTransform.EulerAngles = rotation;
        return entity;
    }
}
