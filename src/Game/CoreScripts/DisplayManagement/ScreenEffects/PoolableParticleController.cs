using Driftisle.CoreScripts.DataManagement;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.ScreenEffects;

/// <summary>A particle effect fetched by its asset key. The pooling and the particles come with the screen effects;
/// until then an effect is made afresh and plays nothing.</summary>
public sealed class PoolableParticleController : Component
{
    /// <summary>None when the key names no object asset or the asset is no effect.</summary>
    public static PoolableParticleController? GetOrCreate(string key)
    {
        GameObject? copy = AssetResourcesManager.InstantiateObject(key, null, false);
        PoolableParticleController? effect = copy?.GetComponent<PoolableParticleController>();
        if (copy != null && effect == null)
        {
            GameObject.Destroy(copy);
        }

        return effect;
    }

    public void Play()
    {
    }
}
