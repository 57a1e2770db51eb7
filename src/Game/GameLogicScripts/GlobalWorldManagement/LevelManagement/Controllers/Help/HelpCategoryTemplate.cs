using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Help;

/// <summary>One help category of "HelpData.json": its entries, from the category's array, in file order.</summary>
public sealed class HelpCategoryTemplate
{
    public HelpCategoryTemplate(JsonValue json)
    {
        Entries = json.Values.Select(static entry => new HelpEntryTemplate(entry)).ToList();
    }

    public IReadOnlyList<HelpEntryTemplate> Entries { get; }
}
