using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapPlaces;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels.TravelUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;

/// <summary>
/// Holds the running travel of the world (<see cref="RealtimeTravelData.Empty"/> while none runs), opens the travel
/// dialog, prices and carries out the skip of a slow travel, and gives the distance-based costs.
/// </summary>
public sealed class GlobalTravelController
{
    public const string TRAVEL_DIALOG_NAME = "TravelInfoDialog";

    /// <summary>A skipped travel becomes a fast one of this many seconds.</summary>
    public const float SKIPPED_TRAVEL_DURATION = 15f;

    public const float VehicleDeliveryPerDistance = 0.00625f;

    private UiBaseDialogView? lastDialog;

    public GlobalTravelController(GlobalWorldController owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Owner = owner;
    }

    public GlobalWorldController Owner { get; }

    public RealtimeTravelData CurrentTravel { get; private set; } = RealtimeTravelData.Empty;

    /// <summary>None clears the travel.</summary>
    public void SetTravel(RealtimeTravelData? travel) => CurrentTravel = travel ?? RealtimeTravelData.Empty;

    public void ClearTravel() => CurrentTravel = RealtimeTravelData.Empty;

    /// <summary>The dialog of the ways from one place to another; nothing while one is open or when there is no way.</summary>
    public UiTravelInfoDialogView? ShowTravelDialog(GlobalMapPlace? from, GlobalMapPlace? to)
    {
        if (from == null || to == null || lastDialog is { IsReleased: false }
            || !from.Scene.TravelInfos.TryGetValue(to.Scene.SceneName, out SceneTravelInfo? info))
        {
            return null;
        }

        var dialog = DisplayManager.Instance?.OpenDialog(TRAVEL_DIALOG_NAME, null) as UiTravelInfoDialogView;
        lastDialog = dialog;
        dialog?.SetUp(to, info);
        return dialog;
    }

    /// <summary>A slow travel whose route also has a fast option that costs energy.</summary>
    public bool CanSkipTravel() =>
        CurrentTravel is { IsEmpty: false, TravelType: TravelType.Slow } && FastOptionOfCurrentRoute() is { RequiredEnergyAmount: > 0 };

    /// <summary>The fast option's whole energy at the start, falling linearly to 1 at the end.</summary>
    public int GetSkipCost()
    {
        TravelOption? fast = FastOptionOfCurrentRoute();
        if (fast == null)
        {
            return 1;
        }

        float progress = CurrentTravel.GetClampedProgress();
        return (int)MathF.Ceiling(Lerp(fast.RequiredEnergyAmount, 1f, progress));
    }

    /// <summary>Pays the skip in energy and turns the travel into a 15 s fast one with the same share already done.</summary>
    public bool TrySkipTravel()
    {
        if (!CanSkipTravel() || Owner.Player?.Stats.MainStats.TrySpendEnergy(GetSkipCost()) != true)
        {
            return false;
        }

        RealtimeTravelData travel = CurrentTravel;
        double done = Math.Round(Lerp(0f, SKIPPED_TRAVEL_DURATION, travel.GetClampedProgress()) * 10_000_000d, MidpointRounding.ToEven);
        CurrentTravel = new RealtimeTravelData(
            travel.Departure,
            travel.Destination,
            TravelType.Fast,
            travel.ArrivalPosition,
            travel.ArrivalRotation,
            RealtimeTravelData.UtcNowTicks() - (long)done,
            SKIPPED_TRAVEL_DURATION,
            travel.IsWorldMapShown);
        return true;
    }

    public static float GetScenesDistance(SceneDescription a, SceneDescription b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        return Vector3.Distance(a.WorldPosition, b.WorldPosition);
    }

    /// <summary>On the archipelago's plane; heights are ignored.</summary>
    public static float GetEntityDistance(GlobalEntityController a, GlobalEntityController b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        return Vector3.Distance(a.GetWorldPosition(), b.GetWorldPosition());
    }

    /// <summary>One unit per 160 of distance, at least 1, at most 10 for a car and 100 for anything else.</summary>
    public static int GetVehicleDeliveryCost(float distance, VehicleType type) =>
        Math.Clamp((int)MathF.Round(distance * VehicleDeliveryPerDistance, MidpointRounding.ToEven), 1, type == VehicleType.Car ? 10 : 100);

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private TravelOption? FastOptionOfCurrentRoute()
    {
        GlobalMapPlace? departure = Owner.Places?.GetPlace(CurrentTravel.Departure);
        return departure != null && departure.Scene.TravelInfos.TryGetValue(CurrentTravel.Destination, out SceneTravelInfo? info)
            && !info.Fast.IsEmpty
            ? info.Fast
            : null;
    }
}
