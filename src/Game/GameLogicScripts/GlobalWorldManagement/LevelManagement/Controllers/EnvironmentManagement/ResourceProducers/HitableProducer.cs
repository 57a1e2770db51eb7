/*
 * Base for harvestable scene objects that leaves hits, material, resources, transform and hint to
 * subclasses, while the health queries and pool hooks have defaults that a subclass overrides only
 * when it needs them.
 */
using Driftisle.GameLogicScripts.GameDataManagement.PoolManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;

/// <summary>A harvestable scene object: hit by tools, pooled, with a hint for the crosshair.</summary>
public abstract class HitableProducer : Component, IHitable, IPoolable, IAimHintSource
{
    public abstract void Hit(HitMessage message);

    public abstract HitableMaterialType GetMaterialType();

    /// <summary>
    /// Negative, so a producer that tracks no health can't be mistaken for one at zero.
    /// </summary>
    public virtual float GetMaxHealth() => -1f;

    public virtual float GetHealth() => -1f;

    public virtual bool NeedShowDamage() => false;

    /// <summary>
    /// Doesn't consult GetHealth, whose default of -1 would otherwise read as dead; a subclass that
    /// tracks health must override this too.
    /// </summary>
    public virtual bool IsAlive() => true;

    public abstract List<KeyValuePair<ItemBase, int>> GetResourceList();

    public abstract void SetResourceList(List<KeyValuePair<ItemBase, int>> resources);

    public abstract int GetProductSize();

    public abstract void SetProductSize(int size);

    public abstract ItemHolder? TakeResource(ItemBase item, int remaining, int index, int amount);

    public virtual void OnPushedToPool()
    {
    }

    public virtual void OnPoppedFromPool()
    {
    }

    public abstract Transform GetTransform();

    /// <summary>
    /// Not virtual: it follows whatever the subclass returns from GetTransform.
    /// </summary>
    public Transform GetPoolTransform() => GetTransform();

    public abstract string GetAimHint();
}
