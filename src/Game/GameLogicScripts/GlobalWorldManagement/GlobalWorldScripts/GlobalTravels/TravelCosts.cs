/*
 * Prices a travel, checks the price against what the player holds, and takes it. TryPay is the way
 * to pay: it runs CanAfford, which joins the checks on the option itself, on energy and on vehicle
 * and fuel, and only then Pay, which spends. Nothing is cached; each call reads the current world,
 * player and vehicle, and a missing one counts as holding nothing. SpendFuel and SpendEnergy do
 * not check whether the amount is there, so a caller that goes round TryPay has to check first.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.Platform;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerStatsManagement;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;

/// <summary>What a travel costs in fuel cells and energy, whether the player can pay it, and the payment.</summary>
public static class TravelCosts
{
    public const string FUEL_ITEM_NAME = "gasoline_cell";
    public const string ENERGY_ITEM_NAME = "player_energy";
    public const string TRAVEL_ERROR_MESSAGE_NAME = "travel_error";
    public const string NOT_ENOUGH_RESOURCES_KEY = "ui-travel_not_enough_resources";

    public const float FuelPerDistance = 0.00625f;
    public const int MaxCalculatedFuel = 16;
    public const float ShackEnergyPerMetre = 0.01f;
    public const int MaxShackEnergy = 100;

    public static ItemBase FuelItem => ItemBaseManager.GetInstance().GetItem(FUEL_ITEM_NAME);

    public static ItemBase EnergyItem => ItemBaseManager.GetInstance().GetItem(ENERGY_ITEM_NAME);

    private static GlobalWorldController? World => GlobalWorldController.Instance;

    /// <summary>The vehicle the player sits in; none on foot.</summary>
    public static IPlayerTransport? GetPlayerTransport() => LevelManager.Instance?.PlayerView?.GetCurrentControlUnit() as IPlayerTransport;

    /// <summary>
    /// A control unit that is not an IPlayerTransport gives None as well, just like being on foot.
    /// </summary>
    public static PlayerTransportType GetTransportType() => GetPlayerTransport()?.GetTransportType() ?? PlayerTransportType.None;

    public static int GetTransportFuel() => GetPlayerTransport()?.GetFuelCellCount() ?? 0;

    public static int GetInventoryFuel()
    {
        IInventory? inventory = World?.Player?.InventoryFacade.PlayerInventory;
        return inventory == null ? 0 : InventoryOperations.CountItem(inventory, FuelItem);
    }

    /// <summary>
    /// Adds the tank of whatever vehicle the player sits in, so compare the vehicle's type
    /// separately, as HasTransportAndFuelFor does.
    /// </summary>
    public static int GetAvailableFuel() => GetInventoryFuel() + GetTransportFuel();

    /// <summary>
    /// The cast cuts the fraction off: 9.9 energy reads as 9 and does not cover a cost of 10.
    /// </summary>
    public static int GetPlayerEnergy() => (int)(World?.Player?.Stats.MainStats.Energy.Value ?? 0f);

    public static void SpendEnergy(int amount) => World?.Player?.Stats.MainStats.Energy.Add(-amount);

    /// <summary>The option's own fuel amount, or with the mode's calculated costs one cell per 160 units between the
    /// two places, 1 to 16 cells.</summary>
    public static int GetFuelCost(TravelOption option)
    {
        ArgumentNullException.ThrowIfNull(option);
        // Comparing with true sends a missing world or missing mode data down the fixed-amount
        // path too.
        if (World?.ModeData?.UseCalculatedTravelCost != true)
        {
            return option.RequiredFuelAmount;
        }

        SceneDescription? destination = World.Places?.GetPlace(option.Owner.Destination)?.Scene;
        // Measured from the world position of the place that owns the travel info, not from where
        // the player stands. A destination without a scene gives distance 0, which the clamp below
        // turns into the minimum of 1 cell.
        float distance = destination == null ? 0f : Vector3.Distance(option.Owner.Owner.WorldPosition, destination.WorldPosition);
        return GetCalculatedFuelCost(distance);
    }

    /// <summary>
    /// Rounds to the nearest cell, then clamps: 250 units give 1.56, so 2 cells; 0 units give 1;
    /// 5000 units give 31.25, cut to 16. An exact half goes to the even neighbour.
    /// </summary>
    public static int GetCalculatedFuelCost(float distance) =>
        Math.Clamp((int)MathF.Round(distance * FuelPerDistance, MidpointRounding.ToEven), 1, MaxCalculatedFuel);

    /// <summary>One energy per 100 m, rounded up, 1 to 100.</summary>
    public static int GetTravelerShackCost(Vector3 from, Vector3 to) =>
        Math.Clamp((int)MathF.Ceiling(Vector3.Distance(from, to) * ShackEnergyPerMetre), 1, MaxShackEnergy);

    public static bool HasEnergyFor(TravelOption option) => GetPlayerEnergy() >= option.RequiredEnergyAmount;

    public static bool HasTransportAndFuelFor(TravelOption option)
    {
        ArgumentNullException.ThrowIfNull(option);
        // An option that needs no transport passes whatever fuel amount it carries, and Pay
        // likewise takes no fuel for it. Otherwise the vehicle's type must match before fuel is
        // even counted.
        return !option.RequiresTransport
            || (GetTransportType() == option.RequiredTransport && GetAvailableFuel() >= GetFuelCost(option));
    }

    /// <summary>An empty option, or one whose mode starts no travel, is never affordable: nothing may be paid for a
    /// travel that would not start.</summary>
    public static bool CanAfford(TravelOption option)
    {
        ArgumentNullException.ThrowIfNull(option);
        return !option.IsEmpty && IsStartable(option) && HasEnergyFor(option) && HasTransportAndFuelFor(option);
    }

    /// <summary>
    /// UiTravelInfoDialogView.SelectOption treats what is not Instant as realtime, so this test is
    /// what keeps other modes from reaching that branch.
    /// </summary>
    public static bool IsStartable(TravelOption option) => option.TravelMode is TravelMode.Realtime or TravelMode.Instant;

    /// <summary>False, with nothing taken, when the player cannot afford the option.</summary>
    public static bool TryPay(TravelOption option)
    {
        // The check comes before any spending, so a refusal never leaves half a price taken. A
        // null option throws here instead of returning false.
        if (!CanAfford(option))
        {
            return false;
        }

        Pay(option);
        return true;
    }

    /// <summary>Fuel comes from the inventory's cells first, the rest from the vehicle's tank.</summary>
    public static void SpendFuel(int amount)
    {
        IInventory? inventory = World?.Player?.InventoryFacade.PlayerInventory;
        // For 5 cells with 3 in the inventory, 3 are removed here and the remaining 2 come from
        // the vehicle. Without an inventory the whole amount is left to the vehicle.
        int fromInventory = inventory == null ? 0 : Math.Min(amount, InventoryOperations.CountItem(inventory, FuelItem));
        if (fromInventory > 0)
        {
            InventoryOperations.RemoveItem(inventory!, FuelItem, fromInventory);
        }

        int rest = amount - fromInventory;
        if (rest > 0)
        {
            GetPlayerTransport()?.RemoveFuelCells(rest);
        }
    }

    public static void NotifyNotEnoughResources() => EventBus.GetInstance().Post(new EventBusMessage(
        Topic.NotificationEvents,
        TRAVEL_ERROR_MESSAGE_NAME,
        ResourceIncomeNotification.FromText(Localization.Get(NOT_ENOUGH_RESOURCES_KEY))));

    private static void Pay(TravelOption option)
    {
        // Mirrors the condition in HasTransportAndFuelFor; change both together, or fuel could be
        // taken that was never checked.
        if (option.RequiresTransport)
        {
            SpendFuel(GetFuelCost(option));
        }

        if (option.RequiredEnergyAmount > 0)
        {
            SpendEnergy(option.RequiredEnergyAmount);
        }
    }
}
