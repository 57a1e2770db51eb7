using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;

/// <summary>The scene objects of a weapon, from "hand_weapon_prefabs"; both keys stay unset without that section.</summary>
public sealed class WeaponObjectSet
{
    public WeaponObjectSet(JsonValue entry)
    {
        if (entry.Get("hand_weapon_prefabs") is not { } section)
        {
            return;
        }

        WorldObjectKey = section.GetText("world_prefab");
        InHandObjectKey = section.GetText("in_hand_prefab");
    }

    [PrefabRef]
    public string? WorldObjectKey { get; }

    [PrefabRef]
    public string? InHandObjectKey { get; }
}
