/*
 * Switches the skin object on and off from conversion events, with one direct read of the rack's
 * state at attach time. The events carry changes from then on.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TanningRack;

/// <summary>The tanning rack's look: a skin hangs on the frame while it tans.</summary>
public sealed class TanningRackViewComponent : EntityViewComponent
{
    public GameObject? Skin { get; set; }

    public override void OnAttached()
    {
        Subscribe(ConversionLogicComponent.CONVERSION_STARTED, _ => Skin?.SetActive(true));
        Subscribe(ConversionLogicComponent.CONVERSION_RESTORED, _ => Skin?.SetActive(true));
        Subscribe(ConversionLogicComponent.CONVERSION_FINISHED, _ => Skin?.SetActive(false));
        // Covers a conversion that began before these subscriptions existed; a missing rack
        // component gives null, which is not true, so the skin is hidden.
        Skin?.SetActive(GetLogicComponent<TanningRackComponent>()?.IsWorking == true);
    }
}
