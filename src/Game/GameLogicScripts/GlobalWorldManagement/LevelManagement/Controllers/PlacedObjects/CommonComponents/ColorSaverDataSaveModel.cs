/*
 * Converts named colours to and from the JSON body of a save record; LoadBody and SaveBody must
 * keep using the same key and colour format, or stored colours can no longer be read back.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.CommonComponents;

/// <summary>Named colours of a placed object: {"colors": {key: [r, g, b, a]}}.</summary>
[ComponentRecord(TypeKey)]
public sealed class ColorSaverDataSaveModel : ComponentSaveModel
{
    public const string TypeKey = "ColorSaverDataSaveModel";
    public const string ColorsKey = "colors";

    public Dictionary<string, Color> Colors { get; set; } = new();

    /// <summary>
    /// Replaces the whole dictionary instead of merging, so colours set before a load do not
    /// survive it.
    /// </summary>
    protected override void LoadBody(JsonValue body) => Colors = body.GetColorDictionary(ColorsKey);

    protected override JsonValue SaveBody()
    {
        JsonValue colors = JsonValue.NewObject();
        foreach (KeyValuePair<string, Color> entry in Colors)
        {
            colors.AddColor(entry.Key, entry.Value);
        }

        // With no colours the body still carries an empty object under the key.
        return JsonValue.NewObject().Add(ColorsKey, colors);
    }
}
