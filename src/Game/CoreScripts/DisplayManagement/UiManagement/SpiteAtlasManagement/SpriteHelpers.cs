using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.SpiteAtlasManagement;

/// <summary>Shows sprites by their sprite-data key ("SpritesData.json"), as item icons are named.</summary>
public static class SpriteHelpers
{
    /// <summary>False, logged, for a key the sprite data does not have; the sprite keeps what it showed.</summary>
    public static bool SetSprite(UiSprite sprite, string key)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (!SpriteAtlasManager.Instance.TryGetSpriteData(key, out SpriteData data))
        {
            Debug.LogErrorFormat("Sprite with key={0} not found", key);
            return false;
        }

        sprite.AtlasName = data.AtlasName;
        sprite.SpriteName = data.SpriteName;
        return true;
    }
}
