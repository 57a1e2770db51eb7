using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.CraftUi;

/// <summary>One category tab of the craft panel: its "craft_category" value and the background tinted when chosen.</summary>
public sealed class CraftCategoryButtonView : Component
{
    public string Category { get; set; } = string.Empty;

    public UiSprite? Background { get; set; }
}
