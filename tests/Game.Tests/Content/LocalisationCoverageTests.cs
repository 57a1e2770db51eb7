/*
 * Gathers the localisation keys the game can show and reports each one that lacks a row or a
 * language's text in Localization.csv. Keys come from label components in the Prefabs and Scenes
 * JSON, from the data tables and the loaded records' text references, and from string constants of
 * the game assembly. They share one sorted set, which Missing compares with the parsed CSV. The
 * game has to be booted first, since the tables and records are read from the running game. A
 * second test feeds Missing a small made-up CSV to prove that gaps are really reported.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Content;

/// <summary>Every localisation key a view, a table or the code shows has a text in each of the thirteen languages.</summary>
public sealed partial class LocalisationCoverageTests
{
    /// <summary>
    /// Each name must match a column heading of the CSV exactly, because Missing looks the column
    /// up by this text. A language is checked only when it is listed here.
    /// </summary>
    private static readonly string[] Languages =
    {
        "English", "Russian", "Italian", "German", "French", "Spanish", "Portuguese", "Turkish", "Polish", "Indonesian", "Thai", "Korean", "Japanese",
    };

    [Fact]
    public void Every_key_used_by_a_view_a_table_or_the_code_has_a_text_in_every_language()
    {
        using var boot = GameBoot.Start();
        // The data archive and the loaded records are read further down, so loading must be
        // complete before anything is collected.
        boot.RunUntilReady();
        string root = ContentStore.DefaultRoot();
        // A set, so a key used by several views or tables is reported only once.
        var used = new SortedSet<string>(StringComparer.Ordinal);
        foreach (string file in Directory.GetFiles(Path.Combine(root, "Prefabs"), "*.json", SearchOption.AllDirectories)
            .Concat(Directory.GetFiles(Path.Combine(root, "Scenes"), "*.json", SearchOption.AllDirectories)))
        {
            CollectViewKeys(JsonValue.Parse(File.ReadAllText(file)), used);
        }

        foreach (ReferencesNames table in Enum.GetValues<ReferencesNames>())
        {
            // A table without text, or whose text does not parse as JSON, is passed over here and
            // does not fail this test.
            if (DataArchive.Instance!.GetReferenceText(table) is { } text && JsonValue.TryParse(text, out JsonValue? json, out _))
            {
                CollectDataKeys(json, used);
            }
        }

        // An empty reference names no text; left in, it would be reported as a key without a row.
        used.UnionWith(ContentReferences.OfLoadedGame().NamesOf<TextRefAttribute>().Where(k => k.Length > 0));
        used.UnionWith(CodeKeys(typeof(ItemBase).Assembly));

        // These known keys guard against an empty pass: if the collecting steps found nothing, no
        // text could be missing and the final assertion would succeed.
        Assert.Contains("ui-back", used);
        Assert.Contains("ui-optins_saved", used);
        Assert.Contains(used, k => k.StartsWith("item-", StringComparison.Ordinal));
        Assert.Contains("item-knife_description", used);
        List<string> missing = Missing(used, File.ReadAllText(Path.Combine(root, "Localization.csv")));
        Assert.True(missing.Count == 0, missing.Count + " texts missing:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void A_key_without_text_in_one_language_or_without_a_row_is_reported()
    {
        // The heading row is KEY followed by the languages, so Thai is column 11 counting from 0.
        // The row of ui-no_thai holds "x" in the other language columns and an empty field in that
        // one.
        string csv = "KEY," + string.Join(",", Languages) + "\n"
            + "ui-ok," + string.Join(",", Languages.Select(l => "ok " + l)) + "\n"
            + "ui-no_thai," + string.Join(",", Languages.Select(l => l == "Thai" ? string.Empty : "x")) + "\n";

        // The expected order is ordinal, not the order the keys are passed in: ui-absent is given
        // last but reported first, because Missing sorts the keys.
        Assert.Equal(new[] { "ui-absent has no row", "ui-no_thai has no Thai text" }, Missing(new[] { "ui-ok", "ui-no_thai", "ui-absent" }, csv));
    }

    private static List<string> Missing(IEnumerable<string> keys, string csv)
    {
        var rows = new Dictionary<string, string[]>(StringComparer.Ordinal);
        string[]? heading = null;
        // The first record is the heading and the later ones are rows under their first field.
        // When a key occurs twice, the later row replaces the earlier one.
        foreach (string[] record in Localization.ReadRecords(csv))
        {
            if (heading == null)
            {
                heading = record;
            }
            else
            {
                rows[record[0]] = record;
            }
        }

        // A CSV without records leaves no heading and no rows, so each key is then reported as
        // having no row.
        heading ??= Array.Empty<string>();
        var missing = new List<string>();
        foreach (string key in keys.OrderBy(k => k, StringComparer.Ordinal))
        {
            if (!rows.TryGetValue(key, out string[]? row))
            {
                missing.Add(key + " has no row");
                // Without a row there are no columns to check, so the key gives one line instead
                // of one per language.
                continue;
            }

            foreach (string language in Languages)
            {
                int column = Array.IndexOf(heading, language);
                // Three cases count as missing: the heading lacks the language, the row ends
                // before that column, or the field is blank. The length test must come before
                // row[column], which would throw on a short row.
                if (column < 0 || column >= row.Length || string.IsNullOrWhiteSpace(row[column]))
                {
                    missing.Add(key + " has no " + language + " text");
                }
            }
        }

        return missing;
    }

    // Labels bound to a key: the "Key" field of a label component.
    private static void CollectViewKeys(JsonValue json, ISet<string> keys)
    {
        if (json.IsObject)
        {
            if (json.TryGet("type", out JsonValue? type) && type.IsString && type.AsString == "UiLabel"
                && json.TryGet("fields", out JsonValue? fields) && fields.IsObject && fields.TryGet("Key", out JsonValue? key) && key.IsString && key.AsString!.Length > 0)
            {
                keys.Add(key.AsString);
            }

            // The walk goes on below a matching label too, so labels nested in its fields or
            // children are also found.
            foreach (string name in json.Keys)
            {
                CollectViewKeys(json[name]!, keys);
            }
        }
        else if (json.IsArray)
        {
            for (int i = 0; i < json.Count; i++)
            {
                CollectViewKeys(json[i], keys);
            }
        }
    }

    // Texts a table names, whether or not the record that holds them marks them: every "localized_..." value
    // (names, types, descriptions, titles, failure texts).
    private static void CollectDataKeys(JsonValue json, ISet<string> keys)
    {
        if (json.IsObject)
        {
            foreach (string name in json.Keys)
            {
                JsonValue value = json[name]!;
                // Anything else is walked further, so an object or array under a "localized_" name
                // is still searched. An empty string also takes that branch and ends there, being
                // neither object nor array.
                if (name.StartsWith("localized_", StringComparison.Ordinal) && value.IsString && value.AsString!.Length > 0)
                {
                    keys.Add(value.AsString);
                }
                else
                {
                    CollectDataKeys(value, keys);
                }
            }
        }
        else if (json.IsArray)
        {
            for (int i = 0; i < json.Count; i++)
            {
                CollectDataKeys(json[i], keys);
            }
        }
    }

    // Constant texts of the game that are written as keys of the table's own prefixes.
    private static IEnumerable<string> CodeKeys(Assembly assembly) =>
        assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Where(v => KeyPattern().IsMatch(v));

    /// <summary>
    /// The whole constant has to match: "ui-back" does, while "ui-" and "ui-Back" do not. Constants
    /// starting with "item-" are not picked up here, so such keys have to come from the other
    /// sources.
    /// </summary>
    [GeneratedRegex("^(ui|units?|video_options|control_options)-[a-z0-9_]+$")]
    private static partial Regex KeyPattern();
}
