namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.SpiteAtlasManagement;

/// <summary>One entry of "SpritesData.json": which atlas holds a sprite key's sprite, under which name.</summary>
public sealed record SpriteData(string SpriteName, string AtlasName);
