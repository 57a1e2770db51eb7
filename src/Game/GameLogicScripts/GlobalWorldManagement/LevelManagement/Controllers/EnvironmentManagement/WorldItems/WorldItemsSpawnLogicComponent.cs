using System.Numerics;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;

/// <summary>The level's world items. Only the spawning call the spawners use is here; the pools, the root object and
/// the message handling come with the world items.</summary>
public sealed class WorldItemsSpawnLogicComponent : LevelLogicPreplacedController
{
    public const string RECYCLE_WORLD_ITEM_MESSAGE_NAME = "recycle_world_item";

    /// <summary>A world item for the stack at the pose.</summary>
    public static WorldItem? SpawnWorldItem(ItemHolder holder, Vector3 position, Vector3 eulerAngles)
    {
        ArgumentNullException.ThrowIfNull(holder);
        var item = new GameObject(holder.GetItem().GetName()).AddComponent<WorldItem>();
        item.Bind(holder);
        item.Transform.Position = position;
        item.Transform.EulerAngles = eulerAngles;
        return item;
    }
}
