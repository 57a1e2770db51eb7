using Driftisle.GameLogicScripts.GameDataManagement;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;

/// <summary>Which creature template of the game data each creature kind uses.</summary>
public sealed class LifeFormTypeRegistry
{
    private const string NoKey = "None";

    private readonly Dictionary<BasicLifeFormType, string> keys = new();

    /// <summary>Fills the kind → template key map; None has no key.</summary>
    public void Initialize()
    {
        keys.Clear();
        keys[BasicLifeFormType.Bear] = "bear";
        keys[BasicLifeFormType.Boar] = "boar";
        keys[BasicLifeFormType.Deer] = "deer";
        keys[BasicLifeFormType.Rabbit] = "rabbit";
        keys[BasicLifeFormType.Wolf] = "wolf";
        keys[BasicLifeFormType.Fox] = "fox";
        keys[BasicLifeFormType.Mutant] = "mutant";
        keys[BasicLifeFormType.Zombie] = "zombie";
        keys[BasicLifeFormType.HumanoidEnemy1] = "humanoid_enemy_1";
        keys[BasicLifeFormType.HumanoidEnemy2] = "humanoid_enemy_2";
        keys[BasicLifeFormType.HumanoidEnemy3] = "humanoid_enemy_3";
        keys[BasicLifeFormType.HumanoidRaider] = "humanoid_raider";
    }

    public LifeFormTemplate? GetTemplate(BasicLifeFormType type) =>
        keys.TryGetValue(type, out string? key) ? GameDataRegistry.LifeFormTemplates.GetValueOrDefault(key) : null;

    /// <summary>The kind's key; "None" for a kind without one.</summary>
    public string GetTypeKey(BasicLifeFormType type) => keys.GetValueOrDefault(type, NoKey);

    /// <summary>The kind whose key is the text; None when no key matches.</summary>
    public BasicLifeFormType GetTypeByKey(string? key)
    {
        foreach (KeyValuePair<BasicLifeFormType, string> entry in keys)
        {
            if (string.Equals(entry.Value, key, StringComparison.Ordinal))
            {
                return entry.Key;
            }
        }

        return BasicLifeFormType.None;
    }
}
