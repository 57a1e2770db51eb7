using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SellBox;

/// <summary>A slot rule that takes nothing and gives nothing: the slots of a box whose sale is running.</summary>
public sealed class SealedSlotRequirementHandler : SlotRequirementHandler
{
    private SealedSlotRequirementHandler()
        : base(null)
    {
    }

    public static SealedSlotRequirementHandler Instance { get; } = new();

    public override bool IsDropAllowed() => false;

    public override bool IsDragAllowed() => false;

    public override TransferConfirmRequirement GetConfirmRequirement() => TransferConfirmRequirement.None;

    public override bool AcceptsItem(ItemBase item) => false;
}
