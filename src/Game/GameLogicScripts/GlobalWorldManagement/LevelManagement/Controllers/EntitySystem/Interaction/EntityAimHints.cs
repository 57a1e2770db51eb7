using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;

/// <summary>What the HUD calls an entity under the crosshair that has no hint of its own on the object hit.</summary>
public static class EntityAimHints
{
    /// <summary>Prefix of the localisation key that names an entity no item stands for ("entity-well").</summary>
    public const string ENTITY_NAME_KEY_PREFIX = "entity-";

    /// <summary>
    /// What a logic component of the entity says (a portal: the way it leads), else the name of the item the entity is
    /// built from (a campfire), else the entity's own name key; empty when none names it or there is no entity.
    /// </summary>
    public static string Of(EntityController? entity)
    {
        if (entity == null)
        {
            return string.Empty;
        }

        if (entity.GetLogicComponentByInterface<IAimHintSource>() is { } source)
        {
            return source.GetAimHint();
        }

        string template = entity.TemplateName;
        if (ItemBaseManager.ItemsByName.TryGetValue(template, out ItemBase? item) && !item.IsNull && Localization.Has(item.CommonProperties.LocalizedName))
        {
            return Localization.Get(item.CommonProperties.LocalizedName);
        }

        string key = ENTITY_NAME_KEY_PREFIX + template;
        return Localization.Has(key) ? Localization.Get(key) : string.Empty;
    }
}
