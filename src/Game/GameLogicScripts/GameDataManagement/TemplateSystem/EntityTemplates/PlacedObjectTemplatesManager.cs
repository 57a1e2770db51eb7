using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;

/// <summary>
/// The entity templates of PlacedObjectsData.json by name, read on first use, and the empty templates that scene
/// entities marked to have none are given on request.
/// </summary>
public sealed class PlacedObjectTemplatesManager
{
    private readonly OrderedDictionary<string, PlacedObjectTemplate> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PlacedObjectTemplate> emptyTemplates = new(StringComparer.Ordinal);

    private PlacedObjectTemplatesManager()
    {
    }

    public static IReadOnlyDictionary<string, PlacedObjectTemplate> Templates => GetInstance().templates;

    public static IReadOnlyDictionary<string, PlacedObjectTemplate> EmptyTemplates => GetInstance().emptyTemplates;

    /// <summary>The registry; the first call reads PlacedObjectsData.json from the data archive.</summary>
    public static PlacedObjectTemplatesManager GetInstance()
    {
        ServiceTable services = ServiceTable.Current;
        PlacedObjectTemplatesManager? instance = services.Get<PlacedObjectTemplatesManager>();
        if (instance == null)
        {
            instance = new PlacedObjectTemplatesManager();
            services.Set(instance);
            instance.Load(DataArchive.Instance?.GetReferenceText(ReferencesNames.EntitiesData));
        }

        return instance;
    }

    /// <summary>Without <paramref name="allowEmpty"/>: the file's template, or none with "Template not found : ".
    /// With it: the empty template of that name (made once), never the file's.</summary>
    public PlacedObjectTemplate? GetTemplate(string? name, bool allowEmpty = false)
    {
        name ??= string.Empty;
        if (!allowEmpty)
        {
            if (templates.TryGetValue(name, out PlacedObjectTemplate? template))
            {
                return template;
            }

            Debug.LogError("Template not found : " + name);
            return null;
        }

        if (emptyTemplates.TryGetValue(name, out PlacedObjectTemplate? empty))
        {
            return empty;
        }

        if (templates.ContainsKey(name))
        {
            // A scene entity marked to have no template shares its name with one in the data.
            Debug.LogError(string.Format("Empty template {0} was found in EntitiesData.json!", name));
        }

        empty = new PlacedObjectTemplate(name, string.Empty);
        emptyTemplates.Add(name, empty);
        return empty;
    }

    /// <summary>A fresh registry read from the given PlacedObjectsData.json text, for tests built on fixtures.</summary>
    internal static PlacedObjectTemplatesManager LoadForTests(string? text)
    {
        var instance = new PlacedObjectTemplatesManager();
        ServiceTable.Current.Set(instance);
        instance.Load(text);
        return instance;
    }

    /// <summary>A fresh registry read from the given PlacedObjectsData.json document.</summary>
    internal static PlacedObjectTemplatesManager LoadForTests(JsonValue json)
    {
        var instance = new PlacedObjectTemplatesManager();
        ServiceTable.Current.Set(instance);
        instance.Load(json);
        return instance;
    }

    private void Load(string? text)
    {
        if (text == null)
        {
            return;
        }

        if (!JsonValue.TryParse(text, out JsonValue? json, out JsonParseException? error))
        {
            Debug.LogError("PlacedObjectsData.json is not valid JSON: " + error?.Message);
            return;
        }

        Load(json);
    }

    private void Load(JsonValue json)
    {
        // Group names are not used; a name met again in a later group replaces the template in its place.
        foreach (KeyValuePair<string, JsonValue> group in json.Fields)
        {
            foreach (KeyValuePair<string, JsonValue> member in group.Value.Fields)
            {
                try
                {
                    templates[member.Key] = new PlacedObjectTemplate(member.Key, member.Value);
                }
                catch (JsonShapeException e)
                {
                    Debug.LogError("PlacedObjectsData.json: template " + member.Key + " is left out: " + e.Message);
                }
            }
        }
    }
}
