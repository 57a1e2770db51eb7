using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;

/// <summary>An item stack lying in the world. Only what the spawners use is here; the pick-up, pooling and physics
/// come with the world items.</summary>
public sealed class WorldItem : Component
{
    public string ItemName { get; private set; } = string.Empty;

    public ItemHolder? ItemHolder { get; private set; }

    public float SqrDistToPlayer { get; private set; } = float.MaxValue;

    public void Bind(ItemHolder holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ItemHolder = holder;
        ItemName = holder.GetItem().GetName();
    }

    public void UpdatePlayerDistance()
    {
        Transform? player = LevelManager.Instance?.PlayerView?.Transform;
        if (player != null && GameObject.ActiveInHierarchy)
        {
            SqrDistToPlayer = Vector3.DistanceSquared(player.Position, Transform.Position);
        }
    }

    /// <summary>Announces that the item leaves the world (picked up or removed), then takes it out of the scene.</summary>
    public void Recycle()
    {
        EventBus.GetInstance().Post(new EventBusMessage(Topic.WorldItemEvents, WorldItemsSpawnLogicComponent.RECYCLE_WORLD_ITEM_MESSAGE_NAME, this));
        GameObject.SetActive(false);
    }
}
