using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>One item a daily trader may offer: how many, how likely and at what soft price.</summary>
public sealed record DailySellItemEntry(string ItemName, IntRange Amount, float Chance, int SoftPrice);
