using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Help;

/// <summary>One line of a help page: a text and its picture.</summary>
public sealed class HelpEntryTemplate
{
    public HelpEntryTemplate(JsonValue json)
    {
        LocalizedText = json.GetText("localized_text");
        Icon = json.GetText("icon");
    }

    public string LocalizedText { get; }

    /// <summary>Sprite key of the entry's picture.</summary>
    [SpriteRef]
    public string Icon { get; }
}
