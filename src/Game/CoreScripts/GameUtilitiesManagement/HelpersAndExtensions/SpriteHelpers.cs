using Driftisle.CoreScripts.DisplayManagement.UiManagement.SpiteAtlasManagement;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

/// <summary>Sprites by their key of the sprite-data table, and sizing them into a box.</summary>
public static class SpriteHelpers
{
    /// <summary>Shows the keyed sprite; an empty or unknown key logs and leaves the widget as it was.</summary>
    public static void SetSprite(UiSprite sprite, string? spriteDataKey)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (string.IsNullOrEmpty(spriteDataKey))
        {
            Debug.LogError("spriteDataKey is Null");
            return;
        }

        if (!SpriteAtlasManager.Instance.TryGetSpriteData(spriteDataKey, out SpriteData data))
        {
            Debug.LogError("SpriteData key NOT FOUND " + spriteDataKey);
            return;
        }

        sprite.AtlasName = data.AtlasName;
        sprite.SpriteName = data.SpriteName;
    }

    public static string GetSpriteName(string key)
    {
        if (SpriteAtlasManager.Instance.TryGetSpriteData(key, out SpriteData data))
        {
            return data.SpriteName;
        }

        Debug.LogError("SpriteData key NOT FOUND " + key);
        return string.Empty;
    }

    /// <summary>The sprite's own proportions at the given height, narrowed to the maximum width when above 0.</summary>
    public static void FitSpriteSize(UiSprite sprite, float height, float maxWidth)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        sprite.MakePixelPerfect();
        float nativeHeight = sprite.Height;
        float nativeWidth = sprite.Width;
        if (nativeHeight <= 0f)
        {
            return;
        }

        float width = MathF.Truncate(nativeWidth * height / nativeHeight);
        sprite.Height = height;
        sprite.Width = width;
        if (maxWidth > 0f && maxWidth < width)
        {
            sprite.Height = MathF.Truncate(height / (width / maxWidth));
            sprite.Width = maxWidth;
        }
    }
}
