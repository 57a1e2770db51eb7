using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlayerPlaceableObjects;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems;

/// <summary>
/// Carries a piece of placed furniture. It takes no item of its own; the equipment component hands it the object.
/// The carrying preview comes with furniture moving; until then it only keeps the object.
/// </summary>
public sealed class MoveInteriorItemsManager : ItemEquipmentManagerBase
{
    public IPlaceableObject? MovedObject { get; private set; }

    /// <summary>The placeable object of the entity that owns a scene object (on it or named by its entity link).</summary>
    public static IPlaceableObject? GetPlaceable(GameObject? sceneObject)
    {
        if (sceneObject == null)
        {
            return null;
        }

        EntityController? entity = sceneObject.GetComponent<EntityController>() ?? sceneObject.GetComponent<IEntityLink>()?.GetEntity();
        return entity?.GetLogicComponentByInterface<IPlaceableObject>();
    }

    public void StartMoving(IPlaceableObject placeable)
    {
        ArgumentNullException.ThrowIfNull(placeable);
        MovedObject = placeable;
    }

    public override void Activate()
    {
        SetHudMode(PlayerHudMode.Placeable);
        SetItem(ItemHolderNull.Instance);
    }

    public override void Deactivate() => MovedObject = null;
}
