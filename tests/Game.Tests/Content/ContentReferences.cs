using System.Collections;
using System.Reflection;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerStatsManagement;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Content;

/// <summary>
/// Walks loaded data records by reflection and collects every name that a member marked with a
/// <see cref="ContentReferenceAttribute"/> gives, so a check needs no path into the tables. The one place that knows
/// which records the game loads (<see cref="GameRecords"/>) and how each kind of name is found (<see cref="Resolves"/>);
/// a check of one kind takes its names from <see cref="NamesOf{TKind}"/> (the content's sound keys:
/// <c>ContentReferences.OfLoadedGame().NamesOf&lt;SoundRefAttribute&gt;()</c>).
/// </summary>
public sealed class ContentReferences
{
    private static readonly Assembly GameAssembly = typeof(ItemBase).Assembly;

    private static readonly Dictionary<Type, Func<string, bool>> Lookups = new()
    {
        [typeof(ItemRefAttribute)] = ItemBaseManager.ItemsByName.ContainsKey,
        [typeof(PrefabRefAttribute)] = name => AssetResourcesManager.Paths.ContainsKey(name),
        [typeof(SoundRefAttribute)] = name => AssetResourcesManager.Sounds.ContainsKey(name),
        [typeof(SpriteRefAttribute)] = name => AssetResourcesManager.Sprites.ContainsKey(name),
        [typeof(TextRefAttribute)] = Localization.Has,
        [typeof(RecipeRefAttribute)] = GameDataRegistry.HandCraftRecipes.ContainsKey,
        [typeof(CustomViewRefAttribute)] = GameDataRegistry.CustomViews.ContainsKey,
        [typeof(ShopItemRefAttribute)] = GameDataRegistry.ShopItems.ContainsKey,
        [typeof(GameWorldRefAttribute)] = GameDataRegistry.GameWorlds.ContainsKey,
        [typeof(RadioModuleRefAttribute)] = GameDataRegistry.RadioModules.ContainsKey,
        [typeof(SceneRefAttribute)] = GameDataRegistry.Scenes.ContainsKey,
        [typeof(VehicleSetupRefAttribute)] = GameDataRegistry.DefaultVehicleInitData.ContainsKey,
        [typeof(SlotRequirementRefAttribute)] = GameDataRegistry.SlotRequirementTemplates.ContainsKey,
    };

    private readonly HashSet<object> visited = new(ReferenceEqualityComparer.Instance);

    // A record reached from another (an item's ammunition item) is walked from its own root, under its own name.
    private readonly HashSet<object> roots = new(ReferenceEqualityComparer.Instance);
    private readonly List<Reference> references = new();
    private readonly List<JsonValue> rawJson = new();
    private readonly HashSet<Assembly> walked = new() { GameAssembly };

    /// <summary>One name a record gives. A null name is an item that was looked up and not found.</summary>
    public readonly record struct Reference(string Where, ContentReferenceAttribute Kind, string? Name)
    {
        public string KindName => Kind.GetType().Name.Replace("RefAttribute", string.Empty, StringComparison.Ordinal);

        public override string ToString() => Where + ": " + (Name == null ? "names an item that does not exist" : "no " + KindName + " \"" + Name + "\"");
    }

    public IReadOnlyList<Reference> References => references;

    /// <summary>JSON the records keep unread, to be read later by the game; it counts as read as a whole.</summary>
    public IReadOnlyList<JsonValue> RawJson => rawJson;

    /// <summary>Every record of the loaded game: the items with the bow and explosive data the game builds from their
    /// raw data, every table of the registry, the entity templates and the player's main stats.</summary>
    public static IEnumerable<(string Where, object Record)> GameRecords(JsonValue playerStatsTable)
    {
        foreach (ItemBase item in ItemBaseManager.AllItems)
        {
            yield return ("item " + item.GetName(), item);
            yield return ("item " + item.GetName() + " bow", new BowProperties(item.GetRawData()));
            yield return ("item " + item.GetName() + " explosive", new ExplosiveProperties(item.GetRawData()));
        }

        foreach (PropertyInfo table in typeof(GameDataRegistry).GetProperties(BindingFlags.Public | BindingFlags.Static))
        {
            if (table.GetValue(null) is { } value)
            {
                yield return (nameof(GameDataRegistry) + "." + table.Name, value);
            }
        }

        foreach (var (name, template) in PlacedObjectTemplatesManager.Templates)
        {
            yield return ("template " + name, template);
        }

        JsonValue mainStats = playerStatsTable.GetObject("main_stats");
        foreach (string stat in new[] { PlayerMainStats.HEALTH, PlayerMainStats.HUNGER, PlayerMainStats.THIRST, PlayerMainStats.ENERGY, PlayerMainStats.O2_LEVEL })
        {
            yield return ("main stat " + stat, new PlayerStat(stat, mainStats));
        }
    }

