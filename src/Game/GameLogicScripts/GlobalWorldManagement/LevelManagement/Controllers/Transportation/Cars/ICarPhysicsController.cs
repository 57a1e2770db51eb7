namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The game's only way to the wheeled-vehicle physics. Speed is in km/h, never negative.</summary>
public interface ICarPhysicsController
{
    float GetSpeed();

    void SetSteering(float value);

    void SetThrottle(float value);

    void SetHandbrake(float value);

    void SetBrake(float value);

    float GetEngineRpm();

    void SetAudioActive(bool active);
}
