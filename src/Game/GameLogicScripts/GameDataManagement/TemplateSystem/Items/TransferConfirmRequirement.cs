namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>Whether moving a stack into or out of a slot must be confirmed (a trader's slot is a sale).</summary>
public enum TransferConfirmRequirement
{
    None = 0,
    Trader = 1,
}
