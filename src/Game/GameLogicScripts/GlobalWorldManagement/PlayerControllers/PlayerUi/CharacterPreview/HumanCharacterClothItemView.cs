using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.CharacterPreview;

/// <summary>One clothing model of the preview, matched to items by their clothing view type.</summary>
public sealed class HumanCharacterClothItemView : Component
{
    public string ItemType { get; set; } = string.Empty;

    public WearPoint WearPoint { get; set; }

    /// <summary>The part that takes the item's colour, when it has one.</summary>
    public MeshRenderer? MaterialToColor { get; set; }
}
