/*
 * Reads the screen's size and frame count from the template's JSON when constructed. Values are
 * taken as they come; the data component raises each to at least 1 when it copies them.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TickerScreen;

/// <summary>"ticker_screen_properties": the screen's cells and frames; a template without it gets 128 × 32 cells and
/// 4 frames.</summary>
[PropertyRecord(Key)]
public sealed class TickerScreenProperties : LevelObjectProperties
{
    public const string Key = "ticker_screen_properties";
    public const int DefaultWidth = 128;
    public const int DefaultHeight = 32;
    public const int DefaultFramesCount = 4;

    public TickerScreenProperties(JsonValue properties)
    {
        JsonValue? section = TakeSection(properties, Key);
        // The default appears twice because it covers two cases: a section without the count, and
        // no section at all.
        FramesCount = section?.GetInt("frames_count", DefaultFramesCount) ?? DefaultFramesCount;
        // Without this key the property initializers, which run before the constructor body, leave
        // the default size in place.
        if (section != null && section.HasValue("frame_size"))
        {
            (FrameWidth, FrameHeight) = section.GetVector2Int("frame_size");
        }
    }

    public int FrameWidth { get; } = DefaultWidth;

    public int FrameHeight { get; } = DefaultHeight;

    public int FramesCount { get; }
}
