/*
 * Runs surface renovation items through a single SurfaceRenovationItemController, created in
 * OnInit and reused for each item. Activate gives it the item and the player before starting it,
 * and Tick and Deactivate pass straight through.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems;

/// <summary>Paints and plaster, taken by their item category rather than by how the player uses them.</summary>
public sealed class SurfaceRenovationItemEquipmentManager : ItemEquipmentManagerBase
{
    public SurfaceRenovationItemController? Controller { get; private set; }

    /// <summary>
    /// The null and broken checks come first, so the category is read only from a holder that has a
    /// working item.
    /// </summary>
    public override bool CanHandle(ItemHolder holder) =>
        !holder.IsNull && !ItemHolderOperations.IsBroken(holder) && holder.GetItem().CommonProperties.ItemCategory == ItemCategory.SurfaceRenovation;

    public override void Activate()
    {
        if (Controller != null)
        {
            Controller.SetItem(ItemHolder.GetItem());
            Controller.Player = Owner?.Player;
            Controller.Activate();
        }
    }

    public override void Deactivate() => Controller?.Deactivate();

    public override void Tick(float dt) => Controller?.Tick(dt);

    protected override void OnInit() => Controller = new SurfaceRenovationItemController();
}
