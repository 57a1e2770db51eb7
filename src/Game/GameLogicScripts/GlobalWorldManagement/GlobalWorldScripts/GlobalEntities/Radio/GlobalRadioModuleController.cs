using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Radio;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities.Radio;

/// <summary>A radio module of the world: its level, raised with items, decides which islands are open for travel.</summary>
public sealed class GlobalRadioModuleController : GlobalEntityController
{
    public const string RADIO_MODULE_UPGRADED = "radio_module_upgraded";
    public const string NEW_ISLANDS_UNLOCKED = "new_islands_unlocked";

    public GlobalRadioModuleController(GlobalWorldController owner, RadioModuleTemplate template)
        : base(owner)
    {
        ArgumentNullException.ThrowIfNull(template);
        Template = template;
    }

    public RadioModuleTemplate Template { get; }

    public string RadioId => Template.RadioId;

    public int Level { get; private set; }

    /// <summary>Level 0 on the template's place, at the scene's origin.</summary>
    public static GlobalRadioModuleController? Create(GlobalWorldController owner, string radioId)
    {
        if (!GameDataRegistry.RadioModules.TryGetValue(radioId, out RadioModuleTemplate? template))
        {
            Debug.LogErrorFormat("RadioModuleData not found for radio_id={0}", radioId);
            return null;
        }

        var module = new GlobalRadioModuleController(owner, template);
        module.MoveTo(owner.Places?.GetPlace(template.SceneName), Vector3.Zero, Vector3.Zero);
        return module;
    }

    /// <summary>A saved record: its level, place and pose; none when the id has no template.</summary>
    public static GlobalRadioModuleController? Restore(GlobalWorldController owner, JsonValue record)
    {
        ArgumentNullException.ThrowIfNull(record);
        GlobalRadioModuleController? module = Create(owner, record.GetText("radio_module_id"));
        if (module == null)
        {
            return null;
        }

        module.Level = record.GetInt("level", 0);
        module.MoveTo(owner.Places?.GetPlace(record.GetText("CurrentScene")), record.GetVector3("position"), record.GetVector3("rotation"));
        return module;
    }

    /// <summary>The number of level entries less one.</summary>
    public int GetMaxLevel() => Template.Levels.Count - 1;

    /// <summary>What the next level costs; empty at the top.</summary>
    public IReadOnlyDictionary<ItemBase, int> GetNextLevelRequirements() =>
        Template.Levels.TryGetValue(Level + 1, out RadioModuleLevelTemplate? next) ? next.UpgradeIngredients : new Dictionary<ItemBase, int>();

    /// <summary>The islands of every level up to the current one.</summary>
    public HashSet<string> GetUnlockedIslands()
    {
        var islands = new HashSet<string>(StringComparer.Ordinal);
        for (int level = 0; level <= Level; level++)
        {
            if (!Template.Levels.TryGetValue(level, out RadioModuleLevelTemplate? entry))
            {
                Debug.LogErrorFormat("RadioModuleLevelData not found for radio_id={0}, level={1}", RadioId, level);
                continue;
            }

            islands.UnionWith(entry.UnlockableIslands);
        }

        return islands;
    }

    /// <summary>Pays the next level's items from the player's inventory, raises the level and announces the islands
    /// it opens; false, with nothing taken, at the top or when an item is missing.</summary>
    public bool TryUpgrade()
    {
        if (GetMaxLevel() < Level + 1 || !TryPayNextLevel())
        {
            return false;
        }

        Level++;
        EventBus bus = EventBus.GetInstance();
        bus.Post(new EventBusMessage(Topic.RadioEvents, RADIO_MODULE_UPGRADED, this));
        if (Template.Levels.TryGetValue(Level, out RadioModuleLevelTemplate? reached) && reached.UnlockableIslands.Count > 0)
        {
            bus.Post(new EventBusMessage(Topic.RadioEvents, NEW_ISLANDS_UNLOCKED, reached.UnlockableIslands));
        }

        return true;
    }

    public JsonValue ToSaveRecord()
    {
        JsonValue json = JsonValue.NewObject()
            .Add("radio_module_id", RadioId)
            .Add("level", Level)
            .Add("CurrentScene", Place?.Scene.SceneName ?? string.Empty);
        json.AddVector3("position", LocalPosition);
        json.AddVector3("rotation", EulerAngles);
        return json;
    }

    private bool TryPayNextLevel()
    {
        IReadOnlyDictionary<ItemBase, int> ingredients = GetNextLevelRequirements();
        if (ingredients.Count == 0)
        {
            return true;
        }

        IInventory? inventory = Owner.Player?.InventoryFacade.PlayerInventory;
        if (inventory == null || !InventoryOperations.HasRecipeItems(inventory, ingredients, 1))
        {
            return false;
        }

        InventoryOperations.RemoveRecipeItems(inventory, ingredients, 1);
        return true;
    }
}
