using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>Paints and plasters surfaces with the item in hand. Renovation comes with building; until then it only
/// keeps the item.</summary>
public sealed class SurfaceRenovationItemController
{
    public ItemBase Item { get; set; } = ItemBaseNull.Instance;

    public bool IsActive { get; private set; }

    public void Activate() => IsActive = true;

    public void Deactivate() => IsActive = false;

    public void Tick(float dt)
    {
    }
}
