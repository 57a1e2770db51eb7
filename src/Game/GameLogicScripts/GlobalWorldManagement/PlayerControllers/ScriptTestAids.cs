using System.Globalization;
using System.Numerics;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

/// <summary>
/// The script steps that reach into a running game, for scripted window runs: "give ITEM AMOUNT [QUICKSLOT]" puts a
/// stack into the player's inventory (into that quick slot when one is named), "teleport X Y Z [YAW]" moves the player
/// and "look X Y Z" turns the crosshair onto a world point; "put ITEM AMOUNT" puts a stack into the first inventory of
/// the object under the crosshair, "inspect" logs what that object is, holds and where it stands ("inspect bag": the
/// player's quick slots and pockets, slot by slot) and "holds ITEM AMOUNT" checks that the inventories of the station
/// whose panel is open, else of that object, hold at least that many (a smelt or a cooking, waited for with
/// "waituntil").
/// </summary>
public static class ScriptTestAids
{
    public static void Register(Engine engine)
    {
        // "give" is the shared aid of the same name and words.
        ScriptAids commands = ScriptAids.For(engine);
        commands.Register("teleport", Teleport);
        commands.Register("look", Look);
        commands.Register("put", Put);
        commands.Register("inspect", Inspect);
        commands.Register("holds", Holds);
    }

