/*
 * Sets up the game's data sources in dependency order: the archive is created and its tables
 * required, then the asset path tables, settings and template registry are each built from that
 * same archive.
 */
using Driftisle.CoreScripts.GameSettings;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.DataManagement;

/// <summary>Owner of the data archive, the asset key tables, the settings and the template registry.</summary>
public sealed class GameResourcesManager : Component
{
    public DataArchive? DataArchive { get; private set; }

    public AssetResourcesManager? AssetResourcesManager { get; private set; }

    public SettingsManager? SettingsManager { get; private set; }

    public GameDataRegistry? GameDataRegistry { get; private set; }

    public void Init()
    {
        DataArchive = new DataArchive();
        DataArchive.RequireTables();
        // A component on this same object, unlike the settings and registry, which are plain
        // objects handed the archive through their constructors.
        AssetResourcesManager = GameObject.AddComponent<AssetResourcesManager>();
        AssetResourcesManager.LoadPathTables(DataArchive);
        SettingsManager = new SettingsManager(DataArchive);
        GameDataRegistry = new GameDataRegistry(DataArchive);
    }
}
