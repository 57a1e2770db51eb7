using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.CharacterPreview;

/// <summary>One backpack model, matched to the worn backpack by its item name.</summary>
public sealed class HumanCharacterBackpackItemView : Component
{
    public string ItemViewType { get; set; } = string.Empty;
}
