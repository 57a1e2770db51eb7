using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.SpiteAtlasManagement;

/// <summary>A loaded sprite: its atlas and its name there, as a sprite widget shows it.</summary>
public sealed record SpriteReference(SpriteAtlas Atlas, string SpriteName)
{
    public string AtlasName => Atlas.Name;

    /// <summary>Makes the widget show this sprite.</summary>
    public void ApplyTo(UiSprite sprite)
    {
        sprite.AtlasName = AtlasName;
        sprite.SpriteName = SpriteName;
    }
}
