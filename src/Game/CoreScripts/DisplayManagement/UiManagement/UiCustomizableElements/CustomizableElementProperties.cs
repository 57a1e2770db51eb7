namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiCustomizableElements;

/// <summary>The anchors of one movable HUD control: per side an anchor point on its area (0 or 1) and a whole-unit offset.
/// Top and bottom count from the area's bottom edge (0) to its top edge (1).</summary>
public readonly record struct CustomizableElementProperties(
    float LeftRelative,
    int LeftAbsolute,
    float RightRelative,
    int RightAbsolute,
    float TopRelative,
    int TopAbsolute,
    float BottomRelative,
    int BottomAbsolute)
{
    public const int FieldCount = 8;

    /// <summary>The eight numbers in the order the preferences store them.</summary>
    public IReadOnlyList<float> ToList() =>
        new[] { LeftRelative, LeftAbsolute, RightRelative, RightAbsolute, TopRelative, TopAbsolute, BottomRelative, BottomAbsolute };

    /// <summary>A record from eight stored whole numbers; any other count gives none.</summary>
    public static CustomizableElementProperties? FromList(IReadOnlyList<int> values) => values.Count == FieldCount
        ? new CustomizableElementProperties(values[0], values[1], values[2], values[3], values[4], values[5], values[6], values[7])
        : null;
}
