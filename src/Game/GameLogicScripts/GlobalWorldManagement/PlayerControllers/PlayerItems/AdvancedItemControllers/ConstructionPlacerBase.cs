/*
 * Holds the state that construction placers share and the steps they have in common: loading a
 * plan with its preview, creating the entity and using up one item. Derived placers extend
 * SetItem, set IsActive themselves and call the protected helpers when they build or shut down.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;

/// <summary>What both construction placers keep: the plan in hand, its entity template, the player and the preview.</summary>
public abstract class ConstructionPlacerBase
{
    public ItemHolder ItemHolder { get; private set; } = ItemHolderNull.Instance;

    public bool IsActive { get; protected set; }

    public PlacedObjectTemplate? Template { get; private set; }

    public PlayerViewController? Player { get; private set; }

    public GameObject? PreviewObject { get; private set; }

    /// <summary>
    /// A null reference throws, while the null holder is accepted and leaves both template and
    /// preview empty.
    /// </summary>
    public virtual void SetItem(ItemHolder holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ItemHolder = holder;
        Template = holder.IsNull ? null : PlacedObjectTemplatesManager.GetInstance().GetTemplate(holder.GetItem().GetName());
        Player = LevelManager.Instance?.PlayerView;
        // The former preview goes before the field is overwritten, otherwise its object would stay
        // in the scene with nothing pointing to it. A template with an empty key leaves the
        // preview null.
        DestroyPreview();
        if (Template?.TemplateObjectKey is { Length: > 0 } key)
        {
            PreviewObject = AssetResourcesManager.InstantiateObject(key, null, false);
        }
    }

    public virtual void Tick(float dt)
    {
    }

    /// <summary>A new entity of the plan's template at the pose, registered for save.</summary>
    protected EntityController? CreateEntity(System.Numerics.Vector3 position, System.Numerics.Vector3 eulerAngles, bool finishPending)
    {
        // Yields null when there is no level, no object manager or no entity made from the
        // template; callers must check before using up the plan.
        LevelObjectManager? objects = LevelManager.Instance?.ObjectManager;
        EntityController? entity = objects?.CreateEntity(Template);
        if (entity == null)
        {
            return null;
        }

        entity.CachedTransform.Position = position;
        entity.CachedTransform.EulerAngles = eulerAngles;
        // A caller that still has to adjust the entity passes false and then calls
        // FinishPendingEntities itself.
        if (finishPending)
        {
            objects!.FinishPendingEntities();
        }

        entity.RegisterForSave();
        return entity;
    }

    /// <summary>
    /// Does nothing when there is no preview, so it can be called repeatedly.
    /// </summary>
    protected void DestroyPreview()
    {
        if (PreviewObject != null)
        {
            GameObject.Destroy(PreviewObject);
            PreviewObject = null;
        }
    }

    protected void RemoveOneItem()
    {
        ItemHolderOperations.RemoveAmount(ItemHolder, 1);
    }
}
