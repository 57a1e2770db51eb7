using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;

namespace Driftisle.Tests.GameData;

/// <summary>Loads the item registry and the game data registry from tables written in the test, recording the log.</summary>
internal sealed class DataFixture : IDisposable
{
    private readonly LogCapture log;

    private DataFixture()
    {
        log = new LogCapture();
    }

    public IReadOnlyList<(string Message, LogType Type)> Log => log.Entries;

    public IEnumerable<string> Errors => log.Errors;

    public IEnumerable<string> Warnings => log.Warnings;

    public ItemBaseManager Items => ItemBaseManager.GetInstance();

    /// <summary>Items only: the registry's other tables stay empty.</summary>
    public static DataFixture WithItems(string itemsJson)
    {
        var fixture = new DataFixture();
        ItemBaseManager.LoadForTests(itemsJson);
        return fixture;
    }

    /// <summary>Items, then the 29 registry steps over the given tables; a table not given is missing.</summary>
    public static DataFixture WithTables(IReadOnlyDictionary<ReferencesNames, string> tables, string itemsJson = "{}", List<ReferencesNames>? requested = null)
    {
        var fixture = WithItems(itemsJson);
        GameDataRegistry.Load(table =>
        {
            requested?.Add(table);
            return tables.GetValueOrDefault(table);
        });
        return fixture;
    }

    public ItemBase Item(string name) => ItemBaseManager.ItemsByName[name];

    public void ClearLog() => log.Clear();

    public void Dispose()
    {
        log.Dispose();
    }
}
