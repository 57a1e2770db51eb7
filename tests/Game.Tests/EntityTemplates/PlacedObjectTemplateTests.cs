/*
 * Checks how placed object templates are built from a JSON text whose sections map template names
 * to prefabs and property sections. xUnit creates the class anew for every test, so the game data,
 * the log capture and the templates are loaded afresh each time, and the capture is disposed
 * afterwards. The tests ask the manager for templates by name, ask a template for records by type,
 * and compare the answers or the logged problems. Templates and EmptyTemplates are static on the
 * manager, so that state belongs to the process and not to one test.
 */
using System.Reflection;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TickerScreen;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ScenePortalSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SellBox;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.EntityTemplates;

public sealed class PlacedObjectTemplateTests : IDisposable
{
    /// <summary>
    /// The entries are chosen by case: campfire lists its property keys out of order and adds one
    /// with no record class, bare appears in both sections, portal has no prefab and only null
    /// property sections, and marker is empty. The orders and counts expected below follow from
    /// this text.
    /// </summary>
    private const string File = """
        {
          "stations": {
            "campfire": {"prefab": "entity_campfire", "template_prefab": "preview_campfire",
              "properties": {"ticker_screen_properties": {}, "construction_detail_properties": {"construction_type": "wall"},
                             "sell_box_properties": {}, "furniture_properties": {}, "unknown_properties": {}}},
            "bare": {"prefab": "entity_bare"},
            "portal": {"properties": {"scene_portal_properties": null, "lifetime_properties": null, "fire_conversion_power_properties": null}}
          },
          "later": {
            "bare": {"prefab": "entity_bare_2"},
            "marker": {}
          }
        }
        """;

    /// <summary>
    /// Field initialisers run from top to bottom, so the log capture is open before the manager
    /// parses the text, and a problem logged by that parse would show up in Problems too.
    /// </summary>
    private readonly TemplateData data = new();
    private readonly PlacedObjectTemplatesManager manager = PlacedObjectTemplatesManager.LoadForTests(File);

    public void Dispose() => data.Dispose();

    [Fact]
    public void Templates_keep_the_files_order_and_a_name_met_again_replaces_its_template_in_place()
    {
        // The second bare takes over the prefab entity_bare_2 but stays second, where the first
        // section put it; marker is new and goes to the end.
        Assert.Equal(new[] { "campfire", "bare", "portal", "marker" }, PlacedObjectTemplatesManager.Templates.Keys);
        Assert.Equal("entity_bare_2", manager.GetTemplate("bare")!.GetWorldObjectKey());
        // A missing prefab reads as an empty string, while a missing template_prefab reads as null
        // two lines below.
        Assert.Equal(string.Empty, manager.GetTemplate("portal")!.GetWorldObjectKey());
        Assert.Equal("preview_campfire", manager.GetTemplate("campfire")!.TemplateObjectKey);
        Assert.Null(manager.GetTemplate("bare")!.TemplateObjectKey);
    }

    [Fact]
    public void Records_follow_their_keys_order_and_the_construction_section_gives_two_records()
    {
        PlacedObjectTemplate campfire = manager.GetTemplate("campfire")!;

        // The text lists ticker, construction, sell box, furniture; the records come out by key as
        // construction, furniture, sell box, ticker. Two classes read the construction key, hence
        // five records from four known keys, and unknown_properties gives none.
        Assert.Equal(
            new[] { typeof(ConstructionDetailProperties), typeof(LevelObjectPropertiesConstructionDetail), typeof(LevelObjectPropertiesFurniture), typeof(SellBoxProperties), typeof(TickerScreenProperties) },
            campfire.Properties.Select(p => p.GetType()));
        Assert.Equal(ConstructionObjectType.Wall, campfire.GetProperty<ConstructionDetailProperties>()!.ConstructionType);
    }

    [Fact]
    public void A_null_portal_section_gives_no_record_while_other_null_sections_give_records()
    {
        PlacedObjectTemplate portal = manager.GetTemplate("portal")!;

        Assert.Equal(new[] { typeof(LevelObjectPropertiesFireConversionPower), typeof(LevelObjectPropertiesLifetime) }, portal.Properties.Select(p => p.GetType()));
        // Having a record does not make it defined: a null fire conversion section gives an
        // undefined one, while a lifetime record counts as defined although its section is null.
        Assert.False(portal.GetProperty<LevelObjectPropertiesFireConversionPower>()!.IsDefined);
        Assert.True(portal.GetProperty<LevelObjectPropertiesLifetime>()!.IsDefined);
        Assert.False(portal.HasProperty<LevelObjectPropertiesScenePortal>());
    }

