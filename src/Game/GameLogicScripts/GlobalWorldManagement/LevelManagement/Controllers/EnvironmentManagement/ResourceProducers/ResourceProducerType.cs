/*
 * Selects a producer's template key in ResourceProducerTemplateTable and, in ResourceProducer, its
 * mining factor, hit material and destroy effect.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;

/// <summary>Kinds of harvestable producers, set on their object templates.</summary>
public enum ResourceProducerType
{
    None = 0,
    Tree = 1,
    WoodLogs = 2,
    Stone = 3,
    SandStone = 4,
    MetalOreStone = 5,
    SulfurOreStone = 6,
    ClayStone = 7,
    StoneWithMetalOre = 8,
    MultiOre = 9,
    RedWoodLogs = 10,
    BlackEarth = 11,
    CoalStone = 12,
    GlobalStone = 13,
    GlobalWoodLog = 14,
    GlobalBlackEarth = 15,
    BushBerryRed = 16,
}
