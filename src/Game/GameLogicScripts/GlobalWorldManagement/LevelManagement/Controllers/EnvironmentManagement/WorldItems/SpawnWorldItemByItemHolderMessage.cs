using System.Numerics;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;

/// <summary>Asks the level's world items to put a whole stack on the ground at a point; the second vector is unused.</summary>
public readonly record struct SpawnWorldItemByItemHolderMessage(ItemHolder Holder, Vector3 Position, Vector3 Unused);
