/*
 * Names two producer effects, mining and destruction, with fixed numeric values.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;

public enum ResourceProducerVfx
{
    Mine = 0,
    Destroy = 1,
}