    public static string? Put(IReadOnlyList<string> words)
    {
        if (words.Count != 2 || !int.TryParse(words[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount) || amount <= 0)
        {
            return "put needs an item name and an amount";
        }

        if (AimedInventory(out EntityController? entity) is not { } inventory)
        {
            return "nothing with an inventory under the crosshair";
        }

        int left = InventoryOperations.AddHolder(inventory, ItemHolderFactory.GetInstance().CreateByName(words[0], amount));
        return left == 0 ? null : entity!.TemplateName + " had no room for " + left + " " + words[0];
    }

    public static string? Inspect(IReadOnlyList<string> words)
    {
        if (words.Count == 1 && words[0] == "bag")
        {
            if (PlayerInventory.OfRunningWorld() is not { } bag)
            {
                return "no player inventory";
            }

            Debug.Log("inspect: bag quick " + Held(bag.QuickSlots.Inventory, true) + " pockets " + Held(bag.Pockets.Inventory, true));
            return null;
        }

        Inventory? inventory = AimedInventory(out EntityController? entity);
        if (entity == null)
        {
            return "nothing under the crosshair";
        }

        Vector3 at = entity.Transform.Position;
        Debug.Log("inspect: " + entity.TemplateName + " holds " + (inventory == null ? "nothing" : Held(inventory, false))
            + " at " + string.Join(" ", new[] { at.X, at.Y, at.Z }.Select(v => v.ToString("0.00", CultureInfo.InvariantCulture))));
        return null;
    }

    // "stone:3 rope:1", or with the slots' indices "0 stone:3 4 rope:1"; "nothing" when empty.
    private static string Held(Inventory inventory, bool withIndex)
    {
        var held = new List<string>();
        IReadOnlyList<ItemHolderSlot> slots = inventory.GetSlots();
        for (int i = 0; i < slots.Count; i++)
        {
            if (!slots[i].IsEmpty())
            {
                string stack = slots[i].GetHolder().GetItem().GetName() + ":" + slots[i].GetHolder().GetAmount().ToString(CultureInfo.InvariantCulture);
                held.Add(withIndex ? i.ToString(CultureInfo.InvariantCulture) + " " + stack : stack);
            }
        }

        return held.Count == 0 ? "nothing" : string.Join(" ", held);
    }

    public static string? Holds(IReadOnlyList<string> words)
    {
        if (words.Count != 2 || !int.TryParse(words[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount) || amount <= 0)
        {
            return "holds needs an item name and an amount";
        }

        EntityController? entity = GameObject.FindObjectsOfType<UiStationPanelView>()
            .FirstOrDefault(static panel => panel.GameObject.ActiveInHierarchy && panel.Entity != null)?.Entity;
        if (entity == null)
        {
            AimedInventory(out entity);
        }

        if (entity?.GetDataComponent<InventoryDataComponent>() is not { } inventories)
        {
            return "nothing with an inventory under the crosshair";
        }

        ItemBase item = ItemBaseManager.GetInstance().GetItem(words[0]);
        int held = inventories.GetInventories().Values.Sum(inventory => InventoryOperations.CountItem(inventory, item));
        return held >= amount ? null : entity.TemplateName + " holds " + held + " " + words[0] + ", not " + amount;
    }

    private static Inventory? AimedInventory(out EntityController? entity)
    {
        entity = null;
        if (LevelManager.Instance?.PlayerView is not { } player || !player.RaycastFromScreenCenter(out RaycastHit hit, 10f, true) || hit.Collider == null)
        {
            return null;
        }

        // A part of a larger entity (a car's body panel) leads to it through its parents.
        for (Transform? part = hit.Collider.GameObject.Transform; part != null && entity == null; part = part.Parent)
        {
            entity = EntityController.FromObject(part.GameObject);
        }

        entity ??= EntityController.FromObject(hit.Collider.GameObject.GetComponent<HitableReference>()?.HitableObject);
        InventoryDataComponent? inventories = entity?.GetDataComponent<InventoryDataComponent>();
        return inventories?.GetInventories().Values.FirstOrDefault();
    }

    public static string? Give(IReadOnlyList<string> words)
    {
        if (words.Count is < 2 or > 3 || !int.TryParse(words[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount) || amount <= 0)
        {
            return "give needs an item name, an amount and optionally a quick slot number";
        }

        if (PlayerInventory.OfRunningWorld() is not { } inventory)
        {
            return "no game is running";
        }

        ItemBase item = ItemBaseManager.GetInstance().GetItem(words[0]);
        if (item.IsNull)
        {
            return "unknown item " + words[0];
        }

        if (words.Count == 2)
        {
            inventory.AddOrDrop(item, amount);
            return null;
        }

        IReadOnlyList<ItemHolderSlot> slots = inventory.QuickSlots.Inventory.GetSlots();
        if (!int.TryParse(words[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int index) || index < 0 || index >= slots.Count)
        {
            return "no quick slot " + words[2];
        }

        slots[index].SetHolder(ItemHolderFactory.GetInstance().CreateByName(item.GetName(), amount));
        return null;
    }

    public static string? Teleport(IReadOnlyList<string> words)
    {
        if (words.Count is < 3 or > 4 || !TryNumbers(words, out float[] numbers))
        {
            return "teleport needs x, y and z and optionally a yaw";
        }

        if (LevelManager.Instance?.PlayerView is not { } player)
        {
            return "no player in a level";
        }

        player.Transform.Position = new Vector3(numbers[0], numbers[1], numbers[2]);
        if (numbers.Length == 4)
        {
            player.Transform.EulerAngles = new Vector3(0f, numbers[3], 0f);
        }

        Physics.SyncTransforms();
        return null;
    }

    public static string? Look(IReadOnlyList<string> words)
    {
        if (words.Count != 3 || !TryNumbers(words, out float[] numbers))
        {
            return "look needs x, y and z";
        }

        if (LevelManager.Instance?.PlayerView is not { } player)
        {
            return "no player in a level";
        }

        PlayerAim.LookAt(player, new Vector3(numbers[0], numbers[1], numbers[2]));
        return null;
    }

    private static bool TryNumbers(IReadOnlyList<string> words, out float[] numbers)
    {
        numbers = new float[words.Count];
        for (int i = 0; i < words.Count; i++)
        {
            if (!float.TryParse(words[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]) || !float.IsFinite(numbers[i]))
            {
                return false;
            }
        }

        return true;
    }
}
