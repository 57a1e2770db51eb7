using System.Numerics;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;

/// <summary>The level's world items. For now only the message names and the spawn other parts call; the world items
/// themselves come with their feature.</summary>
public class WorldItemsSpawnLogicComponent
{
    public const string DROP_ITEM_MESSAGE_NAME = "drop_item_to_the_ground";
    public const string CREATE_FROM_ITEM_HOLDER_MESSAGE_NAME = "create_world_item_from_item_holder";
    public const string RECYCLE_WORLD_ITEM_MESSAGE_NAME = "recycle_world_item";

    /// <summary>Puts the whole stack into the world at the point; the second vector is not used.</summary>
    public static object? SpawnWorldItem(ItemHolder holder, Vector3 position, Vector3 unused)
    {
        ArgumentNullException.ThrowIfNull(holder);
        return null;
    }
}
