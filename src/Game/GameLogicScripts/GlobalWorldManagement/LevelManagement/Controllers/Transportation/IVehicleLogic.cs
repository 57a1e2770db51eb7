namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>What a placed car or boat view asks of its vehicle's logic.</summary>
public interface IVehicleLogic
{
    GasTankLogicComponent? GasTankLogic { get; }

    bool IsPlayerInside { get; }

    void OnPlayerEntered();

    void OnPlayerLeft();

    void ApplyTemplate(VehicleTemplate template);

    void ApplyInitData(VehicleInitData init);
}
