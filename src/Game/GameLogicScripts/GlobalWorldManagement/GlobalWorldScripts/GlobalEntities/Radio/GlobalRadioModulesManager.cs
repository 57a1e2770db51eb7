using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapPlaces;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities.Radio;

/// <summary>The game mode's radio modules and the islands their levels have opened for travel.</summary>
public sealed class GlobalRadioModulesManager : IEventBusSubscriber
{
    private readonly List<GlobalRadioModuleController> modules = new();
    private readonly HashSet<string> unlockedIslands = new(StringComparer.Ordinal);

    public GlobalRadioModulesManager(GlobalWorldController owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Owner = owner;
        EventBus.GetInstance().Subscribe(Topic.RadioEvents, this);
    }

    public GlobalWorldController Owner { get; }

    public IReadOnlyList<GlobalRadioModuleController> Modules => modules;

    public IReadOnlyCollection<string> UnlockedIslands => unlockedIslands;

    public GlobalRadioModuleController? FindById(string radioId) => modules.Find(m => m.RadioId == radioId);

    public bool IsPlaceUnlocked(GlobalMapPlace? place) => place != null && unlockedIslands.Contains(place.Scene.SceneName);

    public bool IsSceneUnlocked(string sceneName) => unlockedIslands.Contains(sceneName);

    /// <summary>Closes an open island until a radio opens it again; for play scripts that show a locked island.</summary>
    public bool Lock(string sceneName) => unlockedIslands.Remove(sceneName);

    public void InitNewGame() => Load(null);

    /// <summary>Every radio id of the game mode, from its saved record when there is one; records of ids the mode no
    /// longer lists are dropped.</summary>
    public void Load(GameWorldSaveModel? model)
    {
        modules.Clear();
        unlockedIslands.Clear();
        foreach (string radioId in Owner.ModeData?.RadioModules ?? Array.Empty<string>())
        {
            JsonValue? record = model?.RadioModules.Find(r => r.GetText("radio_module_id") == radioId);
            GlobalRadioModuleController? module = record != null
                ? GlobalRadioModuleController.Restore(Owner, record)
                : GlobalRadioModuleController.Create(Owner, radioId);
            if (module == null)
            {
                Debug.LogErrorFormat("Failed to create/restore RadioModuleController radio_id={0}", radioId);
                continue;
            }

            unlockedIslands.UnionWith(module.GetUnlockedIslands());
            modules.Add(module);
        }
    }

    public void Save(GameWorldSaveModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        model.RadioModules.Clear();
        model.RadioModules.AddRange(modules.Select(static m => m.ToSaveRecord()));
    }

    public void OnMessage(EventBusMessage message)
    {
        if (message.Name == GlobalRadioModuleController.NEW_ISLANDS_UNLOCKED && message.Payload is IEnumerable<string> islands)
        {
            unlockedIslands.UnionWith(islands);
        }
    }

    /// <summary>World teardown: the modules stay as they are, only the bus lets go.</summary>
    public void Clear() => EventBus.GetInstance().Unsubscribe(Topic.RadioEvents, this);
}
