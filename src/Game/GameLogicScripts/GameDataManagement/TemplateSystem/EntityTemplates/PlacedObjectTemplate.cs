namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;

/// <summary>
/// The template an entity is built from: its name and the key of its world object. The typed property records
/// and the registry that reads PlacedObjectsData.json come with the entity templates.
/// </summary>
public sealed class PlacedObjectTemplate : TemplateBase
{
    private readonly string worldObjectKey;

    public PlacedObjectTemplate(string templateName, string worldObjectKey)
    {
        TemplateName = templateName;
        this.worldObjectKey = worldObjectKey;
    }

    public string GetWorldObjectKey() => worldObjectKey;
}
