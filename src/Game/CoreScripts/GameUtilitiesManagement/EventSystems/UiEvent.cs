namespace Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;

/// <summary>A request to the HUD, posted through the <see cref="UiEventDispatcher"/>.</summary>
public class UiEvent
{
    // Names shared by the posters in the world and the HUD listeners, so both sides spell them alike.
    public const string ReachedMaxItemOnSceneName = "reached_max_item_on_scene";
    public const string WellErrorName = "well_error";
    public const string EmptyHudName = "EmptyHUD";
    public const string PreviousHudTypeName = "PreviousHudType";
    public const string ShowItemHolderTooltipName = "ShowItemHolderTooltip";
    public const string HideItemHolderTooltipName = "HideItemHolderTooltip";
    public const string ShowHitIndicatorName = "show_hit_indicator";

    // Keys of the map that ShowItemHolderTooltip carries.
    public const string TooltipItemHolderKey = "ItemHolder";
    public const string TooltipItemBaseKey = "ItemBase";
    public const string TooltipParentLocalCornersKey = "ParentLocalCorners";

    public UiEvent()
    {
    }

    public UiEvent(UiEventType type, string? name, object? payload)
    {
        Type = type;
        Name = name;
        Payload = payload;
    }

    public UiEventType Type { get; set; }

    public string? Name { get; set; }

    public object? Payload { get; set; }
}
