using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>An item's way to its melee weapon template; present for items the player uses as a melee weapon.</summary>
public sealed class MeleeWeaponLink
{
    public MeleeWeaponLink(string linkedName, bool isPresent)
    {
        LinkedName = linkedName;
        IsPresent = isPresent;
    }

    public string LinkedName { get; }

    public bool IsPresent { get; }

    /// <summary>The template stored under the item's name; none, after "Template not found : " and the name, when
    /// MeleeWeaponsData.json lacks the entry.</summary>
    public MeleeWeaponTemplate? GetTemplate()
    {
        if (GameDataRegistry.MeleeWeapons.TryGetValue(LinkedName, out MeleeWeaponTemplate? template))
        {
            return template;
        }

        Debug.LogError("Template not found : " + LinkedName);
        return null;
    }
}
