namespace Driftisle.AtlasPacker;

/// <summary>One sprite's entry of atlas.json: its own pixel size, if any, and its 9-slice border in drawing units.</summary>
internal readonly record struct SpriteSettings(TargetSize? Size, float Left, float Bottom, float Right, float Top);
