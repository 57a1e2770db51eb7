using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>An item's way to its fire weapon template; present for items of the fire weapon category.</summary>
public sealed class FireWeaponLink
{
    public FireWeaponLink(string linkedName, bool isPresent)
    {
        LinkedName = linkedName;
        IsPresent = isPresent;
    }

    public string LinkedName { get; }

    public bool IsPresent { get; }

    /// <summary>The template stored under the item's name; none, after "Template not found : " and the name, when
    /// FireWeaponsData.json lacks the entry.</summary>
    public FireWeaponTemplate? GetTemplate()
    {
        if (GameDataRegistry.FireWeapons.TryGetValue(LinkedName, out FireWeaponTemplate? template))
        {
            return template;
        }

        Debug.LogError("Template not found : " + LinkedName);
        return null;
    }
}
