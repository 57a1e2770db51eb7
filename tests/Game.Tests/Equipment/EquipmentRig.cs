using System.Numerics;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Equipment;

/// <summary>The player on the big island, with helpers to put things under the crosshair and items in hand.</summary>
internal static class EquipmentRig
{
    public static PlayerViewEquipmentComponent PlayerEquipment => PlayerRun.Player.EquipmentComponent!;

    public static PlayerViewWorldInteractionComponent Interaction => PlayerRun.Player.WorldInteractionComponent!;

    /// <summary>A 0.6 m box straight along the view, its near face the distance away from the camera.</summary>
    public static GameObject PlaceInView(float distance, string name = "target")
    {
        Transform camera = PlayerRun.Player.PlayerCamera!.Transform;
        var box = new GameObject(name);
        box.Transform.Position = camera.Position + (camera.Forward * (distance + 0.3f));
        box.Transform.Rotation = camera.Rotation;
        box.AddComponent<BoxCollider>().Size = new Vector3(0.6f);
        Physics.SyncTransforms();
        return box;
    }

    /// <summary>Moves an object far out of the view.</summary>
    public static void MoveAway(GameObject target)
    {
        target.Transform.Position += new Vector3(0f, 500f, 0f);
        Physics.SyncTransforms();
    }

    public static ItemHolder Holder(string item) => ItemHolderFactory.GetInstance().CreateFromName(item);

    /// <summary>The holder in a slot of its own, selected as a quick slot in hand would be.</summary>
    public static ItemHolderSlot SelectedSlotWith(ItemHolder holder)
    {
        ItemHolderSlot slot = new Inventory(1).GetSlots()[0];
        slot.SetHolder(holder);
        slot.SetSelected(true);
        return slot;
    }

    public static void Press(GameBoot boot, KeyCode key)
    {
        boot.Engine.Input.SetKey(key, true);
        boot.Tick();
    }

    public static void Release(GameBoot boot, KeyCode key)
    {
        boot.Engine.Input.SetKey(key, false);
        boot.Tick();
    }
}
