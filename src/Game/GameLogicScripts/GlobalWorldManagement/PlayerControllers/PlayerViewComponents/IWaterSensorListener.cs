/*
 * Lets a water sensor report its changes, passing itself along.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

public interface IWaterSensorListener
{
    void OnSensorChanged(WaterSensor sensor);
}
