/*
 * Binds a power consumer to its panel: its draw, its item icon and a chooser of the hubs it can
 * join. A choice goes straight to the consumer's SetHubId until OnRelease drops the handler.
 * Subclasses extend Bind and rely on this one for the shared part.
 */
using System.Globalization;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;
using Driftisle.Platform;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity.Panels;

/// <summary>"PowerConsumerPanel": a lamp's icon, what it draws and the switch it hangs on.</summary>
public class PowerConsumerPanel : UiStationPanelView
{
    private PowerConsumerLogicComponent? consumer;

    public UiSprite? ConsumerIcon { get; set; }

    public UiLabel? ConsumptionAmount { get; set; }

    public ChooseWidgetController? ChooseSwitchWidget { get; set; }

    protected override void Bind(EntityController entity)
    {
        ChooseSwitchWidget?.Init();
        consumer = entity.GetLogicComponent<PowerConsumerLogicComponent>();
        // Leaving here skips the amount and the icon as well as the chooser, though the chooser
        // has already been set up if there is one.
        if (consumer == null || ChooseSwitchWidget == null)
        {
            return;
        }

        ChooseSwitchWidget.OnChoose = id => consumer.SetHubId(id);
        ConsumptionAmount?.SetText(consumer.PowerConsumption.ToString(CultureInfo.InvariantCulture));
        // The list must be filled before Select, which takes only listed ids; a consumer without a
        // hub gives an empty id and the label stays at None.
        ChooseSwitchWidget.SetItems(ElectricityManager.Instance.GetConsumersHubIds());
        ChooseSwitchWidget.Select(consumer.GetHubId());
        ShowConsumerIcon(entity);
    }

    protected override void OnRelease()
    {
        base.OnRelease();
        if (ChooseSwitchWidget != null)
        {
            ChooseSwitchWidget.OnChoose = null;
        }
    }

    private void ShowConsumerIcon(EntityController entity)
    {
        if (ConsumerIcon == null)
        {
            return;
        }

        // Hidden first, so an entity without a known item shows no icon instead of the one the
        // sprite held before.
        ConsumerIcon.GameObject.SetActive(false);
        ItemBase item = ItemBaseManager.GetInstance().GetItem(entity.TemplateName);
        // The icon stays hidden for an empty template name, whatever the lookup returned, and for
        // a name that yields a null item.
        if (entity.TemplateName.Length == 0 || item.IsNull)
        {
            return;
        }

        SpriteHelpers.SetSprite(ConsumerIcon, item.CommonProperties.Icon);
        ConsumerIcon.GameObject.SetActive(true);
    }
}
