using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.GameScenesManagement;

/// <summary>A place's playable rectangle on the ground plane, centre and size in world units.</summary>
public sealed class SceneBoundsData
{
    public SceneBoundsData(float centerX, float centerY, float sizeX, float sizeY)
    {
        CenterX = centerX;
        CenterY = centerY;
        SizeX = sizeX;
        SizeY = sizeY;
    }

    public float CenterX { get; }

    public float CenterY { get; }

    public float SizeX { get; }

    public float SizeY { get; }

    /// <summary>From {"center_x", "center_y", "size_x", "size_y"}, each 0 when missing.</summary>
    public static SceneBoundsData FromJson(JsonValue json)
    {
        ArgumentNullException.ThrowIfNull(json);
        return new SceneBoundsData(json.GetFloat("center_x", 0f), json.GetFloat("center_y", 0f), json.GetFloat("size_x", 0f), json.GetFloat("size_y", 0f));
    }

    public override string ToString() => FormattableString.Invariant($"center=({CenterX}, {CenterY}) size=({SizeX}, {SizeY})");
}
