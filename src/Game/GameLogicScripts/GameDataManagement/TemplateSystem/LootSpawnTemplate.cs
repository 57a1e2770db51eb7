using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;

/// <summary>A weighted list of items that loot boxes pick from, one of "item_spawn_templates".</summary>
public sealed class LootSpawnTemplate
{
    private readonly OrderedDictionary<string, LootBoxItemSpawnTemplateNode> nodes = new(StringComparer.Ordinal);

    public LootSpawnTemplate(string name, JsonValue json)
    {
        Name = name;
        foreach (var (key, node) in json.Fields)
        {
            nodes[key] = new LootBoxItemSpawnTemplateNode(node);
        }
    }

    public string Name { get; }

    /// <summary>The nodes by key, in file order.</summary>
    public IReadOnlyDictionary<string, LootBoxItemSpawnTemplateNode> Nodes => nodes;

    /// <summary>Draws a roll from 0 to 99 and picks the node whose band holds it.</summary>
    public LootBoxItemSpawnTemplateNode? PickNode(Random random) => PickNode(random.Next(0, 100));

    /// <summary>
    /// The node whose band holds the roll (0 to 99): each node covers its share of 100 from a running start, and the
    /// start moves on by the share rounded down, so a high roll can fall after the last band and pick nothing.
    /// </summary>
    public LootBoxItemSpawnTemplateNode? PickNode(int roll)
    {
        float total = 0f;
        foreach (LootBoxItemSpawnTemplateNode node in nodes.Values)
        {
            total += node.Weight;
        }

        if (total <= 0f)
        {
            return null;
        }

        int start = 0;
        foreach (LootBoxItemSpawnTemplateNode node in nodes.Values)
        {
            float width = node.Weight / total * 100f;
            if (roll >= start && roll < start + width)
            {
                return node;
            }

            start += (int)MathF.Floor(width);
        }

        return null;
    }
}
