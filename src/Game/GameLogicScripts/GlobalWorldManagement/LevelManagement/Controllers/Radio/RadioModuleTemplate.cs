using System.Globalization;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Radio;

/// <summary>A radio module of "RadioModulesData.json", keyed by its radio id: its island and its levels.</summary>
public sealed class RadioModuleTemplate
{
    private readonly OrderedDictionary<int, RadioModuleLevelTemplate> levels = new();

    public RadioModuleTemplate(string radioId, JsonValue json)
    {
        RadioId = radioId;
        SceneName = json.GetText("scene_name");
        foreach (var (key, level) in json.GetObjectDictionary("levels"))
        {
            if (!int.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
            {
                Debug.LogErrorFormat("Failed to parse level info, radio_id={0}, level={1}", radioId, key);
                continue;
            }

            levels[number] = new RadioModuleLevelTemplate(level);
        }
    }

    public string RadioId { get; }

    /// <summary>The scene of the place the radio belongs to.</summary>
    [SceneRef]
    public string SceneName { get; }

    /// <summary>Levels by number, in file order.</summary>
    public IReadOnlyDictionary<int, RadioModuleLevelTemplate> Levels => levels;
}
