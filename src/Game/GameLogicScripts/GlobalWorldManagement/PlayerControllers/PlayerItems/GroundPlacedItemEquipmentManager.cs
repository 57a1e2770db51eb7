/*
 * Connects ground-placed items to a single GroundPlacedItemPlacer, made in OnInit and reused for
 * each item; before that, activating does nothing.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems;

/// <summary>Items set down freely on the ground: boxes, beds, stations, lamps.</summary>
public sealed class GroundPlacedItemEquipmentManager : ItemEquipmentManagerBase
{
    public GroundPlacedItemPlacer? Placer { get; private set; }

    public override bool CanHandle(ItemHolder holder) => IsPlaceable(holder, PlayerUseItemCategory.GroundPlacedObject);

    public override void Activate()
    {
        if (Placer != null)
        {
            // Has to precede Activate, since it loads the preview that the placement commands act
            // on. The view only receives the preview object and may be null.
            Placer.SetItem(ItemHolder, HandsViews?.FindView<NoHandsController>());
            Placer.Activate();
        }
    }

    /// <summary>
    /// Also destroys the preview, so the next Activate loads a new one.
    /// </summary>
    public override void Deactivate() => Placer?.Deactivate();

    public override void Tick(float dt)
    {
        // Stops the preview from being driven while the placer is not subscribed to commands.
        if (Placer?.IsActive == true)
        {
            Placer.Tick(dt);
        }
    }

    protected override void OnInit() => Placer = new GroundPlacedItemPlacer();
}
