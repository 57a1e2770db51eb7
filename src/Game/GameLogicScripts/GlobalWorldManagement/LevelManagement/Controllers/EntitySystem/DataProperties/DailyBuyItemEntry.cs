namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>One item a daily trader may buy: its soft price and how likely it is wanted.</summary>
public sealed record DailyBuyItemEntry(string ItemName, int SoftPrice, float Chance);
