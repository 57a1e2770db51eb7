/*
 * Resolves a producer kind to its template in two steps: the map filled by Build turns the kind
 * into a text key, and FindTemplate looks that key up in GameDataRegistry.ProducerTemplates. Build
 * has to run before any lookup by kind, whereas FindTemplate works from a key alone and doesn't
 * need the map.
 */
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;

/// <summary>Which producer template of the game data each producer kind uses.</summary>
public sealed class ResourceProducerTemplateTable
{
    private readonly Dictionary<ResourceProducerType, string> keys = new();

    /// <summary>Fills the kind → template key map; None has no key.</summary>
    public void Build()
    {
        // Clearing first lets Build run again without leaving old entries behind.
        keys.Clear();
        keys[ResourceProducerType.Tree] = "tree";
        keys[ResourceProducerType.WoodLogs] = "wood_logs";
        keys[ResourceProducerType.Stone] = "stone_producer";
        keys[ResourceProducerType.SandStone] = "sand_stone";
        keys[ResourceProducerType.MetalOreStone] = "metal_ore_stone";
        keys[ResourceProducerType.SulfurOreStone] = "sulfur_ore_stone";
        keys[ResourceProducerType.ClayStone] = "clay_stone";
        keys[ResourceProducerType.StoneWithMetalOre] = "stone_with_metal_ore";
        keys[ResourceProducerType.MultiOre] = "multi_ore";
        keys[ResourceProducerType.RedWoodLogs] = "red_wood_log";
        keys[ResourceProducerType.BlackEarth] = "black_earth";
        keys[ResourceProducerType.CoalStone] = "coal_stone";
        keys[ResourceProducerType.GlobalStone] = "global_stone";
        keys[ResourceProducerType.GlobalWoodLog] = "global_wood_log";
        keys[ResourceProducerType.GlobalBlackEarth] = "global_black_earth";
        keys[ResourceProducerType.BushBerryRed] = "bush_berry_red";
    }

    /// <summary>The kind's template key; none for a kind without one.</summary>
    public string? GetTemplateKey(ResourceProducerType type) => keys.GetValueOrDefault(type);

    /// <summary>
    /// A kind without a key, such as None, passes null on, so it ends in the same logged error and
    /// null result as an unknown key.
    /// </summary>
    public ResourceProducerTemplate? GetTemplate(ResourceProducerType type) => FindTemplate(GetTemplateKey(type));

    /// <summary>
    /// Null is accepted and treated as not found; callers have to handle a null result, since a
    /// failed lookup is logged and not thrown.
    /// </summary>
    public ResourceProducerTemplate? FindTemplate(string? key)
    {
        if (key != null && GameDataRegistry.ProducerTemplates.TryGetValue(key, out ResourceProducerTemplate? template))
        {
            return template;
        }

        Debug.LogError("Not found key in dict " + key);
        return null;
    }
}
