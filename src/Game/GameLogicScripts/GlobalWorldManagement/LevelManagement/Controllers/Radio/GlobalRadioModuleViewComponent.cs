/*
 * Keeps the mast's visible parts in step with its radio's level. Attaching takes the module from
 * the logic component, subscribes to radio events and draws once; afterwards each upgrade message
 * for that same module redraws. Detaching undoes the subscription and drops the module.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities.Radio;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Radio;

/// <summary>The mast's modules, one per level: the i-th is shown once the radio has reached level i.</summary>
public sealed class GlobalRadioModuleViewComponent : EntityViewComponent, IEventBusSubscriber
{
    public GameObject[] Modules { get; set; } = Array.Empty<GameObject>();

    public GlobalRadioModuleController? Module { get; private set; }

    public override void OnAttached()
    {
        // The logic component's Init must have run by now, as it is what looks the module up.
        Module = Entity?.GetComponent<GlobalRadioModuleLogicComponent>()?.GetRadioModule();
        EventBus.GetInstance().Subscribe(Topic.RadioEvents, this);
        Refresh();
    }

    public override void OnDetached()
    {
        EventBus.GetInstance().Unsubscribe(Topic.RadioEvents, this);
        Module = null;
    }

    public void OnMessage(EventBusMessage message)
    {
        if (message.Name == GlobalRadioModuleController.RADIO_MODULE_UPGRADED && message.Payload == Module && Module != null)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        // Without a module the level counts as -1, which hides even part 0. At level 2 with four
        // parts, 0 to 2 show and 3 is hidden.
        int level = Module?.Level ?? -1;
        for (int i = 0; i < Modules.Length; i++)
        {
            Modules[i]?.SetActive(level >= i);
        }
    }
}
