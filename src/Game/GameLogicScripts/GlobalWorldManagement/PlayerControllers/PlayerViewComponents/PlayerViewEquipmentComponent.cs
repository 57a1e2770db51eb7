using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>The item in the player's hands. For now the hands stay empty; the item managers come with equipment.</summary>
public sealed class PlayerViewEquipmentComponent : Component
{
    public ItemHolder CurrentHolder { get; private set; } = ItemHolderNull.Instance;

    /// <summary>Whether the current item manager is ticked.</summary>
    public bool ItemTickingAllowed { get; set; }

    public void Init()
    {
    }

    public void Tick(float dt)
    {
    }

    public void Equip(ItemHolder holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        CurrentHolder = holder;
    }

    /// <summary>Stops what the current item manager is doing.</summary>
    public void StopCurrent()
    {
    }

    public void Teardown()
    {
    }
}
