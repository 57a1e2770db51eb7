using System.Collections;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.PoolManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.ScreenEffects;

/// <summary>
/// A particle effect fetched by its asset key, played where the caller placed it, and pushed back into the level's
/// object pool under that key once its longest particle system has died.
/// </summary>
public sealed class PoolableParticleController : Component, IPoolable
{
    private readonly List<ParticleSystem> particleSystems = new();
    private Transform? ownTransform;

    public string Key { get; private set; } = string.Empty;

    public ObjectPoolController? Pool { get; private set; }

    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    /// <summary>Seconds from play until it returns to the pool.</summary>
    public float Lifetime { get; private set; }

    /// <summary>
    /// The most recently returned effect of the key, or a new one; none for a key without an asset and while no level
    /// is loaded, as the pool belongs to the level.
    /// </summary>
    public static PoolableParticleController? GetOrCreate(string key)
    {
        ObjectPoolController? pool = LevelManager.Instance?.PoolController;
        if (pool == null || !pool.IsPoolingEnabled)
        {
            Debug.LogWarning("Effect " + key + " requested while no level is loaded");
            return null;
        }

        if (pool.Pop(key) is PoolableParticleController pooled && !pooled.IsDestroyed)
        {
            return pooled;
        }

        return Create(key);
    }

    public static PoolableParticleController? Create(string key)
    {
        GameObject? copy = AssetResourcesManager.InstantiateObject(key, null, false);
        if (copy == null)
        {
            return null;
        }

        PoolableParticleController? effect = copy.GetComponent<PoolableParticleController>();
        if (effect == null)
        {
            Debug.LogError(key + " has no PoolableParticleController");
            GameObject.Destroy(copy);
            return null;
        }

        effect.Init(key);
        return effect;
    }

    /// <summary>The longest (duration + start lifetime) of its particle systems, found on its object and its active children.</summary>
    public static float ComputeLifetime(IEnumerable<ParticleSystem> systems)
    {
        float lifetime = 0f;
        foreach (ParticleSystem system in systems)
        {
            lifetime = Math.Max(lifetime, system.Duration + system.StartLifetime);
        }

        return lifetime;
    }

    public void Init(string key)
    {
        Key = key;
        ownTransform = Transform;
        Pool = LevelManager.Instance?.PoolController;
        particleSystems.Clear();
        particleSystems.AddRange(GetComponentsInChildren<ParticleSystem>(false));
        Lifetime = ComputeLifetime(particleSystems);
    }

    /// <summary>The caller places and turns the effect first.</summary>
    public void Play()
    {
        foreach (ParticleSystem system in particleSystems)
        {
            system.Play(true);
        }

        StartRoutine(ReturnAfterLifetime());
    }

    public void OnPushedToPool()
    {
    }

    public void OnPoppedFromPool()
    {
    }

    public Transform GetPoolTransform() => ownTransform ?? Transform;

    protected override void OnDestroy() => StopAllRoutines();

    private IEnumerator ReturnAfterLifetime()
    {
        yield return new WaitForSeconds(Lifetime);
        if (Pool != null && Pool.IsPoolingEnabled && !Pool.IsDestroyed)
        {
            Pool.Push(Key, this, false);
        }

        StopAllRoutines();
    }
}
