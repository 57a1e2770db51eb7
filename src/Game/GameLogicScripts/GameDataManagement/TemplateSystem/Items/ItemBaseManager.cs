using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>
/// The item registry: reads the whole of Items.json on first use and then answers lookups by any registered name.
/// A name that is not registered gives <see cref="ItemBaseNull"/>.
/// </summary>
public sealed class ItemBaseManager
{
    private readonly Dictionary<string, ItemBase> itemsByName = new(StringComparer.Ordinal);
    private readonly List<ItemBase> allItems = new();

    private ItemBaseManager()
    {
    }

    /// <summary>Every registered name of every item.</summary>
    public static IReadOnlyDictionary<string, ItemBase> ItemsByName => GetInstance().itemsByName;

    /// <summary>Every item of Items.json in load order, registered or not.</summary>
    public static IReadOnlyList<ItemBase> AllItems => GetInstance().allItems;

    /// <summary>The registry; the first call reads Items.json from the data archive.</summary>
    public static ItemBaseManager GetInstance()
    {
        ServiceTable services = ServiceTable.Current;
        ItemBaseManager? instance = services.Get<ItemBaseManager>();
        if (instance == null)
        {
            // Stored before reading, so groups that look other items up while loading reach this same registry.
            instance = new ItemBaseManager();
            services.Set(instance);
            instance.LoadItems(GameDataTables.Parse(ReferencesNames.Items, DataArchive.Instance?.GetReferenceText(ReferencesNames.Items)));
        }

        return instance;
    }

    /// <summary>Whether an item is registered under the name, asked without a warning.</summary>
    public bool Contains(string? name) => !string.IsNullOrEmpty(name) && itemsByName.ContainsKey(name);

    /// <summary>The item registered under the name; otherwise the null item with the warning "Item not found : "
    /// and the name ("ItemBaseNull" itself gives the null item silently).</summary>
    public ItemBase GetItem(string? name)
    {
        if (!string.IsNullOrEmpty(name) && itemsByName.TryGetValue(name, out ItemBase? item))
        {
            return item;
        }

        if (name != ItemBaseNull.Name)
        {
            Debug.LogWarning("Item not found : " + name);
        }

        return ItemBaseNull.Instance;
    }

    /// <summary>Name → count turned into item → count in input order; names that give the null item are left out
    /// with the error "No Item with key: " and the name. Names of one item share its entry, the last count winning.</summary>
    public OrderedDictionary<ItemBase, int> ToItemCounts(IEnumerable<KeyValuePair<string, int>> counts)
    {
        var result = new OrderedDictionary<ItemBase, int>();
        foreach (var (name, count) in counts)
        {
            ItemBase item = GetItem(name);
            if (item.IsNull)
            {
                Debug.LogError("No Item with key: " + name);
                continue;
            }

            result[item] = count;
        }

        return result;
    }

    /// <summary>Names turned into items in input order, duplicates kept; names that give the null item are left out
    /// with the error "No Item with name: " and the name.</summary>
    public List<ItemBase> ToItemList(IEnumerable<string?> names)
    {
        var result = new List<ItemBase>();
        foreach (string? name in names)
        {
            ItemBase item = GetItem(name);
            if (item.IsNull)
            {
                Debug.LogError("No Item with name: " + name);
                continue;
            }

            result.Add(item);
        }

        return result;
    }

    /// <summary>A fresh registry read from the given Items.json text, for tests that build items from fixtures.</summary>
    internal static ItemBaseManager LoadForTests(string? itemsText)
    {
        var instance = new ItemBaseManager();
        ServiceTable.Current.Set(instance);
        instance.LoadItems(GameDataTables.Parse(ReferencesNames.Items, itemsText));
        return instance;
    }

    /// <summary>A fresh registry read from the given Items.json document.</summary>
    internal static ItemBaseManager LoadForTests(JsonValue? items)
    {
        var instance = new ItemBaseManager();
        ServiceTable.Current.Set(instance);
        instance.LoadItems(items);
        return instance;
    }

    private void LoadItems(JsonValue? json)
    {
        if (json == null)
        {
            return;
        }

        // Pass 1 registers every name, so pass 2 resolves names whatever the order of the entries.
        var entries = new List<(ItemBase Item, string Key, JsonValue Entry)>();
        foreach (var (groupKey, group) in json.Fields)
        {
            if (!group.IsObject)
            {
                GameDataTables.ReportError(ReferencesNames.Items, "group \"" + groupKey + "\" is not an object and is skipped");
                continue;
            }

            foreach (var (key, entry) in group.Fields)
            {
                List<string> names = ReadNames(key, entry);
                var item = new ItemBase(names);
                entries.Add((item, key, entry));
                allItems.Add(item);
                foreach (string name in names)
                {
                    itemsByName[name] = item;
                }
            }
        }

        foreach (var (item, key, entry) in entries)
        {
            try
            {
                item.ReadProperties(entry);
            }
            catch (FormatException e)
            {
                GameDataTables.ReportError(ReferencesNames.Items, "the properties of item \"" + key + "\" could not all be read: " + e.Message);
            }
        }
    }

    private static List<string> ReadNames(string key, JsonValue entry)
    {
        var names = new List<string>();
        try
        {
            foreach (string? name in entry.GetStringList("names"))
            {
                if (!string.IsNullOrEmpty(name))
                {
                    names.Add(name);
                }
            }
        }
        catch (FormatException e)
        {
            GameDataTables.ReportError(ReferencesNames.Items, "item \"" + key + "\": " + e.Message);
        }

        if (names.Count == 0)
        {
            GameDataTables.ReportError(ReferencesNames.Items, "item \"" + key + "\" has no names; no lookup reaches it");
        }

        return names;
    }
}
