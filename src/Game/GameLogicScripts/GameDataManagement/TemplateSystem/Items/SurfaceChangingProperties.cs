/*
 * Reads an item's optional surface section once, at construction, with IsPresent set last to mark
 * that the values came from data.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>The material a renovation item puts on construction surfaces, from "surface_changing_properties".</summary>
public sealed class SurfaceChangingProperties : ItemBaseProperty
{
    public SurfaceChangingProperties(JsonValue entry)
    {
        if (entry.Get("surface_changing_properties") is not { } section)
        {
            // Without the section the name stays empty and the surface types stay 0.
            return;
        }

        MaterialName = section.GetText("material_name");
        // The cast does not check that the number matches a defined enum member.
        SupportedSurfaceTypes = (ConstructionSurfaceType)section.GetInt("supported_surface_types");
        IsPresent = true;
    }

    public string MaterialName { get; } = string.Empty;

    public ConstructionSurfaceType SupportedSurfaceTypes { get; }
}
