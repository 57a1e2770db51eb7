namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>The handler of slots without a rule: every item, every drag and drop, no confirmation.</summary>
public sealed class AcceptAllSlotRequirementHandler : SlotRequirementHandler
{
    public AcceptAllSlotRequirementHandler()
        : base(null)
    {
    }

    public override bool IsDropAllowed() => true;

    public override bool IsDragAllowed() => true;

    public override TransferConfirmRequirement GetConfirmRequirement() => TransferConfirmRequirement.None;

    public override bool AcceptsItem(ItemBase item) => true;
}