    [Fact]
    public void A_template_without_a_record_gets_the_shared_default_or_none_with_an_error()
    {
        PlacedObjectTemplate bare = manager.GetTemplate("bare")!;

        LevelObjectPropertiesInventory? inventory = bare.GetProperty<LevelObjectPropertiesInventory>();
        LevelObjectPropertiesFurniture? furniture = bare.GetProperty<LevelObjectPropertiesFurniture>();
        LevelObjectPropertiesNpc? npc = bare.GetProperty<LevelObjectPropertiesNpc>();

        Assert.Empty(bare.Properties);
        // HasProperty looks at the template's own records, so it answers false for a type that
        // GetProperty has just served from the defaults.
        Assert.False(bare.HasProperty<LevelObjectPropertiesInventory>());
        Assert.Same(PlacedObjectTemplate.DefaultProperties.OfType<LevelObjectPropertiesInventory>().Single(), inventory);
        Assert.False(inventory!.IsDefined);
        // The shared furniture record holds zeros, not the 90113 and -1 that a present but empty
        // section gives, so a caller that skips IsDefined sees a maximum of 0.
        Assert.Equal((0, 0), (furniture!.LineRaycastLayer, furniture.MaxCountOnBuildingPlot));
        Assert.Null(npc);
        Assert.Equal(new[] { "Properties not found: LevelObjectPropertiesNpc" }, data.Problems);
    }

    [Fact]
    public void The_shared_defaults_are_31_undefined_records_in_their_keys_order()
    {
        IReadOnlyList<LevelObjectProperties> defaults = PlacedObjectTemplate.DefaultProperties;

        Assert.Equal(31, defaults.Count);
        Assert.All(defaults, d => Assert.False(d.IsDefined));
        string[] keys = defaults.Select(d => d.GetType().GetCustomAttribute<PropertyRecordAttribute>()!.Key).ToArray();
        // The order is ordinal, so it does not shift with the culture of the machine.
        Assert.Equal(keys.Order(StringComparer.Ordinal), keys);
        Assert.DoesNotContain(defaults, d => d is LevelObjectPropertiesHouseBuilding or LevelObjectPropertiesDeliveryPackage or LevelObjectPropertiesItemsPriceList
            or LevelObjectPropertiesConversionPriceList or LevelObjectPropertiesNpc or LevelObjectPropertiesTrashFactory);
    }

    [Fact]
    public void Every_record_class_is_declared_so_templates_find_it_without_a_list()
    {
        Type[] records = typeof(LevelObjectProperties).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && typeof(LevelObjectProperties).IsAssignableFrom(t)).ToArray();

        Assert.All(records, t => Assert.NotNull(t.GetCustomAttribute<PropertyRecordAttribute>()));
        // Gives every key found by reflection an empty section, so a class that BuildProperties
        // misses shows up as a missing name. The construction key is set twice, once per class,
        // and must still yield both records.
        JsonValue everyKey = JsonValue.NewObject();
        foreach (Type record in records)
        {
            everyKey.Set(record.GetCustomAttribute<PropertyRecordAttribute>()!.Key, JsonValue.NewObject());
        }

        Assert.Equal(records.Select(t => t.Name).Order(), PlacedObjectTemplate.BuildProperties(everyKey).Select(r => r.GetType().Name).Order());
    }

    [Fact]
    public void An_absent_template_is_an_error_and_empty_templates_are_made_once_per_name()
    {
        PlacedObjectTemplate? missing = manager.GetTemplate("nowhere");
        // With allowEmpty the manager hands out an empty template even for campfire, which the
        // file does have, and keeps it apart from the loaded one.
        PlacedObjectTemplate first = manager.GetTemplate("campfire", allowEmpty: true)!;
        PlacedObjectTemplate again = manager.GetTemplate("campfire", allowEmpty: true)!;
        PlacedObjectTemplate sign = manager.GetTemplate("sign", allowEmpty: true)!;

        Assert.Null(missing);
        Assert.Same(first, again);
        Assert.NotSame(manager.GetTemplate("campfire"), first);
        Assert.Equal(("campfire", string.Empty, string.Empty), (first.TemplateName, first.GetWorldObjectKey(), first.TemplateObjectKey));
        Assert.Empty(sign.Properties);
        Assert.Same(sign, PlacedObjectTemplatesManager.EmptyTemplates["sign"]);
        // Campfire is requested twice but reported once, because the second call returns the kept
        // template. Sign is not in the file, so making its empty template logs nothing.
        Assert.Equal(new[] { "Template not found : nowhere", "Empty template campfire was found in EntitiesData.json!" }, data.Problems);
    }
}
