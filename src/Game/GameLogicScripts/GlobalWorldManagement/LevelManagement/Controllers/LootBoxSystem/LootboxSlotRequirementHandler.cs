using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.LootBoxSystem;

/// <summary>
/// The slots of a random loot box: the player takes from them but puts nothing in, so everything in the box is the
/// roll's and the next roll never clears away the player's own items.
/// </summary>
public sealed class LootboxSlotRequirementHandler : SlotRequirementHandler
{
    public LootboxSlotRequirementHandler()
        : base(null)
    {
    }

    public override bool IsDropAllowed() => false;

    public override bool IsDragAllowed() => true;

    public override TransferConfirmRequirement GetConfirmRequirement() => TransferConfirmRequirement.None;

    public override bool AcceptsItem(ItemBase item) => false;
}
