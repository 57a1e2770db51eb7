using System.Collections;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.PoolManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.ScreenEffects;

/// <summary>A pooled one-shot effect by asset key: shown where it is put and returned to the level's pool after its
/// lifetime.</summary>
public sealed class PoolableParticleController : Component, IPoolable
{
    private string key = string.Empty;

    /// <summary>Seconds the effect stays before it goes back to the pool.</summary>
    public float Lifetime { get; set; } = 1f;

    public static PoolableParticleController? GetOrCreate(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (LevelManager.Instance?.PoolController?.Pop(key) is PoolableParticleController pooled)
        {
            return pooled;
        }

        return Create(key);
    }

    public static PoolableParticleController? Create(string key)
    {
        PoolableParticleController? effect = AssetResourcesManager.InstantiateObject(key, null, false)?.GetComponent<PoolableParticleController>();
        effect?.Init(key);
        return effect;
    }

    public void Init(string effectKey) => key = effectKey;

    public void Play()
    {
        GameObject.SetActive(true);
        StartRoutine(ReturnAfterLifetime());
    }

    public void OnPushedToPool()
    {
    }

    public void OnPoppedFromPool()
    {
    }

    public Transform GetPoolTransform() => Transform;

    private IEnumerator ReturnAfterLifetime()
    {
        yield return new WaitForSeconds(Lifetime);
        if (LevelManager.Instance?.PoolController is { IsPoolingEnabled: true } pool)
        {
            pool.Push(key, this, true);
        }
        else
        {
            GameObject.Destroy(GameObject);
        }
    }
}
