using System.Numerics;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;

/// <summary>Asks the level's world items to put an amount of an item on the ground at a point.</summary>
public readonly record struct SpawnWorldItemByItemBaseMessage(ItemBase Item, int Amount, Vector3 Position);
