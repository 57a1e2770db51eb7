using System.Text;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.DataManagement;

/// <summary>
/// Every data table of the game, read once at start-up from the password-protected resource "data_ref"
/// and handed out as text by its <see cref="ReferencesNames"/> value.
/// </summary>
public sealed class DataArchive
{
    public const string ResourceName = "data_ref";

    private static readonly Dictionary<ReferencesNames, string?> FileNames = new()
    {
        [ReferencesNames.Paths] = "Paths.json",
        [ReferencesNames.MoneyShop] = "MoneyShop.json",
        [ReferencesNames.Items] = "Items.json",
        [ReferencesNames.PlayerInitialData] = "PlayerInitialData.json",
        [ReferencesNames.TestConfiguration] = "TestConfiguration.json",
        [ReferencesNames.ProducerTemplates] = "ProducerTemplates.json",
        [ReferencesNames.PlantsData] = "PlantsData.json",
        [ReferencesNames.GameSettingsPresets] = "GameSettingsPresets.json",
        [ReferencesNames.SaveGameTest] = "SaveGameTest.json",
        [ReferencesNames.GameWorldTimeData] = "WorldTimeData.json",
        [ReferencesNames.GameWorldsDescription] = "GameWorldsDescription.json",
        [ReferencesNames.GameModesData] = "GameModesData.json",
        [ReferencesNames.DailyBonus] = null,
        [ReferencesNames.Animals] = "Animals.json",
        [ReferencesNames.BaseBuildings] = "BaseBuildings.json",
        [ReferencesNames.PlayerStats] = "PlayerStats.json",
        [ReferencesNames.SocialData] = "SocialData.json",
        [ReferencesNames.ConstructionLinksData] = "ConstructionLinksData.json",
        [ReferencesNames.ScenesData] = "ScenesData.json",
        [ReferencesNames.TransportData] = "TransportData.json",
        [ReferencesNames.ItemStorageTypes] = "ItemStorageTypes.json",
        [ReferencesNames.StartGameConfiguration] = "StartGameConfiguration.json",
        [ReferencesNames.SlotRequirements] = "ItemHolderSlotRequirements.json",
        [ReferencesNames.PlayerCustomPanelData] = "PlayerCustomPanelData.json",
        [ReferencesNames.GameColorSchemes] = "GameColorSchemes.json",
        [ReferencesNames.SpritesData] = "SpritesData.json",
        [ReferencesNames.PetsData] = "Pets.json",
        [ReferencesNames.EntitiesData] = "PlacedObjectsData.json",
        [ReferencesNames.ShopItems] = "ShopItems.json",
        [ReferencesNames.LootBoxesData] = "LootBoxesData.json",
        [ReferencesNames.CraftProperties] = "CraftProperties.json",
        [ReferencesNames.ConversionRecipesData] = "ConversionRecipesData.json",
        [ReferencesNames.MeleeWeaponsData] = "MeleeWeaponsData.json",
        [ReferencesNames.FireWeaponsData] = "FireWeaponsData.json",
        [ReferencesNames.PaintsAndSkinsData] = "PaintsAndSkins.json",
        [ReferencesNames.ElectricitySystemData] = "ElectricitySystemData.json",
        [ReferencesNames.HelpData] = "HelpData.json",
        [ReferencesNames.PlayerQuestTasks] = "PlayerQuestTasks.json",
        [ReferencesNames.PlayerStoryQuestTasks] = "PlayerStoryQuestTasks.json",
        [ReferencesNames.RadioModulesData] = "RadioModulesData.json",
        [ReferencesNames.PlayerMapControllerData] = "PlayerMapControllerData.json",
    };

