/*
 * Converts the list of applied item names to and from its JSON body. Position is the surface id,
 * so both directions keep the order and one entry per surface.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>The items applied to a part's surfaces: {"applied_items": [name per surface]}, "ItemBaseNull" for none.</summary>
[ComponentRecord(TypeKey)]
public sealed class ConstructionSurfaceDataSaveModel : ComponentSaveModel
{
    public const string TypeKey = "ConstructionSurfaceDataSaveModel";

    public List<string> AppliedItems { get; set; } = new();

    protected override void LoadBody(JsonValue body)
    {
        // Starts from a fresh list, so a body without the key loads as empty rather than keeping
        // earlier names.
        AppliedItems = new List<string>();
        if (body.Get("applied_items") is { } list)
        {
            foreach (JsonValue name in list.Values)
            {
                // An entry that is not text becomes an empty name instead of being skipped, which
                // would shift the later names onto the wrong surfaces.
                AppliedItems.Add(name.AsString ?? string.Empty);
            }
        }
    }

    protected override JsonValue SaveBody()
    {
        JsonValue list = JsonValue.NewArray();
        foreach (string name in AppliedItems)
        {
            list.Append(name);
        }

        return JsonValue.NewObject().Add("applied_items", list);
    }
}
