using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Temperature;

/// <summary>The world's air temperature, made on the world clock; its computation comes with the weather, until then it stays 0.</summary>
public sealed class WorldTemperature
{
    public WorldTemperature(GameTimeController clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        Clock = clock;
    }

    public GameTimeController Clock { get; }

    /// <summary>Whole degrees Celsius; the HUD shows it.</summary>
    public int CurrentTemperature { get; internal set; }

    public void Tick(float deltaTime)
    {
    }
}
