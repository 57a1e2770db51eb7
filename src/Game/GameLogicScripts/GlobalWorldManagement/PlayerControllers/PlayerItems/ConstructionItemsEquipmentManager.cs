/*
 * Hands a construction plan to one of two placers. OnInit creates both, ChoosePlacer picks by the
 * properties of the item's template, and Activate sets the item on the chosen one before starting
 * it. From then on Tick and Deactivate follow the placers' own IsActive flags and do not look at
 * the item.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems;

/// <summary>Construction plans: the entity template named like the item says which placer serves it.</summary>
public sealed class ConstructionItemsEquipmentManager : ItemEquipmentManagerBase
{
    public ConstructionPlacer? Placer { get; private set; }

    public CustomConstructionPlacer? CustomPlacer { get; private set; }

    public override bool CanHandle(ItemHolder holder) => IsPlaceable(holder, PlayerUseItemCategory.ConstructionObject);

    public override void Activate()
    {
        // The choice comes back as an object and is told apart by type; null matches no case, so
        // an unsuitable item starts no placer.
        switch (ChoosePlacer())
        {
            case ConstructionPlacer placer:
                placer.SetItem(ItemHolder);
                placer.Activate();
                break;
            case CustomConstructionPlacer custom:
                custom.SetItem(ItemHolder);
                custom.Activate();
                break;
        }
    }

    /// <summary>Both are stopped: the plan may be used up by now, so the item no longer says which one ran.</summary>
    public override void Deactivate()
    {
        // The flag keeps Deactivate away from a placer that was not started for this plan.
        if (Placer?.IsActive == true)
        {
            Placer.Deactivate();
        }

        if (CustomPlacer?.IsActive == true)
        {
            CustomPlacer.Deactivate();
        }
    }

    public override void Tick(float dt)
    {
        if (Placer?.IsActive == true)
        {
            Placer.Tick(dt);
        }

        if (CustomPlacer?.IsActive == true)
        {
            CustomPlacer.Tick(dt);
        }
    }

    protected override void OnInit()
    {
        Placer = new ConstructionPlacer();
        CustomPlacer = new CustomConstructionPlacer();
    }

    /// <summary>
    /// Gives null for an empty holder, an item without a template, or a template with neither
    /// property.
    /// </summary>
    private object? ChoosePlacer()
    {
        // The empty holder is tested first, so GetItem runs only when there is an item.
        if (ItemHolder.IsNull || PlacedObjectTemplatesManager.GetInstance().GetTemplate(ItemHolder.GetItem().GetName()) is not { } template)
        {
            return null;
        }

        // Tested first, so a template with both properties goes to Placer and not to CustomPlacer.
        if (template.HasProperty<LevelObjectPropertiesConstructionDetail>())
        {
            return Placer;
        }

        return template.HasProperty<LevelObjectPropertiesConstructionCustom>() ? CustomPlacer : null;
    }
}
