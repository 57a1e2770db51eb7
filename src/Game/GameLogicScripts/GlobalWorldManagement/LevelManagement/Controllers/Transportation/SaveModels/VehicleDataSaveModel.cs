/*
 * Fixes the shared part of a vehicle's record and leaves the rest to hooks. LoadBody and SaveBody
 * handle "is_player_inside", then call LoadFlags or SaveFlags, where a vehicle such as the car
 * adds its own flags.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>A vehicle's identity and flags: "is_player_inside" first, then the vehicle's own flags, then "Id".</summary>
public abstract class VehicleDataSaveModel : IdentifiedComponentSaveModel
{
    public bool IsPlayerInside { get; set; }

    /// <summary>
    /// Sealed so that a subclass cannot drop the shared flag; it extends the record through
    /// LoadFlags.
    /// </summary>
    protected sealed override void LoadBody(JsonValue body)
    {
        ArgumentNullException.ThrowIfNull(body);
        IsPlayerInside = body.GetBool("is_player_inside");
        LoadFlags(body);
    }

    protected sealed override JsonValue SaveBody()
    {
        JsonValue body = JsonValue.NewObject().Add("is_player_inside", IsPlayerInside);
        SaveFlags(body);
        return body;
    }

    protected virtual void LoadFlags(JsonValue body)
    {
    }

    /// <summary>
    /// Does nothing by default, which suits a vehicle with no flags of its own, such as the boat.
    /// </summary>
    protected virtual void SaveFlags(JsonValue body)
    {
    }
}
