using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.PoolManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Weapons;

/// <summary>Arrows, bolts and rockets are reused through the level's object pool under the ammunition's name followed
/// by "ammo_pool"; a new one is made only when the pool has none.</summary>
public static class ProjectilePool
{
    public const string PoolSuffix = "ammo_pool";

    public static string PoolName(ItemBase item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return item.GetName() + PoolSuffix;
    }

    /// <summary>A pooled projectile of the kind, else a new instance of the item's "item_prefab"; none when neither
    /// gives one. <paramref name="created"/> tells a new one, which its caller still has to initialise.</summary>
    public static T? Take<T>(ItemBase item, out bool created)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(item);
        created = false;
        if (LevelManager.Instance?.PoolController is { IsPoolingEnabled: true } pool && pool.Pop(PoolName(item)) is T pooled)
        {
            return pooled;
        }

        string key = item.ObjectProperties.ItemObjectKey;
        GameObject? made = string.IsNullOrEmpty(key) ? null : AssetResourcesManager.InstantiateObject(key, null, false);
        T? projectile = made?.GetComponent<T>();
        if (made != null && projectile == null)
        {
            Debug.LogError("No " + typeof(T).Name + " on " + key);
            GameObject.Destroy(made);
        }

        created = projectile != null;
        return projectile;
    }

    /// <summary>Back into the pool of its item, or gone when the level pools nothing.</summary>
    public static void Return(ItemBase item, IPoolable projectile)
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(projectile);
        if (LevelManager.Instance?.PoolController is { IsPoolingEnabled: true } pool)
        {
            pool.Push(PoolName(item), projectile, true);
        }
        else
        {
            GameObject.Destroy(projectile.GetPoolTransform().GameObject);
        }
    }
}
