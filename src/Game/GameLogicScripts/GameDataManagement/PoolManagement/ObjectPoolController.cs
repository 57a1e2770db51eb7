using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GameDataManagement.PoolManagement;

/// <summary>
/// Named stacks of reusable scene objects, on only while a level is loaded: the last object pushed under a name is the
/// first popped. Names are matched exactly.
/// </summary>
public sealed class ObjectPoolController : Component
{
    public const string PoolRootName = "PoolRoot";

    private readonly Dictionary<string, List<IPoolable>> pools = new(StringComparer.Ordinal);

    public GameObject? PoolRoot { get; private set; }

    public bool IsPoolingEnabled { get; private set; }

    public int CountOf(string poolName) => pools.TryGetValue(poolName, out List<IPoolable>? pool) ? pool.Count : 0;

    /// <summary>The child "PoolRoot" that holds reparented pooled objects; made once, right after the controller.</summary>
    public void CreatePoolRoot()
    {
        PoolRoot = new GameObject(PoolRootName);
        PoolRoot.Transform.SetParent(Transform, false);
        PoolRoot.Transform.LocalPosition = Vector3.Zero;
        PoolRoot.Transform.LocalRotation = Quaternion.Identity;
    }

    public void EnablePooling() => IsPoolingEnabled = true;

    public void DisablePooling()
    {
        IsPoolingEnabled = false;
        ClearPools();
    }

    /// <summary>Destroys what lies under the pool root; objects pushed without reparenting end with their scene.</summary>
    public void ClearPools()
    {
        if (PoolRoot != null && !PoolRoot.IsDestroyed)
        {
            ListView<Transform> children = PoolRoot.Transform.Children;
            for (int i = children.Count - 1; i >= 0; i--)
            {
                GameObject.Destroy(children[i].GameObject);
            }
        }

        pools.Clear();
    }

    public void Push(string poolName, IPoolable poolable, bool reparent)
    {
        ArgumentNullException.ThrowIfNull(poolName);
        ArgumentNullException.ThrowIfNull(poolable);
        if (!IsPoolingEnabled)
        {
            Debug.LogError("Push to pool failed, pooling disabled");
            return;
        }

        if (!pools.TryGetValue(poolName, out List<IPoolable>? pool))
        {
            pool = new List<IPoolable>();
            pools.Add(poolName, pool);
        }

        pool.Add(poolable);
        Transform transform = poolable.GetPoolTransform();
        if (reparent && PoolRoot != null)
        {
            transform.SetParent(PoolRoot.Transform, true);
        }

        poolable.OnPushedToPool();
        transform.GameObject.SetActive(false);
    }

    /// <summary>The most recently pushed object of the pool, active again; the caller places it. None when the pool is
    /// empty or unknown.</summary>
    public IPoolable? Pop(string poolName)
    {
        ArgumentNullException.ThrowIfNull(poolName);
        if (!IsPoolingEnabled)
        {
            Debug.LogError("Pop from pool failed, pooling disabled");
            return null;
        }

        if (!pools.TryGetValue(poolName, out List<IPoolable>? pool) || pool.Count == 0)
        {
            return null;
        }

        IPoolable poolable = pool[^1];
        pool.RemoveAt(pool.Count - 1);
        poolable.OnPoppedFromPool();
        poolable.GetPoolTransform().GameObject.SetActive(true);
        return poolable;
    }
}