    // The tables the game reads. The rest are read by nothing yet (the map) or by nothing at all.
    private static readonly ReferencesNames[] RequiredTables =
    {
        ReferencesNames.Paths, ReferencesNames.GameSettingsPresets, ReferencesNames.Items, ReferencesNames.ProducerTemplates,
        ReferencesNames.PlantsData, ReferencesNames.Animals, ReferencesNames.GameWorldTimeData, ReferencesNames.PlayerInitialData,
        ReferencesNames.SocialData, ReferencesNames.ConstructionLinksData, ReferencesNames.ScenesData, ReferencesNames.GameWorldsDescription,
        ReferencesNames.GameModesData, ReferencesNames.TransportData, ReferencesNames.ItemStorageTypes, ReferencesNames.MoneyShop,
        ReferencesNames.SlotRequirements, ReferencesNames.PlayerCustomPanelData, ReferencesNames.PetsData, ReferencesNames.GameColorSchemes,
        ReferencesNames.PlayerStats, ReferencesNames.ShopItems, ReferencesNames.CraftProperties, ReferencesNames.ConversionRecipesData,
        ReferencesNames.MeleeWeaponsData, ReferencesNames.FireWeaponsData, ReferencesNames.PaintsAndSkinsData, ReferencesNames.ElectricitySystemData,
        ReferencesNames.HelpData, ReferencesNames.RadioModulesData, ReferencesNames.LootBoxesData, ReferencesNames.SpritesData,
        ReferencesNames.StartGameConfiguration, ReferencesNames.EntitiesData, ReferencesNames.PlayerQuestTasks,
        ReferencesNames.PlayerStoryQuestTasks,
    };

    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);

    /// <summary>Reads the whole archive; a missing or unreadable archive ends start-up with a fatal error.</summary>
    public DataArchive()
    {
        ReadArchive();
        Instance = this;
    }

    public static DataArchive? Instance
    {
        get => ServiceTable.Current.Get<DataArchive>();
        private set => ServiceTable.Current.Set(value);
    }

    public static string? FileNameOf(ReferencesNames table) => FileNames.GetValueOrDefault(table);

    public string? GetReferenceText(ReferencesNames table)
    {
        string? file = FileNameOf(table);
        if (file == null)
        {
            return null;
        }

        if (texts.TryGetValue(file, out string? text))
        {
            return text;
        }

        Debug.LogError("Reference not found in loaded files: " + file);
        return null;
    }

    /// <summary>
    /// Ends start-up when a table the game reads is not in the archive (an empty archive, a damaged entry name): with
    /// it missing the boot would stop part way, on the backdrop without a menu.
    /// </summary>
    public void RequireTables()
    {
        var missing = new List<string>();
        foreach (ReferencesNames table in RequiredTables)
        {
            string file = FileNameOf(table)!;
            if (!texts.ContainsKey(file))
            {
                missing.Add(file);
            }
        }

        if (missing.Count == 0)
        {
            return;
        }

        Debug.LogError("Tables missing from the data archive \"" + ResourceName + "\": " + string.Join(", ", missing));
        const int named = 3;
        string list = missing.Count <= named
            ? string.Join(", ", missing)
            : string.Join(", ", missing.Take(named)) + " and " + (missing.Count - named) + " more";
        throw new StartupFailedException("The data archive \"" + ResourceName + "\" lacks tables the game needs: " + list + ".");
    }

    /// <summary>Decodes a table's bytes; a byte-order mark picks the encoding and is dropped.</summary>
    internal static string DecodeText(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), new UTF8Encoding(false), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static byte[] LoadResourceBytes() => Resources.LoadBytes(ResourceName)
        ?? throw new StartupFailedException("The data archive \"" + ResourceName + "\" is missing from the game's content.");

    /// <summary>
    /// Starts decrypting the archive on a worker, for the <see cref="DataArchive"/> made later in this engine's start
    /// to take over; the start-up screen's wait and the scene work before the managers then hide it. Failures wait
    /// for that constructor, which reports them as it always does.
    /// </summary>
    public static void Prefetch()
    {
        if (ServiceTable.Current.Get<Prefetched>() != null || Resources.LoadBytes(ResourceName) is not { } bytes)
        {
            return;
        }

        string password;
        try
        {
            password = DataArchivePassword.Get();
        }
        catch (ArchiveException)
        {
            // The constructor reads the key again and reports it.
            return;
        }

        ServiceTable.Current.Set(new Prefetched(Task.Run(() => PasswordZipReader.ExtractAll(bytes, password, ResourceName))));
    }

    /// <summary>Every table of the archive; the entries are decrypted side by side, which is most of the start-up.</summary>
    private void ReadArchive()
    {
        try
        {
            Prefetched? prefetched = ServiceTable.Current.Get<Prefetched>();
            ServiceTable.Current.Set<Prefetched>(null);
            IReadOnlyList<(string Name, byte[] Data)> entries = prefetched != null
                ? prefetched.Entries.GetAwaiter().GetResult()
                : PasswordZipReader.ExtractAll(LoadResourceBytes(), DataArchivePassword.Get(), ResourceName);
            foreach ((string name, byte[] data) in entries)
            {
                texts[name] = DecodeText(data);
            }
        }
        catch (ArchiveException e)
        {
            throw new StartupFailedException("The data archive \"" + ResourceName + "\" could not be read: " + e.Message, e);
        }
    }

    private sealed record Prefetched(Task<IReadOnlyList<(string Name, byte[] Data)>> Entries);
}
