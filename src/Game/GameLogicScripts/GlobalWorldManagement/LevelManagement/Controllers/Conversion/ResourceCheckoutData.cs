using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;

/// <summary>One line of a cost check: the item, whether the player holds enough, how much is needed and how much the
/// player holds.</summary>
public readonly record struct ResourceCheckoutData(ItemBase Item, bool IsEnough, int RequiredAmount, int AvailableAmount);