    /// <summary>The walk of the running game's loaded records, the entity templates read now if they were not yet.</summary>
    public static ContentReferences OfLoadedGame()
    {
        PlacedObjectTemplatesManager.GetInstance();
        return Walk(GameRecords(PlayerMainStats.ReadStatsTable()));
    }

    /// <summary>Walks records and what they hold; the types of <paramref name="assemblies"/> are walked besides the game's.</summary>
    public static ContentReferences Walk(IEnumerable<(string Where, object Record)> records, params Assembly[] assemblies)
    {
        var walk = new ContentReferences();
        walk.walked.UnionWith(assemblies);
        List<(string Where, object Record)> all = records.ToList();
        walk.roots.UnionWith(all.Select(r => r.Record));
        foreach (var (where, record) in all)
        {
            walk.Visit(record, where, isRoot: true);
        }

        return walk;
    }

    /// <summary>Every distinct name of one kind that the records give (every sound key the content plays, say).</summary>
    public IEnumerable<string> NamesOf<TKind>()
        where TKind : ContentReferenceAttribute =>
        references.Where(r => r.Kind is TKind && r.Name != null).Select(r => r.Name!).Distinct(StringComparer.Ordinal);

    /// <summary>Whether the name leads somewhere in the loaded game.</summary>
    public static bool Resolves(Reference reference) =>
        reference.Name != null && Lookups[reference.Kind.GetType()](reference.Name);

    /// <summary>Every reference that leads nowhere, one line each, first occurrence of a name per kind and place.</summary>
    public IEnumerable<string> Broken() => references.Where(r => !Resolves(r)).Distinct().Select(r => r.ToString());

    private static IEnumerable<string?> Names(object? value, ContentReferenceAttribute kind)
    {
        switch (value)
        {
            case null:
                yield break;
            case string text:
                if (text.Length > 0)
                {
                    yield return text;
                }

                yield break;
            case ItemBase item:
                yield return item.IsNull ? null : item.GetName();
                yield break;
            case JsonValue json:
                foreach (string name in JsonNames(json, kind))
                {
                    yield return name;
                }

                yield break;
            case IEnumerable many:
                foreach (object? element in many)
                {
                    object? named = element != null && IsPair(element.GetType(), out PropertyInfo? key, out PropertyInfo? pairValue)
                        ? (kind.InValues ? pairValue : key).GetValue(element)
                        : element;
                    foreach (string? name in Names(named, kind))
                    {
                        yield return name;
                    }
                }

                yield break;
        }
    }

    private static IEnumerable<string> JsonNames(JsonValue json, ContentReferenceAttribute kind)
    {
        IEnumerable<JsonValue> holders = json.IsArray ? json.Values : new[] { json };
        foreach (JsonValue holder in holders)
        {
            string? name = kind.Field == null ? holder.AsString : holder.Get(kind.Field)?.AsString;
            if (!string.IsNullOrEmpty(name))
            {
                yield return name;
            }
        }
    }

    private static bool IsPair(Type type, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out PropertyInfo? key, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out PropertyInfo? value)
    {
        bool pair = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(KeyValuePair<,>);
        key = pair ? type.GetProperty("Key") : null;
        value = pair ? type.GetProperty("Value") : null;
        return pair;
    }

    private void Visit(object? value, string where, bool isRoot = false)
    {
        if (value == null || value is string || value.GetType().IsPrimitive || value.GetType().IsEnum)
        {
            return;
        }

        if (value is JsonValue json)
        {
            rawJson.Add(json);
            return;
        }

        Type type = value.GetType();
        if (!type.IsValueType && ((!isRoot && roots.Contains(value)) || !visited.Add(value)))
        {
            return;
        }

        if (value is IEnumerable many)
        {
            var i = 0;
            foreach (object? element in many)
            {
                if (element != null && IsPair(element.GetType(), out PropertyInfo? key, out PropertyInfo? pairValue))
                {
                    object? k = key.GetValue(element);
                    Visit(k, where + "[key " + k + "]");
                    Visit(pairValue.GetValue(element), where + "[" + k + "]");
                }
                else
                {
                    Visit(element, where + "[" + i + "]");
                }

                i++;
            }

            return;
        }

        if (!walked.Contains(type.Assembly))
        {
            return;
        }

        foreach (MemberInfo member in type.GetMembers(BindingFlags.Public | BindingFlags.Instance))
        {
            object? memberValue;
            switch (member)
            {
                case PropertyInfo property when property.GetIndexParameters().Length == 0 && property.CanRead:
                    memberValue = property.GetValue(value);
                    break;
                case FieldInfo field:
                    memberValue = field.GetValue(value);
                    break;
                default:
                    continue;
            }

            string here = where + "." + member.Name;
            if (member.GetCustomAttribute<ContentReferenceAttribute>() is { } kind)
            {
                foreach (string? name in Names(memberValue, kind))
                {
                    references.Add(new Reference(here, kind, name));
                }
            }

            Visit(memberValue, here);
        }
    }
}
