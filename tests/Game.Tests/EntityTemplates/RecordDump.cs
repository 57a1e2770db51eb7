/*
 * Turns a property record into one line of text by reflection, so that tests can compare it as a
 * string. Of writes the defined state and then each property; Value picks the format by run-time
 * type and calls itself for the contents of maps and lists, and Nested does the same for the
 * game's own small types. Numbers use the invariant culture, so the text is the same on every
 * machine.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;

namespace Driftisle.Tests.EntityTemplates;

/// <summary>
/// Every public field of a property record as one line, "defined; Name=value; …" in declaration order, so a table of
/// cases can state a whole record at once. Texts are quoted, absent values read "null", items read by name.
/// </summary>
internal static class RecordDump
{
    public static string Of(LevelObjectProperties record)
    {
        // IsDefined is written by hand because PropertiesOf stops at LevelObjectProperties and
        // leaves out what that base declares.
        var parts = new List<string> { record.IsDefined ? "defined" : "undefined" };
        // Reflection promises no order for properties, so PropertiesOf sorts them by metadata
        // token.
        foreach (PropertyInfo property in PropertiesOf(record.GetType()))
        {
            parts.Add(property.Name + "=" + Value(property.GetValue(record)));
        }

        return string.Join("; ", parts);
    }

    // The record's own properties and those of its section bases below LevelObjectProperties, bases first.
    private static IEnumerable<PropertyInfo> PropertiesOf(Type type) =>
        type == typeof(LevelObjectProperties) || type.BaseType == null
            ? Enumerable.Empty<PropertyInfo>()
            : PropertiesOf(type.BaseType).Concat(type
                .GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .OrderBy(p => p.MetadataToken));

    /// <summary>
    /// The order of the arms matters. A string is also an IEnumerable and a dictionary is one too,
    /// so both come before the list arm; the named game types come before the namespace arm, which
    /// would otherwise spell out all their properties.
    /// </summary>
    private static string Value(object? value) => value switch
    {
        null => "null",
        string text => "'" + text + "'",
        bool flag => flag ? "true" : "false",
        float number => number.ToString(CultureInfo.InvariantCulture),
        int number => number.ToString(CultureInfo.InvariantCulture),
        Enum kind => kind.ToString(),
        Vector3 v => FormattableString.Invariant($"({v.X}, {v.Y}, {v.Z})"),
        IntRange range => "[" + range.Min + ".." + range.Max + "]",
        ItemBase item => item.IsNull ? "ItemBaseNull" : item.GetName(),
        LootTemplate loot => "loot " + loot.Name,
        ConversionRecipesTemplate recipes => "recipes " + recipes.Name,
        ResourceProducerTemplate producer => "producer " + producer.LocalizedName,
        IDictionary map => "{" + string.Join(", ", map.Keys.Cast<object>().Select(k => Value(k) + ": " + Value(map[k]))) + "}",
        IEnumerable list => "[" + string.Join(", ", list.Cast<object?>().Select(Value)) + "]",
        _ when value.GetType().Namespace?.StartsWith("Driftisle", StringComparison.Ordinal) == true => Nested(value),
        _ => value.ToString() ?? "null",
    };

    /// <summary>
    /// Writes an inventory entry as (Name='storage', SlotCount=12, SlotsRequirement=''), for
    /// example.
    /// </summary>
    private static string Nested(object value) =>
        "(" + string.Join(", ", PropertiesOf(value.GetType()).Select(p => p.Name + "=" + Value(p.GetValue(value)))) + ")";
}
