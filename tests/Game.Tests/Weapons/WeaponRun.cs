using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.TestAids;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Weapons;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;
using Driftisle.Platform;
using Driftisle.Tests.Hud;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Weapons;

/// <summary>A new game on the big island with the player on the pier: 13 m in front of the practice target on the
/// beach (<see cref="StartAtTarget"/>) or at the pier's end over the fish zone (<see cref="StartAtPierEnd"/>); items
/// come into the quick slots as the play script's aids put them there.</summary>
internal static class WeaponRun
{
    public static PlayerInventory Inventory => PlayerInventory.OfRunningWorld()!;

    public static FireWeaponController Gun => PlayerRun.Player.EquipmentComponent!.FireWeaponManager!.Controller!;

    public static PracticeTarget Target => GameObject.FindObjectsOfType<PracticeTarget>().Single();

    public static GameBoot StartAtTarget() => IslandRun.At(new Vector3(78f, 0.8f, -108f), 270f, 30);

    public static GameBoot StartAtPierEnd() => IslandRun.At(new Vector3(85f, 0.8f, -108f), 90f, 30);

    /// <summary>Into quick slot <paramref name="slot"/>, taken in hand by a tap on it, past its drawing.</summary>
    public static ItemHolder Hold(GameBoot boot, string item, int slot = 1, int loaded = 0)
    {
        Assert.Null(ScriptTestAids.Give(new[] { item, "1", slot.ToString(System.Globalization.CultureInfo.InvariantCulture) }));
        ItemHolder holder = Inventory.QuickSlots.Inventory.GetSlots()[slot].GetHolder();
        holder.GetFireWeaponState().SetAmmo(loaded);
        UiInput.Tap(boot.Engine, HudRun.PanelPath + "/QuickSlots/Grid/QuickSlot_" + slot);
        boot.Tick(30);
        Assert.Same(holder, PlayerRun.Player.EquipmentComponent!.EquippedItemHolder);
        return holder;
    }

    public static int Carried(string item) => InventoryOperations.CountItem(Inventory, ItemBaseManager.GetInstance().GetItem(item));
}

/// <summary>Counts the crosshair's hit-marker events.</summary>
internal sealed class HitMarkerJournal : IUiEventListener, IDisposable
{
    public HitMarkerJournal() => UiEventDispatcher.GetInstance().AddListener(UiEventType.CrosshairEvents, this);

    public int Count { get; private set; }

    public void OnUiEvent(UiEvent uiEvent)
    {
        if (uiEvent.Name == UiEvent.ShowHitIndicatorName)
        {
            Count++;
        }
    }

    public void Dispose() => UiEventDispatcher.GetInstance().RemoveListener(UiEventType.CrosshairEvents, this);
}
